using System.Collections;
using System.Numerics;
using Microsoft.Extensions.Logging;
using Tavolen.Game.Core.Audio;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Store.Analytics;
using Tavolen.Platform.Input;
using Tavolen.Platform.Timing;

namespace Tavolen.Game.Menus.Hub;

/// <summary>The arrival sequence: a won level is credited once, then the menu shows its restaurant.</summary>
public sealed partial class MainMenuController
{
    private const int FourthRestaurant = 4;
    private const int FourthRestaurantLast = 40;
    private const string FourthRestaurantPassedEvent = "Pass_res_4";

    /// <summary>Runs the arrival sequence again, as after a reward was claimed; a credit is not repeated.</summary>
    public void RecollectLevelRewards() => StartRoutine(CollectLevelRewards());

    /// <summary>Shows the won level's restaurant when one is held, then ends the rewarding state.</summary>
    public void DisplayMenuPanel() => StartRoutine(DisplayMenu());

    /// <summary>The menu's timed offers, built with the menu's first arrival.</summary>
    public Store.Offers.MenuOffers Offers => Store.Offers.MenuOffers.Of(Overlay, Node, Zoomer);

    private IEnumerator CollectLevelRewards()
    {
        isRewarding = true;
        _ = Offers;
        var passed = LevelDataController.Instance.lastestPassedLevel;
        if (passed is not null && passed.chapter >= EventRestaurantsFrom)
        {
            isRewarding = false;
            yield break;
        }

        // Back from an event's kitchen the event's map reopens, and nothing else is shown over it.
        if (passed is null && ArrivedFromEventLevel())
        {
            isRewarding = false;
            yield break;
        }

        if (passed is null)
        {
            var fromMap = DataController.Instance.currentChapter <= 0;
            yield return Run(DisplayMenu());
            yield return Run(fromMap ? FromStartOrZone() : FromLostLevel());
            yield break;
        }

        CreditOnce(passed);
        yield return Wait.Seconds(AfterWinDelay);
        if (ShowLoginRewardIfDue())
        {
            isRewarding = false;
        }

        if (DataController.Instance.GetLevelState(FourthRestaurant, FourthRestaurantLast) == 2)
        {
            GameAnalytics.LogEvent(Runtime, FourthRestaurantPassedEvent);
        }

        if (DailyRewardDue())
        {
            yield return ShowDailyReward();
            yield break;
        }

        if (Offers.AfterWin(EndRewarding))
        {
            yield break;
        }

        yield return Run(DisplayMenu());
        RefreshKeyBanner();
    }

    /// <summary>An offer that the sequence opened has closed: the menu takes taps again.</summary>
    private void EndRewarding()
    {
        isRewarding = false;
        RefreshKeyBanner();
    }

    private void CreditOnce(Core.Config.LevelData passed)
    {
        var ledger = ArrivalLedger.Of(Runtime);
        if (ledger.WasCredited(passed))
        {
            return;
        }

        ledger.MarkCredited(passed);
        var data = DataController.Instance;
        var levels = LevelDataController.Instance;
        AudioController.Instance.PlaySfx(Runtime.Sounds.Get(MenuSounds.Reward));
        var goldWon = levels.collectedGold;
        var xpWon = passed.GetRewardExperience();
        var stars = Math.Min(3, data.GetLevelState(passed.chapter, passed.id) + 1);
        data.SetLevelState(passed.chapter, passed.id, stars);
        if (activeRestaurantCollection.GetRestaurantById(passed.chapter) is { } building)
        {
            var from = ScreenPoint(building.Position);
            IncreaseCoin(from, goldWon);
            IncreaseExp(from, xpWon);
        }

        data.Experience += xpWon;
        data.Gold += goldWon;
        data.SaveData(true);
    }

    private IEnumerator DisplayMenu()
    {
        var chapter = DataController.Instance.currentChapter;
        Runtime.Log.LogDebug("DisplayMenuPanel {Chapter}", chapter);
        if (chapter > 0)
        {
            currentChapter = chapter;
        }

        if (LevelDataController.Instance.lastestPassedLevel is not null)
        {
            StartRoutine(DelayOpenDetailPanel());
            yield return Wait.Seconds(ListHoldSeconds);
        }

        isRewarding = false;
    }

    private IEnumerator FromStartOrZone()
    {
        isRewarding = false;
        RefreshKeyBanner();

        // The login gift stands instead of the daily reward, but the day's offer may still follow it.
        if (!ShowLoginRewardIfDue() && DailyRewardDue())
        {
            yield return ShowDailyReward();
        }
        else
        {
            Offers.FromStart(EndRewarding);
        }
    }

    private bool ShowLoginRewardIfDue()
    {
        var due = Store.Account.LoginPanelController.RewardIsDue(DataController.Instance);
        if (due)
        {
            Store.Account.LoginPanelController.SpawnReward(Overlay);
        }

        return due;
    }

    /// <summary>The daily reward shows once level 1-6 is won and today's day is still to take.</summary>
    private bool DailyRewardDue() => dailyRewardPanel is not null
        && Progress.DailyReward.DailyRewardPanel.CanClaimReward() && DataController.Instance.GetLevelState(1, 6) > 0;

    private IWait ShowDailyReward() => Run(ShowDailyRewardLater());

    private IEnumerator ShowDailyRewardLater()
    {
        yield return Wait.Seconds(1);
        if (dailyRewardPanel is not { } panel)
        {
            yield break;
        }

        panel.Show();

        // A claim runs the sequence on once its reward is taken; a panel closed without one leaves the menu free.
        yield return Wait.Until(() => !panel.Node.ActiveSelf);
        if (Progress.DailyReward.DailyRewardPanel.CanClaimReward())
        {
            EndRewarding();
        }
    }

    private IEnumerator FromLostLevel()
    {
        var data = DataController.Instance;
        if (LevelDataController.Instance.currentLevel is { } level && level.chapter >= EventRestaurantsFrom)
        {
            isRewarding = false;
            yield break;
        }

        currentChapter = data.currentChapter;
        if (data.Level != lastLevel)
        {
            EndRewarding();
            yield break;
        }

        if (Offers.AfterLoss(EndRewarding))
        {
            yield break;
        }

        yield return Run(DelayOpenDetailPanel(RecommendedTab()));
        isLastGameLose = true;
        isRewarding = false;
        RefreshKeyBanner();
    }

    /// <summary>Runs a part of the sequence as its own routine and waits for its end.</summary>
    private IWait Run(IEnumerator part)
    {
        var routine = StartRoutine(part);
        return Wait.Until(() => routine.IsDone);
    }

    /// <summary>A world point as a point of the prop layer.</summary>
    private Vector2 ScreenPoint(Vector3 world)
    {
        var pixel = PointerSpace.ToPixel(Runtime, new Vector2(world.X, world.Y), onScreen: false);
        var design = PointerSpace.FromPixel(Runtime, pixel, onScreen: true);
        PointerSpace.TryToLocal(Header.PropLayer, design, out var local);
        return local;
    }
}
