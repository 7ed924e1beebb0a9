using System.Diagnostics;
using Tavolen.Game;

namespace Tavolen.Driver.Monkey;

/// <summary>
/// Throws random input at one game in batches. Between batches the game may be closed and started again, killed
/// without its quit hooks, or have its clock moved; after each batch the rules of <see cref="MonkeyWatch"/> must
/// hold and a way back to the map must exist. A broken rule ends the run with a <see cref="MonkeyFault"/> that
/// names the plan and the last inputs, so that the same plan replays it.
/// </summary>
public sealed class MonkeyRun(MonkeyPlan plan)
{
    private const int FewestBatchInputs = 10;
    private const int MostBatchInputs = 60;
    private const int InputsRemembered = 40;
    private const int LogLinesShown = 25;
    private const int MostHoursForward = 30;
    private const int MostDaysForward = 10;

    private const double BootLookSeconds = 0.25;
    private static readonly TimeSpan BootPatience = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan BootLookPause = TimeSpan.FromMilliseconds(20);

    private readonly Random random = new(plan.Seed);
    private readonly Queue<string> recent = new();
    private MonkeyWatch watch = new();
    private readonly MonkeyTally tally = new();
    private GameDriver? game;

    /// <summary>Shown the game as it stands when a fault is found, before it closes (for a picture).</summary>
    public Action<GameDriver>? AtFault { get; set; }

    /// <summary>Whether the game can paint frames, so that <see cref="AtFault"/> can take a picture.</summary>
    public bool Drawing { get; init; }

    /// <summary>Runs the plan to its last input.</summary>
    /// <exception cref="MonkeyFault">An exception was thrown or logged, a rule broke, or the map was lost.</exception>
    public MonkeyTally Run()
    {
        using var services = new TroubledServices(plan.Trouble);
        watch = new MonkeyWatch(plan.Trouble == ServiceTrouble.None ? null : services.Address);
        var clock = new HeldClock();
        var options = new DriverOptions
        {
            Data = MonkeySaves.Build(plan.Start, plan.Seed, clock),
            Clock = clock,
            Seed = plan.Seed,
            Services = services.Create,
            Settings = services.Settings,
            Drawing = Drawing,
        };
        try
        {
            game = Booted(GameDriver.Start(options));
            var hand = new MonkeyHand(random);
            var way = new WayToMap(random);
            while (tally.Inputs < plan.Inputs)
            {
                Batch(hand);
                Verify();
                Between(services, options);
                Verify();
                GoBack(way);
            }
        }
        catch (Exception e) when (e is not MonkeyFault)
        {
            throw Fault("an exception was thrown: " + e);
        }
        finally
        {
            game?.Dispose();
        }

        return tally;
    }

    private void Batch(MonkeyHand hand)
    {
        var inputs = Math.Min(random.Next(FewestBatchInputs, MostBatchInputs + 1), plan.Inputs - tally.Inputs);
        for (var i = 0; i < inputs && !game!.Runtime.HasQuit; i++)
        {
            Remember(hand.Act(game));
            tally.Inputs++;
        }
    }

    /// <summary>Now and then: a restart, a kill, a clock jump, or held adverts and purchases let go.</summary>
    private void Between(TroubledServices services, DriverOptions options)
    {
        var roll = random.Next(100);
        if (game!.Runtime.HasQuit || roll < 8)
        {
            Remember("restart");
            game = Booted(game.Restart());
            watch.NewLog();
            tally.Restarts++;
        }
        else if (roll < 12)
        {
            Remember("kill");
            Kill(options);
        }
        else if (roll < 24)
        {
            Jump();
        }
        else if (roll < 30)
        {
            Remember("services answer");
            using var scope = game.Runtime.Enter();
            services.Release();
        }
    }

    /// <summary>Ends the game as a killed process would: no quit hook runs and nothing more is written.</summary>
    private void Kill(DriverOptions options)
    {
        game!.Runtime.Stop("killed");
        game.Dispose();
        game = Booted(GameDriver.Start(options));
        watch.NewLog();
        tally.Kills++;
    }

    /// <summary>
    /// Waits for start-up to leave its first scene. It may wait on a remote fetch whose time limit runs on the
    /// real clock, so real time is given too.
    /// </summary>
    private GameDriver Booted(GameDriver started)
    {
        game = started;
        var patience = Stopwatch.StartNew();
        while (started.Scene is null or GameSetup.FirstScene && !started.Runtime.HasQuit)
        {
            if (patience.Elapsed > BootPatience)
            {
                throw Fault($"start-up did not get past {started.Scene} in {BootPatience.TotalSeconds} s");
            }

            started.RunFor(BootLookSeconds);
            Thread.Sleep(BootLookPause);
        }

        return started;
    }

    private void Jump()
    {
        var kind = random.Next(3);
        var by = kind switch
        {
            0 => TimeSpan.FromHours(1 + random.Next(MostHoursForward)),
            1 => TimeSpan.FromDays(1 + random.Next(MostDaysForward)),
            _ => TimeSpan.FromHours(-1),
        };
        Remember($"clock {(by > TimeSpan.Zero ? "+" : string.Empty)}{by.TotalHours} h");
        game!.Clock.Advance(by);
        tally.Jumps++;
    }

    private void GoBack(WayToMap way)
    {
        var taps = new List<string>();
        if (way.Find(game!, taps) is null)
        {
            var showing = string.Join(", ", ShowingTargets.Find(game!).Select(t => t.Name));
            throw Fault($"no way back to the map from {game!.Scene}; tapped {string.Join(", ", taps.Take(30))}; "
                + $"showing {showing}; the middle of the window is under {Middle(game)}; time runs at "
                + $"{game.Runtime.Clock.TimeScale}");
        }

        Remember($"back to the map by {string.Join(", ", taps)}");
        tally.WaysBack++;
        Verify();
    }

    /// <summary>Whatever takes a tap in the middle of the window, as a path of node names.</summary>
    private static string Middle(GameDriver game)
    {
        using var scope = game.Runtime.Enter();
        var middle = new System.Numerics.Vector2(game.Runtime.Viewport.PixelWidth / 2f,
            game.Runtime.Viewport.PixelHeight / 2f);
        var names = new List<string>();
        for (var node = game.Runtime.Pointers.Hits.Topmost(middle)?.Node; node is not null; node = node.Parent)
        {
            names.Insert(0, node.Name);
        }

        return names.Count == 0 ? "nothing" : string.Join("/", names);
    }

    private void Verify()
    {
        if (watch.Check(game!) is { } broken)
        {
            throw Fault(broken);
        }
    }

    private void Remember(string input)
    {
        recent.Enqueue($"{tally.Inputs}: {input}");
        while (recent.Count > InputsRemembered)
        {
            recent.Dequeue();
        }
    }

    private MonkeyFault Fault(string what)
    {
        var text = $"{plan}: {what}{Environment.NewLine}after {tally}; the last inputs were:{Environment.NewLine}"
            + string.Join(Environment.NewLine, recent.Select(r => "  " + r));
        if (game is not null)
        {
            // The game's own last words, first lines only, say what it was doing when the rule broke.
            text += $"{Environment.NewLine}the log ended with:{Environment.NewLine}" + string.Join(Environment.NewLine,
                game.Log.Lines.TakeLast(LogLinesShown).Select(l => "  " + l.Split(Environment.NewLine)[0]));
            AtFault?.Invoke(game);
        }

        return new MonkeyFault(text);
    }
}
