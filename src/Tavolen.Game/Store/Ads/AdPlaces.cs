namespace Tavolen.Game.Store.Ads;

/// <summary>The video places that the game's code names itself.</summary>
public static class AdPlaces
{
    /// <summary>Blocks interstitials while its cool-down runs.</summary>
    public const string NoInterstitial = "no_interstitial";
    public const string DoubleDaily = "x2Daily";
    public const string DoubleWin = "x2Win";
    public const string DoubleRuby = "x2Ruby";
    public const string MenuRuby = "menuRewardRuby";
    public const string Energy = "energy_refill";
    public const string DoubleReward = "x2Reward";
}
