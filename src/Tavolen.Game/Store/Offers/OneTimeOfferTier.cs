namespace Tavolen.Game.Store.Offers;

/// <summary>One step of the one-time ruby offer: each purchase climbs to the next, up to the last.</summary>
public sealed record OneTimeOfferTier(string ProductId, int PercentOff, int Rubies, int EnergyMinutes)
{
    public static readonly OneTimeOfferTier[] All =
    [
        new("ruby_2_onetime_sale", 40, 320, 0),
        new("ruby_4_onetime_sale", 50, 1890, 60),
        new("ruby_5_onetime_sale", 60, 3800, 90),
    ];

    /// <summary>The tier after the given number of purchases.</summary>
    public static int After(int purchases) => Math.Clamp(purchases, 0, All.Length - 1);
}
