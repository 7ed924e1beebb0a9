using System.Globalization;
using Tavolen.Driver;
using Tavolen.Driver.Monkey;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Menus.Map;
using Tavolen.Platform.Input;

namespace Tavolen.Game.Tests.Flows;

/// <summary>A tap on the next restaurant while a level starts cannot change which kitchen opens.</summary>
public sealed class LevelStartRaceTests
{
    private const int Restaurant = 3;

    [Fact]
    public void The_next_restaurant_tapped_just_after_play_does_not_change_the_kitchen_that_opens()
    {
        var clock = new HeldClock();
        using var game = GameDriver.Start(new DriverOptions
        {
            Data = MonkeySaves.Build(MonkeyStart.Middle, seed: 1, clock),
            Clock = clock,
        });
        // The day's gift and offers come up over the map first.
        game.RunFor(3);
        Assert.NotNull(new WayToMap(new Random(1)).Find(game, []));
        var building = game.AllOf<RestaurantButton>().Single(b => b.resIndex == Restaurant);
        game.TapAt(PointerSpace.PixelOf(building.Area.Node));
        game.RunFor(2);
        // A level in view that still has a star to win, so that the panel offers Play.
        var level = ShowingTargets.Find(game).Select(t => t.Name)
            .Where(n => n.StartsWith("Level", StringComparison.Ordinal) && int.TryParse(n[5..], out _))
            .First(n => Stars(game, int.Parse(n[5..], CultureInfo.InvariantCulture)) < 3);
        game.Tap(level);
        game.RunFor(1);
        game.Tap("Play");
        if (game.ButtonTexts().Contains("Play anyway"))
        {
            // A suggestion to upgrade or take a booster comes first; closed, it stays quiet for a while.
            game.RunFor(1);
            game.Tap("Close");
            game.RunFor(1);
            game.Tap("Play");
        }


        // Held off while the level starts, the tap goes nowhere.
        var next = game.AllOf<Platform.Widgets.Button>().Single(b => b.Node.Tag == "Next restaurant");
        game.TapAt(PointerSpace.PixelOf(next.Node));
        game.Settle();
        game.RunFor(2);

        Assert.Empty(game.Log.Errors);
        Assert.Equal(Restaurant, game.Level()?.levelData?.chapter);
        using (game.Runtime.Enter())
        {
            Assert.Equal(Restaurant, DataController.Instance.currentChapter);
        }
    }

    private static int Stars(GameDriver game, int level)
    {
        using var scope = game.Runtime.Enter();
        return DataController.Instance.GetLevelState(Restaurant, level);
    }
}
