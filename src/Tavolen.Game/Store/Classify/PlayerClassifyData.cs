using Tavolen.Game.Store.Ads;

namespace Tavolen.Game.Store.Classify;

/// <summary>The player classes: spend and key thresholds, each class's video places and interstitial rule.</summary>
public sealed class PlayerClassifyData
{
    public const float DefaultMoneyThreshold = 5.99f;

    /// <summary>Spend from which a player is in the top class.</summary>
    public float moneyThreshold = DefaultMoneyThreshold;

    /// <summary>Keys for class 1 and for class 2.</summary>
    public int[] keyThresholds = [15, 35];

    public AdsSettings[] adsSettingsCollection = [];
    public AdsFullCondition[] adsFullConditions = [];
}
