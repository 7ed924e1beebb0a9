/*
 * Plays the passage from the first island to the second, and then the second island's pointer to
 * the switch button, by following the hints as a player would. Each test builds a save with
 * WinRestaurants, opens the last won restaurant, takes its key box and claims the reward. It then
 * restarts the game to see that nothing already shown comes back. The order of reward and hint
 * differs: on the first island the hint sails before the reward, on the second the reward comes
 * first.
 */
using Tavolen.Driver;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Menus.Map;
using Tavolen.Game.Menus.Zones;
using Tavolen.Game.Tests.Menus.Levels;

namespace Tavolen.Game.Tests.Menus;

/// <summary>The hints that lead a player from the first island to the second, and each island's reward once.</summary>
public sealed class ZoneTutorialTests
{
    [Fact]
    public void Finishing_the_first_island_sails_to_the_second_by_its_hint_and_then_gives_the_reward_once()
    {
        // Restaurants 1 to 5 are won, but the fifth is left unrewarded, so its key box is still
        // there to open.
        var data = MenuGame.WonFirstLevel(d => WinRestaurants(d, through: 5));
        var game = MenuGame.Start(data);
        TakeTodaysGift(game);
        LevelPanel.OpenRestaurant(game, 5);
        Assert.True(game.RunUntil(() => LevelPanel.List(game).Box is { IsReady: true }, 5));
        game.Tap("KeyBox");

        var hint = game.FollowHint();
        Assert.IsType<ZoneTutorialPanel>(hint);
        // The zone has already changed here while restaurant 5 is still unrewarded; the claim
        // comes only after the sailing.
        using (game.Runtime.Enter())
        {
            Assert.Equal(1, DataController.Instance.Zone);
            Assert.Equal(1, DataController.Instance.CurrentZone);
            Assert.False(DataController.Instance.HasRestaurantRewarded(5));
        }

        Assert.True(game.RunUntil(() => game.ButtonTexts().Contains("Claim"), 6), string.Join("\n", game.Log.Errors));
        game.RunFor(0.6);
        game.Tap("Claim");
        game.RunFor(2);
        Assert.True(game.AllOf<RestaurantButton>().All(b => b.resIndex >= 6));
        using (game.Runtime.Enter())
        {
            Assert.True(DataController.Instance.HasRestaurantRewarded(5));
            Assert.Equal(10, DataController.Instance.Ruby);
        }

        // Restart hands back the driver to go on with, so the variable is reassigned. A using
        // variable could not be, which is why Dispose is called by hand at the end.
        game = game.Restart();
        game.RunFor(3);
        Assert.Empty(game.AllOf<ZoneTutorialPanel>());
        Assert.True(game.AllOf<RestaurantButton>().All(b => b.resIndex >= 6));
        Assert.Empty(game.Log.Errors);
        game.Dispose();
    }

    [Fact]
    public void The_second_islands_first_restaurant_points_at_the_switch_button_whose_island_then_welcomes_once()
    {
        var data = MenuGame.WonFirstLevel(d =>
        {
            WinRestaurants(d, through: 6);
            // Both values are needed: the save has to have reached the second island and also be
            // standing on it.
            d.Zone = 1;
            d.CurrentZone = 1;
        });
        var game = MenuGame.Start(data);
        TakeTodaysGift(game);
        LevelPanel.OpenRestaurant(game, 6);
        Assert.True(game.RunUntil(() => LevelPanel.List(game).Box is { IsReady: true }, 5));
        game.Tap("KeyBox");
        Assert.True(game.RunUntil(() => game.ButtonTexts().Contains("Claim"), 6), string.Join("\n", game.Log.Errors));
        game.RunFor(0.6);
        game.Tap("Claim");

        Assert.IsType<ZoneTutorialPanel>(game.FollowHint());
        game.RunFor(0.5);
        game.Tap("Go");
        Assert.True(game.RunUntil(() => game.AllOf<ZoneIntro>().Any(i => i.Shown is not null), 5));
        // The intro has to go away by itself within three seconds, as nothing is tapped here.
        Assert.True(game.RunUntil(() => game.AllOf<ZoneIntro>().Count == 0, 3));
        using (game.Runtime.Enter())
        {
            var done = DataController.Instance.GetTutorialData();
            Assert.Contains(RestaurantCollection.ZoneIntroTutorial, done);
            Assert.Contains(RestaurantCollection.SwitchZoneTutorial, done);

            // The reward of the island's first restaurant came before its hint pointed at the switch button.
            Assert.True(DataController.Instance.HasRestaurantRewarded(6));
        }

        Assert.Empty(game.Log.Errors);

        game = game.Restart();
        game.RunFor(3);
        Assert.Empty(game.AllOf<ZoneIntro>());
        Assert.Empty(game.AllOf<ZoneTutorialPanel>());
        Assert.Empty(game.Log.Errors);
        game.Dispose();
    }

    private static void TakeTodaysGift(GameDriver game) => LevelPanel.TakeTodaysGift(game);

    private static void WinRestaurants(DataController data, int through)
    {
        MenuGame.HintsSeen(data);
        for (var restaurant = 1; restaurant <= through; restaurant++)
        {
            for (var level = 1; level <= data.GetTotalLevelsPerRestaurant(restaurant); level++)
            {
                data.SetLevelState(restaurant, level, 3);
            }

            // The last restaurant stays unrewarded so that a test can earn its reward: through 6
            // marks 1 to 5 as rewarded and leaves 6 open.
            if (restaurant < through)
            {
                data.SetRestaurantRewarded(restaurant);
            }
        }
    }
}
