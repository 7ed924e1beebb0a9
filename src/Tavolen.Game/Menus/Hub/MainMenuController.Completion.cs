using System.Collections;
using System.Globalization;
using Microsoft.Extensions.Logging;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Menus.Settings;
using Tavolen.Game.Store.Analytics;
using Tavolen.Platform.Timing;

namespace Tavolen.Game.Menus.Hub;

/// <summary>The reward for a finished restaurant, given once when its last key box is opened.</summary>
public sealed partial class MainMenuController
{
    private const double RewardCloseWait = 0.2;
    private const double UnlockShowSeconds = 2;
    private const double RewardStepWait = 1;
    private const int RatedFromRestaurant = 3;
    private const int CompletionRubies = 10;
    private const int CompletionEnergyMinutes = 30;
    private const string CompletionVideoPlace = "default";
    private const string UnlockRestaurantEvent = "unlock_restaurant";
    private const string PassedEventPrefix = "Pass_res_";
    private const int PassedEvents = 3;

    /// <summary>The sparkle shown on the restaurant that a finished one makes reachable.</summary>
    public Platform.Scenes.Node? UnlockEffect { get; init; }

    /// <summary>Closes the panel, marks the restaurant rewarded and offers its reward.</summary>
    public void DelayUnlockAndCollectReward() => StartRoutine(UnlockResAndCollectReward());

    /// <summary>The reward's steps, timed on real time so that a paused menu does not hold them.</summary>
    public IEnumerator UnlockResAndCollectReward()
    {
        var chapter = DataController.Instance.currentChapter;
        if (chapter == LastRestaurantOfFirstZone && DataController.Instance.Zone == 0)
        {
            // The first island's reward waits until its tutorial has sailed the player to the second one.
            OnClickClose();
            Zones.ShowTut();
            yield break;
        }

        var name = DataController.Instance.GetRestaurantById(chapter)?.restaurantName ?? string.Empty;
        Runtime.Log.LogInformation("unlock_restaurant {Name} {Chapter}", name, chapter);
        GameAnalytics.LogEvent(Runtime, UnlockRestaurantEvent, new KeyValuePair<string, object>(name, chapter));
        OnClickClose();
        yield return Wait.RealSeconds(RewardCloseWait);
        DataController.Instance.SetRestaurantRewarded(chapter);
        ShowUnlockEffect(chapter + 1);
        yield return Wait.RealSeconds(RewardStepWait);
        activeRestaurantCollection.InitiateResBtns();
        yield return Wait.RealSeconds(RewardStepWait);
        Runtime.Log.LogInformation("Reward chapter {Chapter}", currentChapter);
        Progress.Rewards.RewardPanelController.Find(Runtime)?.Init(0, CompletionRubies, CompletionEnergyMinutes, [], [],
            canDouble: true, adsName: CompletionVideoPlace, AfterReward);
    }

    /// <summary>
    /// After the reward a player who has come this far is asked for a rating; the last restaurant has no
    /// successor on the map, so nothing sparkles for it.
    /// </summary>
    private void AfterReward()
    {
        if (DataController.Instance.currentChapter == FirstRestaurantOfSecondZone)
        {
            activeRestaurantCollection.ShowSwitchZoneTutorial();
            return;
        }

        if (currentChapter <= PassedEvents)
        {
            GameAnalytics.LogEvent(Runtime, PassedEventPrefix + currentChapter.ToString(CultureInfo.InvariantCulture));
        }

        Offers.StartRestaurantSale(currentChapter);
        if (currentChapter >= RatedFromRestaurant)
        {
            RateUsController.Spawn(Overlay, forceSpawn: true);
        }
    }

    private void ShowUnlockEffect(int nextChapter)
    {
        if (UnlockEffect is null || activeRestaurantCollection.GetRestaurantById(nextChapter) is not { } building)
        {
            return;
        }

        UnlockEffect.Position = building.Position;
        UnlockEffect.SetActive(true);
        StartRoutine(HideUnlockEffect());
    }

    private IEnumerator HideUnlockEffect()
    {
        yield return Wait.RealSeconds(UnlockShowSeconds);
        UnlockEffect?.SetActive(false);
    }
}
