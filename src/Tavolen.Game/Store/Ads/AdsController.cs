using System.Collections;
using Microsoft.Extensions.Logging;
using Tavolen.Game.Core;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Store.Classify;
using Tavolen.Game.Store.Purchases;
using Tavolen.Platform.Services.Ads;
using Tavolen.Platform.Timing;

namespace Tavolen.Game.Store.Ads;

/// <summary>
/// Every advert of the game goes through here: rewarded videos from the main network or, when it has none,
/// the second one; interstitials paced by the player's class; and the views of each video place, kept in
/// "ads_data.dat". Every video asked for ends in exactly one callback, earned or closed, in a later frame.
/// </summary>
public sealed class AdsController : KeptController<AdsController>
{
    public const int PauseTrigger = 0;
    public const int WinTrigger = 1;
    public const int LoseTrigger = 2;

    /// <summary>A window of views ends this long after the last view.</summary>
    public const double WindowSeconds = 18 * 60 * 60;

    /// <summary>A video that has not ended after this long is taken as failed.</summary>
    public const double ShowLimitSeconds = 120;

    private const double SecondsPerMinute = 60;

    /// <summary>The limits of every place before the player's class is known.</summary>
    private const int StartingQuota = 5;
    private const int StartingCooldown = 300;
    private const float NoInterstitialYet = -1000f;

    private IAdNetwork? main;
    private IRewardedAdNetwork? second;
    private int showing;

    /// <summary>The places in force: the built-in list until the player's class is known, then the class's.</summary>
    public AdsSetting[] adsSettings = DefaultPlaces();

    public AdsDataCollection adsDataCollection = new();
    public string dataPath = AdsCounterFile.FileName;
    public AdsFullCondition AdsFullCondition = new();

    /// <summary>Interstitials tried since the game started.</summary>
    public int interstitialDisplayedCount;

    public int AdsFullConditionPauseCount;
    public int AdsFullConditionFailCount;
    public int AdsFullConditionWinCount;

    /// <summary>Game time of the last interstitial attempt.</summary>
    public float timeStamp = NoInterstitialYet;

    /// <summary>Whether a video is on show and has not yet ended.</summary>
    public bool IsShowingVideo => showing > 0;

    /// <summary>Whether either network can show a rewarded video now.</summary>
    public bool IsRewardVideoAdsReady => main?.IsRewardedReady == true || second?.IsRewardedReady == true;

    protected override void OnRegistered()
    {
        main = Runtime.Services.Find<IAdNetwork>();
        second = Runtime.Services.Find<IRewardedAdNetwork>();
        adsDataCollection = AdsCounterFile.Read(Runtime) ?? ResetCounters();
        timeStamp = NoInterstitialYet;
        interstitialDisplayedCount = 0;
    }

    /// <summary>Takes the places and interstitial rule of the player's class; they hold until the next load.</summary>
    public void InitAds()
    {
        if (PlayerClassifyController.Find() is not { } classes)
        {
            return;
        }

        adsSettings = classes.GetAdsSettings().adsSettings;
        AdsFullCondition = classes.GetAdsFullCondition();
        var fresh = adsSettings.Select(s => AdsData.Fresh(s.adsName)).ToList();
        if (adsDataCollection.adsCollection.Count >= fresh.Count)
        {
            return;
        }

        for (var i = 0; i < fresh.Count; i++)
        {
            fresh[i] = adsDataCollection.adsCollection.LastOrDefault(d => d.adsName == fresh[i].adsName) ?? fresh[i];
        }

        adsDataCollection.adsCollection = fresh;
    }

    /// <summary>Whether the place may show a video now: under its quota and past its cool-down.</summary>
    public bool CanShowAds(string place)
    {
        var counter = Counter(place);
        var setting = Setting(place);
        var since = LocalNow() - counter.adsTimeStamp;
        if (since > WindowSeconds)
        {
            counter.adsCount = 0;
        }

        return counter.adsCount < setting.adsQuota && since > setting.adsCooldown;
    }

    /// <summary>Counts a view of the place and saves the counters.</summary>
    public void OnWatchAdsCompleted(string place)
    {
        var counter = Counter(place);
        counter.adsCount++;
        counter.adsTimeStamp = LocalNow();
        AdsCounterFile.Write(Runtime, adsDataCollection);
    }

    public void ResetAdsCount(string place) => Counter(place).adsCount = 0;

    /// <summary>Whole minutes until the place's cool-down ends, at least one.</summary>
    public int GetAdsCooldown(string place)
    {
        var left = Counter(place).adsTimeStamp + Setting(place).adsCooldown - LocalNow();
        return Math.Max(1, (int)(left / SecondsPerMinute));
    }

    public void ResetTimeStamp() => timeStamp = (float)Time.Time;

    /// <summary>
    /// Shows a rewarded video. Watched to the end runs <paramref name="earned"/>; closed early, failed, not
    /// ready or over its time limit runs <paramref name="closed"/>. Either comes in a later frame, so a caller
    /// may lock its buttons after asking.
    /// </summary>
    public void ShowVideoReward(Action? earned, Action? closed)
    {
        var network = main?.IsRewardedReady == true ? main : second?.IsRewardedReady == true ? second : null;
        if (network is null)
        {
            Runtime.Log.LogInformation("Rewarded ad is not ready yet");
            Runtime.MainThread.Post(() => closed?.Invoke());
            return;
        }

        AdsFullConditionWinCount = 0;
        AdsFullConditionFailCount = 0;
        var video = new VideoShowing(earned, closed);
        showing++;
        StartRoutine(TimeLimit(video));
        network.ShowRewarded(outcome => Runtime.MainThread.Post(() => End(video, outcome)));
    }

    /// <summary>Asks for an interstitial at a pause (0), win (1) or loss (2), as the player's class allows.</summary>
    public void ShowInterstitial(int restaurant, int level, int trigger)
    {
        if (!InterstitialAllowed(restaurant, level) || SkipsTrigger(trigger))
        {
            return;
        }

        if (Time.Time - timeStamp <= AdsFullCondition.TimeCheck)
        {
            return;
        }

        interstitialDisplayedCount++;
        timeStamp = (float)Time.Time;
        if (main?.IsInterstitialReady == true)
        {
            main.ShowInterstitial(outcome => Runtime.Log.LogDebug("Interstitial ended: {Outcome}", outcome));
        }
    }

    /// <summary>Asks for an interstitial for a level of the kitchen; nothing outside a level.</summary>
    public static void RequestInterstitial(Core.Config.LevelData? level, int trigger)
    {
        if (level is not null)
        {
            Find()?.ShowInterstitial(level.chapter, level.id, trigger);
        }
    }

    private bool InterstitialAllowed(int restaurant, int level)
    {
        if (DataController.Find()?.RemoveAds == 1 || !CanShowAds(AdPlaces.NoInterstitial))
        {
            return false;
        }

        var threshold = PlayerClassifyController.Find()?.playerClassifyData.moneyThreshold
            ?? PlayerClassifyData.DefaultMoneyThreshold;
        if (IAPPackHelper.Spend(Runtime.Preferences) >= threshold)
        {
            return false;
        }

        return !(AdsFullCondition.Chap >= restaurant && AdsFullCondition.Level > level);
    }

    /// <summary>Counts a skipped request of the trigger; true when this one is skipped.</summary>
    private bool SkipsTrigger(int trigger)
    {
        switch (trigger)
        {
            case PauseTrigger:
                return Skips(ref AdsFullConditionPauseCount, AdsFullCondition.PauseCount);
            case WinTrigger:
                return Skips(ref AdsFullConditionWinCount, AdsFullCondition.WinCount);
            case LoseTrigger:
                return Skips(ref AdsFullConditionFailCount, AdsFullCondition.FailCount);
            default:
                return false;
        }
    }

    private static bool Skips(ref int counter, int limit)
    {
        if (limit == -1 || counter < limit)
        {
            counter++;
            return true;
        }

        counter = 0;
        return false;
    }

    private IEnumerator TimeLimit(VideoShowing video)
    {
        yield return Wait.RealSeconds(ShowLimitSeconds);
        if (!video.HasEnded)
        {
            Runtime.Log.LogWarning("A rewarded video did not end within {Seconds} s", ShowLimitSeconds);
            End(video, AdOutcome.Failed);
        }
    }

    private void End(VideoShowing video, AdOutcome outcome)
    {
        if (video.HasEnded)
        {
            return;
        }

        video.HasEnded = true;
        showing--;
        Runtime.Log.LogInformation("Rewarded video ended: {Outcome}", outcome);
        (outcome == AdOutcome.Watched ? video.Earned : video.Closed)?.Invoke();
    }

    private AdsSetting Setting(string place) =>
        adsSettings.LastOrDefault(s => s.adsName == place) ?? new AdsSetting();

    /// <summary>The place's counter; a place without one gets a loose counter that is never saved.</summary>
    private AdsData Counter(string place) =>
        adsDataCollection.adsCollection.LastOrDefault(d => d.adsName == place) ?? new AdsData();

    /// <summary>Fresh counters, written with the first view, so that a start-up that stops writes nothing.</summary>
    private AdsDataCollection ResetCounters() =>
        new() { adsCollection = [.. adsSettings.Select(s => AdsData.Fresh(s.adsName))] };

    private double LocalNow() => DataController.ConvertToUnixTime(Runtime.WallClock.GetLocalNow().DateTime);

    private static AdsSetting[] DefaultPlaces() =>
    [
        .. new[]
        {
            AdPlaces.DoubleWin, AdPlaces.DoubleDaily, AdPlaces.DoubleRuby, AdPlaces.MenuRuby, AdPlaces.NoInterstitial,
            AdPlaces.Energy, AdPlaces.DoubleReward,
        }.Select(name => new AdsSetting
        {
            adsName = name,
            adsQuota = StartingQuota,
            adsCooldown = StartingCooldown,
        }),
    ];

    /// <summary>One video asked for: its two callbacks and whether it has ended.</summary>
    private sealed class VideoShowing(Action? earned, Action? closed)
    {
        public Action? Earned { get; } = earned;

        public Action? Closed { get; } = closed;

        public bool HasEnded { get; set; }
    }
}
