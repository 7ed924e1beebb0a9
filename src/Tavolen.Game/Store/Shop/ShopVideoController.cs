using System.Collections;
using System.Globalization;
using Tavolen.Game.Progress.Rewards;
using Tavolen.Game.Store.Ads;
using Tavolen.Game.Store.Analytics;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Store.Shop;

/// <summary>
/// A few free rubies for a rewarded video. While videos rest it tells how long until the next one; the reward
/// opens in the shared reward dialog, which can double it, and the shop closes behind it.
/// </summary>
public sealed class ShopVideoController : Component
{
    private const int FewestRubies = 2;
    private const int MostRubies = 4;
    private const int MinutesPerHour = 60;

    public string adsName { get; init; } = AdPlaces.MenuRuby;

    public required Label statusText { get; init; }

    public required Button watchBtn { get; init; }

    /// <summary>The rubies of the last video watched.</summary>
    public int rewardRubyAmount { get; private set; }

    /// <summary>Closes the shop that holds the button.</summary>
    public Action? CloseShop { get; init; }

    protected override void Awake() => watchBtn.OnClick += OnClickClaim;

    protected override void OnEnable() => Refresh();

    /// <summary>The rest before the next video as hours and minutes: 65 minutes read "1h 5m".</summary>
    public static string Cooldown(int minutes) =>
        string.Create(CultureInfo.InvariantCulture, $"{minutes / MinutesPerHour}h {minutes % MinutesPerHour}m");

    public void OnClickClaim()
    {
        if (AdsController.Find() is not { } ads || !CanWatch(ads))
        {
            return;
        }

        watchBtn.Interactable = false;
        ads.ShowVideoReward(() => StartRoutine(Earned(ads)), Refresh);
    }

    private IEnumerator Earned(AdsController ads)
    {
        GameAnalytics.LogEvent(Runtime, GameAnalytics.FreeRubyEvent, "received", 1);
        rewardRubyAmount = Runtime.Random.Next(FewestRubies, MostRubies + 1);
        ads.OnWatchAdsCompleted(adsName);
        yield return null;
        RewardPanelController.Find(Runtime)?.Init(0, rewardRubyAmount, 0, [], [], true, AdPlaces.DoubleRuby, null);
        CloseShop?.Invoke();
    }

    private void Refresh()
    {
        var ads = AdsController.Find();
        var ready = ads is not null && CanWatch(ads);
        watchBtn.Interactable = ready;
        statusText.Text = ready || ads is null
            ? Runtime.Text.Get("shop_watch_video", "Watch")
            : Cooldown(ads.GetAdsCooldown(adsName));
    }

    private bool CanWatch(AdsController ads) => ads.IsRewardVideoAdsReady && ads.CanShowAds(adsName);
}
