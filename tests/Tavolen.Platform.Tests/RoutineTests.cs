/*
 * Checks which clock each kind of wait follows by running one routine with game time stopped,
 * running and stopped again. Waiter logs a word after each wait, so its log shows how far the
 * routine has come, and it ends by throwing so that the logging and removal of a failed routine
 * can be checked too.
 */
using System.Collections;
using Tavolen.Driver;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Storage;
using Tavolen.Platform.Timing;

namespace Tavolen.Platform.Tests;

/// <summary>Routines wait on game time or real time, and one that fails is logged.</summary>
public sealed class RoutineTests
{
    /// <summary>Notes each wait of its routine as it ends, then throws.</summary>
    private sealed class Waiter : Component
    {
        public List<string> Log { get; } = [];

        protected override void Start() => StartRoutine(Body());

        private IEnumerator Body()
        {
            Log.Add("begin");
            yield return Wait.Seconds(1);
            Log.Add("game second");
            yield return Wait.RealSeconds(1);
            Log.Add("real second");
            throw new InvalidOperationException("boom");
        }
    }

    private static GameRuntime NewRuntime(TestLogger log) => new(new RuntimeOptions
    {
        Data = new MemoryDataFolder(),
        Content = ContentFolder.Locate(),
        LoggerFactory = log,
        Seed = 1,
    });

    [Fact]
    public void Game_time_stops_while_real_time_runs_and_a_failing_routine_is_logged()
    {
        var log = new TestLogger();
        using var runtime = NewRuntime(log);
        runtime.Scenes.Catalog.Register("Test", scene => scene.CreateNode("waiter").AddComponent<Waiter>());
        runtime.Boot("Test");
        var waiter = runtime.Scenes.Active!.FindObjectOfType<Waiter>()!;

        runtime.Clock.TimeScale = 0;
        // 120 frames are two real seconds; at time scale 0 they must not end the wait for one game
        // second.
        for (var i = 0; i < 120; i++)
        {
            runtime.Step(1 / 60.0);
        }

        Assert.Equal(["begin"], waiter.Log);
        runtime.Clock.TimeScale = 1;
        // 62 frames are about 1.03 s: enough to end a one-second wait despite rounding, but far
        // too few to end the real-time wait that follows.
        for (var i = 0; i < 62; i++)
        {
            runtime.Step(1 / 60.0);
        }

        Assert.Equal(["begin", "game second"], waiter.Log);
        runtime.Clock.TimeScale = 0;
        for (var i = 0; i < 62; i++)
        {
            runtime.Step(1 / 60.0);
        }

        Assert.Equal(["begin", "game second", "real second"], waiter.Log);
        Assert.Single(log.Errors);
        // The routine that threw must also be gone from the runner.
        Assert.Equal(0, runtime.Routines.Count);
    }
}
