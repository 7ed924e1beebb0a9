using System.Collections;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Progress.Rewards;
using Tavolen.Game.Store.Ads;
using Tavolen.Game.Store.Analytics;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Store.FreeRewards;

/// <summary>
/// A video button that gives a few rubies, for players who have won level 1-6 twice; the reward dialog may offer
/// to double them with another video.
/// </summary>
public sealed class FreeRubyVideoRewards : Component
{
    public const string DefaultPlace = "free_ruby";
    public const string DoublePlace = "x2Ruby";
    public const int SalePackRubies = 10;
    public const int FewestRubies = 2;
    public const int MostRubies = 4;

    private const double DialogDelay = 0.2;
    private const int NeededRestaurant = 1;
    private const int NeededLevel = 6;

    public string adsName { get; init; } = DefaultPlace;

    public required Button menuVideoRewardBtn { get; init; }

    /// <summary>Runs when a video was watched to the end, before its reward shows.</summary>
    public event Action? Earned;

    protected override void Start() => menuVideoRewardBtn.Node.SetActive(Offered());

    /// <summary>Whether the video is on offer: ready, its place may show, and level 1-6 won twice.</summary>
    public bool Offered() => AdsController.Find() is { IsRewardVideoAdsReady: true } ads && ads.CanShowAds(adsName)
        && DataController.Instance.GetLevelState(NeededRestaurant, NeededLevel) > 1;

    public void OnClickClaim() => AdsController.Find()?.ShowVideoReward(() =>
    {
        GameAnalytics.LogEvent(Runtime, GameAnalytics.FreeRubyEvent, "received", 1);
        var rubies = Runtime.Random.Next(FewestRubies, MostRubies + 1);
        AdsController.Find()?.OnWatchAdsCompleted(adsName);
        Earned?.Invoke();
        StartRoutine(Reward(rubies));
    }, null);

    public void OnClickClaimSalePack() => AdsController.Find()?.ShowVideoReward(() =>
        RewardPanelController.Find(Runtime)?.Init(0, SalePackRubies, 0, [], [], canDouble: false,
            adsName: string.Empty, null), null);

    private IEnumerator Reward(int rubies)
    {
        yield return Wait.Seconds(DialogDelay);
        var doubled = AdsController.Find()?.CanShowAds(DoublePlace) == true;
        RewardPanelController.Find(Runtime)?.Init(0, rubies, 0, [], [], doubled, DoublePlace, null);
        menuVideoRewardBtn.Node.SetActive(false);
    }
}
