namespace Tavolen.Game.Store.Purchases;

/// <summary>One store product of the catalogue: its price, how long its offer runs, and what it gives.</summary>
public sealed class Pack
{
    public string id = string.Empty;

    /// <summary>In the store's currency units, as added to the spend total.</summary>
    public float price;

    /// <summary>Seconds the offer is on sale once it has opened.</summary>
    public float lifeTime;

    public int rubyAmount;

    /// <summary>Minutes of unlimited energy.</summary>
    public int unlimitedEnergyTime;

    public int[] itemIds = [];
    public int[] itemAmounts = [];

    /// <summary>True for the product that turns interstitials off for good; restoring gives it back.</summary>
    public bool removeAds;

    /// <summary>The timed offer that sells this pack ("beginner", "daily", ...), empty for the shops' packs.</summary>
    public string offer = string.Empty;
}
