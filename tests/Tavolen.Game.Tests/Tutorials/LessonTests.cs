using Tavolen.Driver;
using Tavolen.Game.Kitchen.Machines;
using Tavolen.Game.Kitchen.Stations;

namespace Tavolen.Game.Tests.Tutorials;

public sealed class LessonTests
{
    [Fact]
    public void ANewPlayerTapsOnlyWhereTheHandPointsThroughTheFirstLevelAndWinsItByCooking()
    {
        using var game = GameDriver.Start(new DriverOptions { Drawing = true });
        game.Tap("Play");
        Assert.True(game.RunUntil(() => game.Scene == KitchenDriving.FirstLevel && game.Lesson() is not null, 15));
        var level = game.Level()!;
        var steps = new List<int>();
        var taps = game.FollowLesson(step =>
        {
            steps.Add(step);
            Assert.Equal(0f, game.Runtime.Clock.TimeScale);
            Assert.False(level.isPlaying);
        });

        Assert.Equal([0, 1, 2, 3, 4, 5], steps);
        Assert.Equal(6, taps);
        Assert.Equal(1f, game.Runtime.Clock.TimeScale);
        Assert.True(game.RunUntil(() => level.isPlaying, 2));
        Assert.True(level.totalGold > 0 || game.RunUntil(() => level.totalGold > 0, 3));

        CookUntilTheEnd(game);
        Assert.True(level.isEnded);
        using var scope = game.Runtime.Enter();
        Assert.True(level.IsWon(), $"gold {level.totalGold} of {level.levelData!.Objective()}");
        Assert.Empty(game.Log.Errors);
    }

    /// <summary>Serves toast dishes by tapping the stations, as long as the level plays.</summary>
    private static void CookUntilTheEnd(GameDriver game)
    {
        var level = game.Level()!;
        var toasters = game.AllOf<BreadMachine>();
        while (!level.isEnded && game.RunUntil(() => level.isEnded || WaitingFor(game) is not null, 90))
        {
            if (WaitingFor(game) is not { } dish)
            {
                break;
            }

            game.TapStation("bread");
            game.RunUntil(() => toasters.Any(t => t.state == MachineStates.Completed), 8);
            game.TapStation(toasters.First(t => t.state == MachineStates.Completed).Node.Name);
            game.Step(2);
            var plate = game.AllOf<ServePlateController>().First(p => p.activeFood?.FoodId == 1100);
            if (dish != 1100)
            {
                game.TapStation(dish == 1105 ? "jam" : "chocolate");
            }

            game.TapAt(Platform.Input.PointerSpace.PixelOf(plate.Node));
            game.RunFor(0.6);
        }
    }

    private static int? WaitingFor(GameDriver game) => game.Customers()?.activeCustomers
        .Where(c => c.isWaiting).SelectMany(c => c.foodOrders).Cast<int?>().FirstOrDefault();
}
