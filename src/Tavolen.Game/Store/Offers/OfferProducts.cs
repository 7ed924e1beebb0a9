namespace Tavolen.Game.Store.Offers;

/// <summary>The store products behind the timed offers; their goods are the catalogue's packs of the same id.</summary>
public static class OfferProducts
{
    private const string Prefix = "com.quorvix.tavolenoskanel.";

    public const string Beginner = Prefix + "saletest";
    public const string Restaurant2 = Prefix + "classpack2";
    public const string Restaurant3 = Prefix + "classpack3";

    public static readonly string[] Daily = [Prefix + "saletest", Prefix + "classpack1", Prefix + "classpack2"];

    public static readonly string[] Weekend = [Prefix + "classpack2", Prefix + "classpack3", Prefix + "classpack4"];
}
