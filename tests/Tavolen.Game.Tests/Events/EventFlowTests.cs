/*
 * Drives the game through its menus with two helpers: EventPilot finds and taps the event's map,
 * and Autoplayer plays the kitchens, with Yardstick to win and Idle to lose. Each test prepares a
 * save through MenuGame, starts the game and lets it run for a while after taps, so that panels
 * and scenes can follow. Event progress is kept by EventDataController, main progress by
 * DataController, and the tests check that the one does not disturb the other. Controllers reached
 * through Instance are read inside Runtime.Enter.
 */
using Tavolen.Driver;
using Tavolen.Driver.Autoplay;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Kitchen.Panels;
using Tavolen.Game.Progress.Events;
using Tavolen.Game.Tests.Menus;
using Xunit.Abstractions;

namespace Tavolen.Game.Tests.Events;

/// <summary>Events played from the menus: their stalls and maps, key boxes, reward preview and energy.</summary>
public sealed class EventFlowTests(ITestOutputHelper output)
{
    private const int Pizza = EventRestaurants.PizzaFestival;

    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void An_event_is_played_from_its_stall_won_and_lost_and_main_progress_keeps_but_for_energy(
        int shownLast)
    {
        // The stalls appear once level 1_8 is won, so the save marks that level as won. The hints
        // are marked as seen too, to keep them out of the way of the taps.
        var data = MenuGame.WonFirstLevel(d =>
        {
            MenuGame.HintsSeen(d);
            d.SetLevelState(1, 8, 1);
        });
        using var game = MenuGame.Start(data);
        using (game.Runtime.Enter())
        {
            // The event kitchen reads its own tables, whichever restaurant the menu showed last, or none.
            DataController.Instance.currentChapter = shownLast;
        }

        var pilot = new EventPilot(game) { Trace = output.WriteLine };
        // Taken after the chapter is set and before any level starts, so that the final comparison
        // covers both plays.
        var before = MainProgress(game);

        Assert.True(pilot.StartNextLevel(Pizza));
        Assert.Equal("Restaurant51", game.Scene);
        var won = new Autoplayer(game, PlayProfile.Yardstick).PlayLevel();
        Assert.True(won.Won);
        using (game.Runtime.Enter())
        {
            // The win panel already looks ahead: level 1 has its tick, while the focus frame,
            // counted from 0, is on level 2.
            var strip = game.AllOf<EventWinPanelController>().Single().Strip!;
            Assert.Equal(["1", "2", "3", "4", "5"], strip.levelsText.Select(t => t.Text));
            Assert.Equal([true, false, false, false, false], strip.ticks.Select(t => t.ActiveSelf));
            Assert.True(strip.focusFrames[1].ActiveSelf);
            Assert.Equal(1, EventDataController.Instance.GetLevelState(Pizza, 1));
        }

        new Autoplayer(game, PlayProfile.Yardstick).TapThrough(replay: false);
        game.RunFor(1);
        Assert.Equal(2, pilot.Map(Pizza)?.currentLevelBtn?.index);

        // A won level can still be looked at, but not played again.
        Assert.True(pilot.TryTap("EventLevel1"));
        game.RunFor(0.5);
        Assert.False(pilot.Map(Pizza)!.View.PlayGroup.ActiveSelf);
        Assert.True(pilot.Map(Pizza)!.View.WonNotice.ActiveSelf);

        Assert.True(pilot.StartNextLevel(Pizza));
        var lost = new Autoplayer(game, PlayProfile.Idle).PlayLevel();
        Assert.False(lost.Won);
        new Autoplayer(game, PlayProfile.Idle).TapThrough(replay: false);
        game.RunFor(1);

        var after = MainProgress(game);
        // Two levels are started and one is won, so 2 energy goes and 1 comes back: 5 would end as
        // 4.
        Assert.Equal(before.Energy - 2 + 1, after.Energy);
        // The new energy is copied into the old values first, so this compares just the rest:
        // gold, experience, keys and chapter.
        Assert.Equal(before with { Energy = after.Energy }, after);
        using (game.Runtime.Enter())
        {
            // A lost level stays at 0, so it remains the next one to play.
            Assert.Equal(0, EventDataController.Instance.GetLevelState(Pizza, 2));
        }

        Assert.NotNull(pilot.Map(Pizza));
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void Only_the_events_kitchen_reopens_its_map_and_the_islands_scene_brings_the_plain_map_back()
    {
        var data = MenuGame.WonFirstLevel(d =>
        {
            MenuGame.HintsSeen(d);
            d.SetLevelState(1, 8, 1);
        });
        using var game = MenuGame.Start(data);
        var pilot = new EventPilot(game) { Trace = output.WriteLine };
        Assert.True(pilot.StartNextLevel(Pizza));
        Assert.False(new Autoplayer(game, PlayProfile.Idle).PlayLevel().Won);
        new Autoplayer(game, PlayProfile.Idle).TapThrough(replay: false);
        game.RunFor(1);
        // The map is open here without a tap on the stall, because the menu was reached from the
        // event's kitchen. The rest of the test needs this state as its contrast.
        Assert.NotNull(pilot.Map(Pizza));

        // The map is shut by hand; the islands and back rebuild the menu, with the event level the last loaded.
        using (game.Runtime.Enter())
        {
            pilot.Map(Pizza)!.HidePanel();
        }

        game.RunFor(1);
        Assert.True(pilot.TryTap("World"));
        Assert.True(game.RunUntil(() => game.Scene == Game.Menus.Hub.MainMenuController.ZonesScene, 5));
        game.RunFor(1);
        Assert.True(pilot.TryTap("Back"));
        Assert.True(game.RunUntil(() => game.Scene == Game.Menus.Hub.MainMenuController.SceneName, 5));
        // An absence is checked next, so the menu gets 3 seconds in which a map that wrongly
        // reopens would show up.
        game.RunFor(3);

        Assert.Null(pilot.Map(Pizza));
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void A_full_key_box_pays_and_opens_the_next_group_a_restart_keeps_it_and_a_week_later_all_is_fresh()
    {
        var data = MenuGame.WonFirstLevel(d =>
        {
            MenuGame.HintsSeen(d);
            d.SetLevelState(1, 8, 1);
            // Levels 1 to 4 are won in advance, which leaves level 5 as the last one needed to
            // fill the box.
            for (var level = 1; level < 5; level++)
            {
                EventDataController.Instance.SetLevelState(Pizza, level, 1);
            }
        });
        using var game = MenuGame.Start(data);
        var pilot = new EventPilot(game) { Trace = output.WriteLine };
        // Read before the level, as the rewards are checked as differences from this stock.
        var stock = Stock(game);

        Assert.True(pilot.StartNextLevel(Pizza));
        Assert.Equal(5, game.Level()?.levelData?.id);
        Assert.True(new Autoplayer(game, PlayProfile.Yardstick).PlayLevel().Won);
        new Autoplayer(game, PlayProfile.Yardstick).TapThrough(replay: false);
        game.RunFor(1);
        Assert.True(pilot.Map(Pizza)?.Box?.IsReady);
        // The next group stays hidden while the box is unclaimed. Claiming it takes the rows from
        // 2 to 4 and the focus from level 5 to level 6.
        Assert.Equal(2, pilot.Map(Pizza)?.Rows.Count);

        // The won level in focus points at the box that waits for its tap.
        Assert.Equal(5, pilot.Map(Pizza)?.currentLevelBtn?.index);
        Assert.Equal(Game.Tutorials.Menu.MysteryBoxTutorialPanel.TextKey, pilot.Map(Pizza)!.View.WonText.TextKey);

        Assert.True(pilot.TryTap("EventKeyBox"));
        game.RunFor(2);
        Assert.True(pilot.TryTap("Claim"));
        game.RunFor(2);

        var map = pilot.Map(Pizza)!;
        Assert.Equal(4, map.Rows.Count);
        Assert.Equal(6, map.focusLevelIndex);
        Assert.Equal(6, map.currentLevelBtn?.index);
        var (items, unlimited) = Stock(game);
        Assert.Equal(stock.Items + 3, items);
        // Checked as a rise and not as an exact sum, unlike the items, which must grow by exactly
        // 3.
        Assert.True(unlimited > stock.Unlimited);

        using (var again = game.Restart())
        {
            using var scope = again.Runtime.Enter();
            Assert.Equal(1, EventDataController.Instance.GetLevelState(Pizza, 5));
            Assert.True(EventDataController.Instance.HasRestaurantRewarded(Pizza, 0));
            // Eight days is more than a week, so the event's week is over wherever in it the game
            // began. The advance must also reach game.Clock, which the last start uses, so a
            // restart has to share its clock.
            again.Clock.Advance(TimeSpan.FromDays(8));
        }

        // A third start on the same data folder: two rows, level 1 in focus and an unclaimed box
        // are thus the effect of the elapsed time, not of an empty save.
        using var later = GameDriver.Start(new DriverOptions { Data = data, Clock = game.Clock });
        later.Settle();
        later.RunFor(1);
        var fresh = new EventPilot(later).OpenMap(Pizza);
        later.RunFor(1);
        Assert.Equal(2, fresh.Rows.Count);
        Assert.Equal(1, fresh.currentLevelBtn?.index);
        using (later.Runtime.Enter())
        {
            Assert.False(EventDataController.Instance.HasRestaurantRewarded(Pizza, 0));
        }
    }

    [Fact]
    public void A_won_level_cannot_be_tapped_while_Play_waits_and_the_main_marker_of_levels_stays()
    {
        var data = MenuGame.WonFirstLevel(d =>
        {
            MenuGame.HintsSeen(d);
            d.SetLevelState(1, 8, 1);
            EventDataController.Instance.SetLevelState(Pizza, 1, 1);
        });
        using var game = MenuGame.Start(data);
        var pilot = new EventPilot(game);
        var map = pilot.OpenMap(Pizza);
        game.RunFor(1);
        Assert.Equal(2, map.currentLevelBtn?.index);
        // The main map remembers its level in the preferences. An event level must not overwrite
        // that number, so it is read here and compared once the kitchen has loaded.
        var marker = game.Runtime.Preferences.GetInt(Game.Menus.Levels.LevelSelectorController.CurrentLevelKey);

        Assert.True(pilot.TryTap("EventPlay"));
        // Long enough for Play to have taken effect, yet short enough that the level has not
        // loaded and the map is still there to tap.
        game.RunFor(0.3);
        Assert.False(pilot.TryTap("EventLevel1")); // taps are held while Play waits

        Assert.True(game.RunUntil(() => game.Level() is { levelData: not null }, 10));
        // Level 2 shows that the refused tap did not change which level was started.
        Assert.Equal(2, game.Level()!.levelData!.id);
        Assert.Equal(marker,
            game.Runtime.Preferences.GetInt(Game.Menus.Levels.LevelSelectorController.CurrentLevelKey));
    }

    [Fact]
    public void The_reward_preview_shows_each_kind_on_a_card_and_counts_its_three_days_down_to_none()
    {
        using var game = MenuGame.Start(MenuGame.WonFirstLevel(d => d.SetLevelState(1, 8, 1)));
        var preview = game.AllOf<Game.Menus.Hub.MainMenuController>().Single().EventIntros[0];
        using var scope = game.Runtime.Enter();

        // Three rewards fill the last three of the six cards, and the single one further down uses
        // the first card. Amounts of zero get no card.
        preview.Init(0, 50, 120, 14);
        Assert.Equal([false, false, false, true, true, true], preview.rewardElements.Select(c => c.Slot.ActiveSelf));
        Assert.Equal(["50", "120 mins", "x14"], preview.rewardElements.Skip(3).Select(c => c.Amount.Text));
        // The week's start is kept in single precision, to about two minutes.
        Assert.Matches(@"7[12]h \d+m", preview.countDownText.Text);

        // Four days is past the three-day countdown, which must stop at zero and not go negative.
        game.Clock.Advance(TimeSpan.FromDays(4));
        preview.Init(0, 0, 60, 0);
        Assert.Equal([true, false, false, false, false, false], preview.rewardElements.Select(c => c.Slot.ActiveSelf));
        Assert.Contains("0h 0m", preview.countDownText.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_stalls_stay_off_the_map_until_level_1_8_is_won()
    {
        // Wins the levels before 1_8 but not 1_8 itself, which is the last state in which the
        // stalls must be missing.
        using var game = MenuGame.Start(MenuGame.WonFirstLevel(d => d.WinBefore(1, 8)));

        Assert.DoesNotContain("Event" + Pizza, game.ButtonTexts());
        Assert.DoesNotContain("Event" + EventRestaurants.HarvestFair, game.ButtonTexts());
    }

    [Fact]
    public void Without_energy_Play_opens_the_refill_panel_and_with_unlimited_energy_only_the_booster_is_paid()
    {
        var data = MenuGame.WonFirstLevel(d =>
        {
            MenuGame.HintsSeen(d);
            MenuGame.BoosterHintsSeen(d);
            // Winning everything before 1_9 includes 1_8, so the stalls are open.
            d.WinBefore(1, 9);
            d.AddItem((int)Game.Core.Config.ItemType.Double_Coin, 1);
            d.Energy = 0;
        });
        using var game = MenuGame.Start(data);
        var pilot = new EventPilot(game);
        pilot.OpenMap(Pizza);
        game.RunFor(1);
        Assert.True(pilot.TryTap(nameof(Game.Core.Config.ItemType.Double_Coin)));
        Assert.True(pilot.TryTap("EventPlay"));
        game.RunFor(1.5);

        Assert.Equal(Game.Menus.Hub.MainMenuController.SceneName, game.Scene);
        Assert.Contains(game.AllOf<Game.Progress.Energy.EnergyPanelController>(),
            p => p.Popup.Parts.Root.ActiveInHierarchy);
        // The chosen booster is still in stock: it is paid for when the level starts, not when it
        // is chosen or when Play is refused.
        Assert.Equal((1, 0), Booster(game));

        using (game.Runtime.Enter())
        {
            // Energy itself stays at 0, so the next tap on Play can only succeed through the
            // unlimited time.
            DataController.Instance.AddUnlimitedEnergy(60);
        }

        game.AllOf<Game.Progress.Energy.EnergyPanelController>().Single().OnClickCloseEnergyPanel();
        game.RunFor(1);
        Assert.True(pilot.TryTap("EventPlay"));

        Assert.True(game.RunUntil(() => game.Scene == "Restaurant51", 10));
        // The booster is gone although it was not tapped again, so the choice outlived the refill
        // panel. Energy is still 0 and has not dropped below it.
        Assert.Equal((0, 0), Booster(game));
    }

    private static (int Stock, int Energy) Booster(GameDriver game)
    {
        using var scope = game.Runtime.Enter();
        var d = DataController.Instance;
        return (d.GetItemQuantity((int)Game.Core.Config.ItemType.Double_Coin), d.Energy);
    }

    /// <summary>
    /// Reads the two rewards the key box is checked for, the quantity of one item and the unlimited
    /// energy time, so calls before and after a claim can be compared.
    /// </summary>
    private static (int Items, int Unlimited) Stock(GameDriver game)
    {
        using var scope = game.Runtime.Enter();
        var d = DataController.Instance;
        return (d.GetItemQuantity(100300), d.UnlimitedEnergyDuration);
    }

    /// <summary>
    /// Gathers the main game's values in one tuple, so a single comparison catches a change in any
    /// of them. A value added here is checked by the event test as well.
    /// </summary>
    private static (int Gold, int Xp, int Energy, int Keys, int Chapter) MainProgress(GameDriver game)
    {
        using var scope = game.Runtime.Enter();
        var d = DataController.Instance;
        return (d.Gold, d.Experience, d.Energy, d.GetTotalKeyGranted(), d.currentChapter);
    }
}
