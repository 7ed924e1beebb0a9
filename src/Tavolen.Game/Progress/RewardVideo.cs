using Tavolen.Game.Store.Ads;

namespace Tavolen.Game.Progress;

/// <summary>The rewarded videos that energy, rewards, quests and the daily gift offer, through the ad facade.</summary>
public static class RewardVideo
{
    /// <summary>Whether a video is ready and the place may show one now.</summary>
    public static bool CanOffer(string place) =>
        AdsController.Find() is { } ads && ads.IsRewardVideoAdsReady && ads.CanShowAds(place);

    /// <summary>
    /// Shows a video; <paramref name="earned"/> runs when it was watched through. Without the facade nothing shows
    /// and <paramref name="closed"/> runs at once.
    /// </summary>
    public static void Show(Action earned, Action? closed = null)
    {
        if (AdsController.Find() is not { } ads)
        {
            closed?.Invoke();
            return;
        }

        ads.ShowVideoReward(earned, closed);
    }

    /// <summary>Counts a view of the place.</summary>
    public static void Watched(string place) => AdsController.Find()?.OnWatchAdsCompleted(place);
}
