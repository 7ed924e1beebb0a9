namespace Tavolen.Platform.Services.Ads;

/// <summary>The main advert network: rewarded videos and interstitials.</summary>
public interface IAdNetwork : IRewardedAdNetwork
{
    /// <summary>Whether an interstitial can be shown now.</summary>
    bool IsInterstitialReady { get; }

    /// <summary>Shows an interstitial when one is ready and reports how it ended.</summary>
    void ShowInterstitial(Action<AdOutcome> ended);
}
