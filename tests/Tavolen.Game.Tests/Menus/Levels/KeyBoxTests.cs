/*
 * Plays the key boxes of restaurant 1 through the menu, mostly by tapping and letting frames run.
 * A test prepares its data with MenuGame.WonFirstLevel, starts the game, and may use Arrive to
 * come back from a kitchen, with or without a level just passed. The menu then credits the win,
 * while the list's Box shows the keys won against the keys needed. Once the game runs,
 * DataController and LevelDataController are reached through Instance inside the runtime's scope.
 */
using Tavolen.Driver;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Menus.Hub;
using Tavolen.Game.Menus.KeyBox;
using Tavolen.Game.Menus.Map;
using Tavolen.Game.Progress.Upgrades;
using Tavolen.Platform.Input;

namespace Tavolen.Game.Tests.Menus.Levels;

/// <summary>The key boxes of a level list: wins credited once, keys flying in, boxes opening or counting.</summary>
public sealed class KeyBoxTests
{
    [Fact]
    public void A_win_is_credited_once_and_its_key_flies_into_the_box_of_the_reopened_list()
    {
        var data = MenuGame.WonFirstLevel(d => d.Gold = 100);
        using var game = MenuGame.Start(data);
        Arrive(game, passed: 2, gold: 40);
        var box = LevelPanel.List(game).Box!;
        game.Step(2);
        // The box first shows the count from before the win; the new key is added only by the time
        // isCollectingKey has gone false.
        Assert.Equal("1/6", box.Counter.Text);
        Assert.True(game.RunUntil(() => !box.isCollectingKey, 8), string.Join("\n", game.Log.Errors));

        Assert.Equal("2/6", box.Counter.Text);
        Assert.Equal(3, LevelPanel.List(game).CurrentSelectedLevel?.index);
        using (game.Runtime.Enter())
        {
            // The held win is cleared once it is credited, and the coins went in once: 100 + 40 =
            // 140.
            Assert.Null(LevelDataController.Instance.lastestPassedLevel);
            Assert.Equal(140, DataController.Instance.Gold);
            Assert.Equal(1, DataController.Instance.GetLevelState(1, 2));
        }
    }

    [Fact]
    public void In_a_finished_restaurant_the_held_win_is_not_credited_again_when_the_menu_loads_again()
    {
        var data = MenuGame.WonFirstLevel(d =>
        {
            WinAll(d, stars: 2);
            // With all levels won and the reward marked as taken, the restaurant counts as
            // finished and its list shows no key box.
            d.SetRestaurantRewarded(1);
            d.Gold = 0;
        });
        using var game = MenuGame.Start(data);
        Arrive(game, passed: 15, gold: 25);
        LevelPanel.TakeTodaysGift(game);
        LevelPanel.OpenRestaurant(game, 1);

        // With no box to choose after the win, the list itself opens the level to play next.
        Assert.Equal(1, LevelPanel.List(game).CurrentSelectedLevel?.index);
        int credited;
        using (game.Runtime.Enter())
        {
            credited = DataController.Instance.Gold;
        }

        // Passing null brings the menu back without a new win while LevelDataController still
        // holds the old one; a second credit would show as another 25 coins.
        Arrive(game, passed: null, gold: 0);
        game.RunFor(6);

        Assert.Empty(game.AllOf<KeyBoxBtnController>());
        using (game.Runtime.Enter())
        {
            // The 25 coins of the win, and the day's gift.
            Assert.Equal(125, credited);
            Assert.Equal(credited, DataController.Instance.Gold);
            // Unlike in the unfinished restaurant above, the held win stays set, so the unchanged
            // gold shows that it is not credited twice even while held.
            Assert.NotNull(LevelDataController.Instance.lastestPassedLevel);
        }
    }

    [Fact]
    public void A_level_won_again_is_credited_again()
    {
        var data = MenuGame.WonFirstLevel(d => d.Gold = 0);
        using var game = MenuGame.Start(data);
        Arrive(game, passed: 1, gold: 10);
        game.RunFor(6);
        Arrive(game, passed: 1, gold: 20);

        // Its key came with the first win: nothing flies, and the next level to play is chosen.
        var box = LevelPanel.List(game).Box!;
        Assert.True(game.RunUntil(() => box.totalLevels > 0, 1));
        var counts = new HashSet<string>();
        // The pattern "is var _" is always true, so each poll records the counter before it tests
        // the flag; the set then shows that the text never moved from 1/6.
        Assert.True(game.RunUntil(() => counts.Add(box.Counter.Text) is var _ && !box.isCollectingKey, 6));
        Assert.Equal(["1/6"], counts);
        game.RunFor(1);
        Assert.Equal(2, LevelPanel.List(game).CurrentSelectedLevel?.index);

        using (game.Runtime.Enter())
        {
            // Won once before the game starts and twice here, the level reaches state 3, and both
            // wins here pay: 10 + 20 = 30.
            Assert.Equal(3, DataController.Instance.GetLevelState(1, 1));
            Assert.Equal(30, DataController.Instance.Gold);
        }
    }

    [Fact]
    public void A_full_box_opens_once_and_shows_the_next_group_and_the_last_one_gives_the_restaurant_reward_once()
    {
        using var game = AtFullFirstBox(MenuGame.BoosterHintsSeen);
        var list = LevelPanel.List(game);

        // The first full box is pointed out; the tap in its hole opens it, and a second tap does nothing more.
        game.FollowHint();
        game.Step(2);
        game.Tap("KeyBox");
        game.RunFor(4);
        // Opening the box extends the list to level 10; the keys of the first six levels still
        // count, hence 6/10 and not 0/4.
        Assert.Equal(Enumerable.Range(1, 10), list.activeLvlController.Select(b => b.index));
        Assert.Equal("6/10", list.Box!.Counter.Text);

        using (game.Runtime.Enter())
        {
            // Changes the running game's data directly, so the list opened after the next Arrive
            // finds these levels already won.
            WinThrough(DataController.Instance, 15);
            DataController.Instance.SetLevelState(1, 10, 2);
        }

        Arrive(game, passed: null, gold: 0);

        // Coming back without a win opens the upgrade tab over the list; its close leads back to the list.
        Assert.True(game.RunUntil(() => game.AllOf<UpgradePanel>().Any(p => p.IsOpen), 5));
        game.TapAt(PointerSpace.PixelOf(game.AllOf<UpgradePanel>().Single().Close.Node));
        game.RunFor(0.5);
        LevelPanel.OpenRestaurant(game, 1);
        Assert.True(game.RunUntil(() => LevelPanel.List(game).Box is { IsReady: true }, 5));
        game.Tap("KeyBox");
        Assert.True(game.RunUntil(() => game.ButtonTexts().Contains("Claim"), 6), string.Join("\n", game.Log.Errors));
        game.RunFor(0.6);
        game.Tap("Claim");
        game.RunFor(2);
        Assert.DoesNotContain("Claim", game.ButtonTexts());
        using (game.Runtime.Enter())
        {
            var accessor = DataController.Instance;
            Assert.True(accessor.HasRestaurantRewarded(1));
            Assert.Equal(10, accessor.Ruby);
            Assert.True(accessor.IsUnlimitedEnergy());
        }

        LevelPanel.OpenRestaurant(game, 1);
        // Once the restaurant is marked as rewarded, its reopened list has no box that could pay
        // again.
        Assert.Empty(game.AllOf<KeyBoxBtnController>());
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void A_tap_on_a_box_still_missing_keys_counts_them_and_its_continue_chooses_the_first_level_owing_one()
    {
        var data = MenuGame.WonFirstLevel(d =>
        {
            WinThrough(d, 4);
            MenuGame.HintsSeen(d);
        });
        using var game = MenuGame.Start(data);
        LevelPanel.OpenRestaurant(game, 1);
        // Choosing level 2 first makes sure that the later choice of level 5 comes from Continue.
        game.Tap("Level2");
        game.RunFor(0.5);
        game.Tap("KeyBox");
        game.RunFor(0.5);

        var panel = game.AllOf<KeyPanelController>().Single();
        Assert.Equal("4/6", panel.Counter.Text);
        game.Tap("Continue");
        game.RunFor(0.5);
        Assert.Empty(game.AllOf<KeyPanelController>());
        Assert.Equal(5, LevelPanel.List(game).CurrentSelectedLevel?.index);
    }

    [Fact]
    public void The_empty_detail_plays_on_through_the_box_opening_a_full_one_and_counting_a_short_one()
    {
        using var game = AtFullFirstBox(MenuGame.HintsSeen);
        var list = LevelPanel.List(game);

        // No level is chosen while the full box waits: the detail's own button opens it.
        var goOn = list.Detail.HintButton;
        Assert.Null(list.CurrentSelectedLevel);
        Assert.True(goOn.Node.ActiveInHierarchy);
        Assert.Equal("Open", goOn.Node.GetComponentInChildren<Platform.Widgets.Label>()!.Text);
        game.Tap("Play on");
        game.RunFor(4);
        Assert.Equal(Enumerable.Range(1, 10), list.activeLvlController.Select(b => b.index));

        // The new box still wants keys: the same button counts them, as a tap on the box does.
        Assert.Equal("Play", goOn.Node.GetComponentInChildren<Platform.Widgets.Label>()!.Text);
        game.Tap("Play on");
        game.RunFor(0.5);
        Assert.Equal("6/10", game.AllOf<KeyPanelController>().Single().Counter.Text);
        Assert.Empty(game.Log.Errors);
    }

    /// <summary>Level 1-6 just won gives the first group's last key; today's gift comes first, then the list.</summary>
    private static GameDriver AtFullFirstBox(Action<DataController> hints)
    {
        var data = MenuGame.WonFirstLevel(d =>
        {
            // Levels 1 to 5 are won here and level 6 through Arrive, which makes the six keys of
            // the first box. The hints callback runs last and decides which hints count as seen.
            WinThrough(d, 5);
            hints(d);
        });
        var game = MenuGame.Start(data);
        Arrive(game, passed: 6, gold: 0);
        LevelPanel.TakeTodaysGift(game);
        var list = LevelPanel.List(game);
        // Waits until the last key has landed and the box can be opened; a null box keeps it
        // waiting too. The caller disposes the returned driver.
        Assert.True(game.RunUntil(() => list.Box is { isCollectingKey: false, IsReady: true }, 10));
        return game;
    }

    private static void Arrive(GameDriver game, int? passed, int gold) => LevelPanel.Arrive(game, 1, passed, gold);

    private static void WinThrough(DataController data, int last)
    {
        for (var level = 1; level <= last; level++)
        {
            // Raises a level to at least 1 but keeps a higher state, so a level won with more is
            // not set back.
            data.SetLevelState(1, level, Math.Max(1, data.GetLevelState(1, level)));
        }
    }

    private static void WinAll(DataController data, int stars)
    {
        // Levels count from 1, so the total itself is included.
        for (var level = 1; level <= data.GetTotalLevelsPerRestaurant(1); level++)
        {
            data.SetLevelState(1, level, stars);
        }
    }

    [Fact]
    public void An_island_chosen_while_the_panel_opens_leaves_its_box_counting_the_restaurant_of_its_list()
    {
        using var game = MenuGame.Start(MenuGame.WonFirstLevel(MenuGame.HintsSeen));
        var building = game.AllOf<RestaurantButton>().Single(b => b.resIndex == 1).Node;
        game.TapAt(PointerSpace.PixelOf(building));
        // A tenth of a second leaves the panel still opening when zone 0 is chosen; the box must
        // go on counting chapter 1 and not follow the change of zone.
        game.RunFor(0.1);
        using (game.Runtime.Enter())
        {
            MainMenuController.ChooseZone(game.Runtime, 0);
        }

        game.RunFor(1.5);
        Assert.True(game.Log.Errors.Count == 0, string.Join("\n", game.Log.Errors));
        Assert.Equal(1, LevelPanel.List(game).Box?.chapter);
    }
}
