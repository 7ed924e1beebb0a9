using Tavolen.Game.Store.Purchases;

namespace Tavolen.Game.Store.Offers;

/// <summary>
/// Finds the store products of each timed offer: the catalogue tags every offer's packs with the offer's name, and
/// lists the daily and weekend items in the order their tiles show them.
/// </summary>
public static class OfferProducts
{
    public const string Beginner = "beginner";
    public const string Restaurant2 = "restaurant2";
    public const string Restaurant3 = "restaurant3";
    public const string Daily = "daily";
    public const string Weekend = "weekend";

    /// <summary>The product ids of an offer in catalogue order; none when the catalogue has no such offer.</summary>
    public static string[] Of(string offer) => Of(IAPPackHelper.Current(), offer);

    public static string[] Of(Packs catalogue, string offer) =>
        [.. catalogue.packs.Where(p => p.offer == offer).Select(p => p.id)];

    /// <summary>The offer's n-th product (from 0), or an empty id that no store sells.</summary>
    public static string Nth(string offer, int n) => Of(offer).ElementAtOrDefault(n) ?? string.Empty;
}
