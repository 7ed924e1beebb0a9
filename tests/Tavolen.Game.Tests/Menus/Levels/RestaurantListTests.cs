/*
 * Checks how a restaurant's level list is built and how it changes as levels, key boxes and whole
 * restaurants are finished. Saves are prepared with LevelPanel.FinishRestaurants, which wins
 * everything up to a given restaurant and so opens the next. That much progress brings up the
 * day's gift when the menu starts, so each test calls TakeTodaysGift before it taps a building.
 * The list controller from LevelPanel.List then gives the buttons, rows and box to compare, and
 * further taps go on to the lesson kitchen, the box reward or a neighbouring restaurant.
 */
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Menus.KeyBox;
using Tavolen.Game.Menus.Levels;
using Tavolen.Game.Menus.Settings;

namespace Tavolen.Game.Tests.Menus.Levels;

/// <summary>A restaurant's level list: its groups and boxes, the last restaurant's end, arrows to neighbours.</summary>
public sealed class RestaurantListTests
{
    /// <summary>
    /// The second value is the last level of the first group. With 6 levels there are two full rows
    /// and one for the box; with 8, levels 7 and 8 share the third row with the box, so both come
    /// to three rows.
    /// </summary>
    [Theory]
    [InlineData(2, 6, "Restaurant2_1")]
    [InlineData(3, 8, "Restaurant3_1")]
    [InlineData(4, 8, "Restaurant4_11")]
    [InlineData(5, 8, "Restaurant5_1")]
    [InlineData(6, 8, "Restaurant6_1")]
    [InlineData(7, 8, "Restaurant7_1")]
    [InlineData(8, 8, "Restaurant8")]
    [InlineData(9, 6, "Restaurant9_1")]
    public void A_new_restaurant_lists_its_first_group_before_its_box_and_plays_level_1_in_its_lesson(
        int restaurant, int groupEnd, string lesson)
    {
        var data = MenuGame.WonFirstLevel(d =>
        {
            // Finishing only the restaurants before this one leaves it open with no wins of its
            // own, hence level 1 alone can be tapped.
            LevelPanel.FinishRestaurants(d, through: restaurant - 1);
            d.Gold = 0;
        });
        using var game = MenuGame.Start(data);
        LevelPanel.TakeTodaysGift(game);
        LevelPanel.OpenRestaurant(game, restaurant);

        var list = LevelPanel.List(game);
        Assert.Equal(Enumerable.Range(1, groupEnd), list.activeLvlController.Select(b => b.index));
        Assert.Equal([true, .. Enumerable.Repeat(false, groupEnd - 1)],
            list.activeLvlController.Select(b => b.canInteract));
        Assert.Equal(1, list.CurrentSelectedLevel?.index);

        // A group that fills its last row leaves the box a row of its own.
        Assert.Equal((groupEnd / 3) + 1, list.Rows.Count);
        // The box is read only once it has stopped collecting keys, as its counter is not final
        // before that.
        Assert.True(game.RunUntil(() => list.Box is { isCollectingKey: false }, 2));
        Assert.Equal($"0/{groupEnd}", list.Box!.Counter.Text);

        game.Tap("Play");
        Assert.True(game.RunUntil(() => game.Scene == lesson, 10), string.Join("\n", game.Log.Errors));
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void The_last_restaurants_last_box_gives_its_reward_and_its_list_then_ends_without_a_box()
    {
        var data = MenuGame.WonFirstLevel(d =>
        {
            LevelPanel.FinishRestaurants(d, through: 8);
            for (var level = 1; level <= d.GetTotalLevelsPerRestaurant(9); level++)
            {
                // Each level gets its own key value as its state, not a flat 3, so the expected
                // open levels are worked out below from the saved states.
                d.SetLevelState(9, level, LevelDataController.Instance.GetLevelData(9, level).key);
            }
        });
        using var game = MenuGame.Start(data);
        LevelPanel.TakeTodaysGift(game);
        LevelPanel.OpenRestaurant(game, 9);

        // Once the last level has its star, every level short of three stars is open and none is the current one.
        var list = LevelPanel.List(game);
        using (game.Runtime.Enter())
        {
            Assert.Equal(list.activeLvlController.Select(b => DataController.Instance.GetLevelState(9, b.index) < 3),
                list.activeLvlController.Select(b => b.canInteract));
        }

        Assert.Equal(30, list.activeLvlController.Count);
        Assert.DoesNotContain(list.activeLvlController, b => b.Background.ArtId == LevelArt.ButtonCurrent);
        Assert.True(game.RunUntil(() => list.Box is { IsReady: true, isCollectingKey: false }, 3));
        Assert.Equal("30/30", list.Box!.Counter.Text);

        game.Tap("KeyBox");
        Assert.True(game.RunUntil(() => game.ButtonTexts().Contains("Claim"), 6), string.Join("\n", game.Log.Errors));
        game.RunFor(0.6);
        game.Tap("Claim");
        // Claiming the last box leads to the rating panel, which has to be closed before the
        // restaurant can be opened again.
        Assert.True(game.RunUntil(() => game.AllOf<RateUsController>().Count > 0, 3));
        using (game.Runtime.Enter())
        {
            Assert.True(DataController.Instance.HasRestaurantRewarded(9));
            Assert.Equal(10, DataController.Instance.Ruby);
        }

        game.RunFor(0.6);
        game.Tap("Close");
        game.RunFor(1);
        LevelPanel.OpenRestaurant(game, 9);
        // Thirty levels in rows of three fill 10 rows; a box after a full last row would have made
        // it 11.
        Assert.Equal(10, LevelPanel.List(game).Rows.Count);
        Assert.Empty(game.AllOf<KeyBoxBtnController>());
        Assert.Empty(game.Log.Errors);
    }

    /// <summary>
    /// Restaurants 1 to 5 lie on island 0 and 6 to 9 on island 1. The rows for 5 and 6 show that
    /// the border hides an arrow even though the restaurant across it is open.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false, true)]
    [InlineData(0, 5, true, false)]
    [InlineData(1, 6, false, true)]
    [InlineData(1, 8, true, true)]
    [InlineData(1, 9, true, false)]
    public void The_panels_arrows_lead_only_to_open_neighbours_on_the_same_island(int island, int restaurant,
        bool previous, bool next)
    {
        var data = MenuGame.WonFirstLevel(d =>
        {
            LevelPanel.FinishRestaurants(d, through: 8);
            // This must follow FinishRestaurants, which sets CurrentZone to 1 itself once
            // restaurant 5 is finished and would overwrite the island under test.
            d.CurrentZone = island;
        });
        using var game = MenuGame.Start(data);
        LevelPanel.TakeTodaysGift(game);
        LevelPanel.OpenRestaurant(game, restaurant);

        var panel = game.AllOf<Game.Menus.Hub.MainMenuController>().Single().DetailPanel;
        Assert.Equal((previous, next), (panel.Previous.Node.ActiveInHierarchy, panel.Next.Node.ActiveInHierarchy));
        if (next)
        {
            game.Tap("Next restaurant");
            game.RunFor(1.5);
            Assert.Equal(restaurant + 1, LevelPanel.List(game).Chapter);
        }
    }
}
