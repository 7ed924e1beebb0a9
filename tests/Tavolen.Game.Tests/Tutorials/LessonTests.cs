/*
 * Plays the first two lessons of the cafe the way a newcomer would. The first test follows the
 * hand through level one, then hands over to CookUntilTheEnd, which works the real stations until
 * the level ends and must leave it won. The second marks seven levels as played, loads level eight
 * directly and watches the combo count as the lesson steps open. Both read the level controller
 * taken when the lesson appears, and both expect the level loop to start only after the last step.
 */
using Tavolen.Driver;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Core.Scenes;
using Tavolen.Game.Kitchen.Combo;
using Tavolen.Game.Kitchen.Machines;
using Tavolen.Game.Kitchen.Stations;
using Tavolen.Game.Menus.Levels;
using Tavolen.Platform.Input;

namespace Tavolen.Game.Tests.Tutorials;

/// <summary>The first lessons: a newcomer tapping only where the hand points wins level one, then the combo.</summary>
public sealed class LessonTests
{
    /// <summary>
    /// Id of the plain toast. Topped toasts are recognised by larger ids: 1105 (Toast + 5) takes
    /// the jam, another larger id the chocolate.
    /// </summary>
    private const int Toast = 1100;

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
        var events = Progress.ProgressGame.Events(game);
        Assert.Equal(["tutorial_begin {}", """tut_level_1 {"first_food":1}"""],
            events.Where(e => e.StartsWith("tut", StringComparison.Ordinal)));
        Assert.Equal(1f, game.Runtime.Clock.TimeScale);
        Assert.True(game.RunUntil(() => level.isPlaying, 2));
        // The gold may arrive a little after the lesson's last tap, so a zero total gets three
        // more seconds.
        Assert.True(level.totalGold > 0 || game.RunUntil(() => level.totalGold > 0, 3));

        CookUntilTheEnd(game);
        Assert.True(level.isEnded);
        using var scope = game.Runtime.Enter();
        Assert.True(level.IsWon(), $"gold {level.totalGold} of {level.levelData!.Objective()}");
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void TheComboLessonServesACoffeeAndTwoReadyPlatesInARowForTheFirstComboThenStartsTheLevel()
    {
        using var game = GameDriver.Start();
        game.Tap("Play");
        game.Settle();
        using (game.Runtime.Enter())
        {
            var data = DataController.Instance;
            // Levels 1 to 7 get a state first, so that level 8 is opened with the ones before it
            // already played.
            Enumerable.Range(1, 7).ToList().ForEach(l => data.SetLevelState(1, l, 1));
            data.currentChapter = 1;
            LevelDataController.Instance.LoadLevel(1, 8);
            SceneController.Instance.LoadScene(FirstPlayScenes.Of(1, 8)!, saveData: true);
        }

        Assert.True(game.RunUntil(() => game.Scene == FirstPlayScenes.Of(1, 8) && game.Lesson() is not null, 10));
        var level = game.Level()!;
        var combos = new List<int>();
        var shown = new List<int>();
        // The combo is read as each step opens, so the last entry is the count at the final step
        // and not the count after its tap.
        game.FollowLesson(i => { shown.Add(i); combos.Add(game.AllOf<ComboBarController>()[0].Combo); });
        Assert.Equal([0, 1, 2, 3, 4], shown);
        Assert.Contains("tut_first_combo {}", Progress.ProgressGame.Events(game));

        // The combo's own step opens on the third serve in a row.
        Assert.Equal(3, combos[^1]);
        Assert.Equal(3, game.AllOf<ComboBarController>()[0].Combo);
        Assert.True(game.RunUntil(() => level.isPlaying, 2));
        Assert.Empty(game.Log.Errors);
    }

    /// <summary>Cooks and serves the toast dishes ordered, a tap at a time, as long as the level plays.</summary>
    private static void CookUntilTheEnd(GameDriver game)
    {
        var level = game.Level()!;
        var toasters = game.AllOf<BreadMachine>();
        var plates = game.AllOf<ServePlateController>();
        // Waits up to 90 seconds for an order or the end. If neither comes the loop stops with the
        // level unfinished, and the caller's isEnded check reports it.
        while (!level.isEnded && game.RunUntil(() => level.isEnded || Wanted(game).Count > 0, 90))
        {
            var wanted = Wanted(game);
            // One tap a turn, nearest to serving first: serve a wanted dish, else top a plain
            // toast, else empty a finished toaster, else load bread.
            var ready = plates.FirstOrDefault(p => p.activeFood is { } f && wanted.Contains(f.FoodId));
            var toast = plates.FirstOrDefault(p => p.activeFood?.FoodId == Toast);
            // With no topped dish wanted this is 0, which is why the branch below asks for an id
            // above Toast.
            var topped = wanted.FirstOrDefault(d => d != Toast);
            if (ready is not null)
            {
                game.TapAt(PointerSpace.PixelOf(ready.Node));
            }
            else if (toast is not null && topped > Toast)
            {
                game.TapStation(topped == Toast + 5 ? "jam" : "chocolate");
            }
            else if (toasters.FirstOrDefault(t => t.state == MachineStates.Completed) is { } done)
            {
                game.TapStation(done.Node.Name);
            }
            else if (!toasters.Any(t => t.state == MachineStates.Working) && plates.Any(p => p.activeFood is null))
            {
                // Bread goes in only while no toaster works and some plate is empty, so the toast
                // has somewhere to land.
                game.TapStation("bread");
            }

            game.RunFor(0.3);
        }
    }

    /// <summary>
    /// Orders of guests who are not waiting are left out; with no customers object the list is
    /// empty.
    /// </summary>
    private static List<int> Wanted(GameDriver game) => [.. game.Customers()?.activeCustomers
        .Where(c => c.isWaiting).SelectMany(c => c.foodOrders) ?? []];
}
