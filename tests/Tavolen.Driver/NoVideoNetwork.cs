using Tavolen.Platform.Services;
using Tavolen.Platform.Services.Ads;

namespace Tavolen.Driver;

/// <summary>An ad network that never has a video or an advert ready, for games where no video may be offered.</summary>
public sealed class NoVideoNetwork : IAdNetwork, IRewardedAdNetwork
{
    public bool IsRewardedReady => false;

    public bool IsInterstitialReady => false;

    /// <summary>Services in which neither ad network has anything to show.</summary>
    public static ServiceSet Services()
    {
        var none = new NoVideoNetwork();
        return new ServiceSet().Set<IAdNetwork>(none).Set<IRewardedAdNetwork>(none);
    }

    public void ShowRewarded(Action<AdOutcome> ended) => ended(AdOutcome.NotReady);

    public void ShowInterstitial(Action<AdOutcome> ended) => ended(AdOutcome.NotReady);
}
