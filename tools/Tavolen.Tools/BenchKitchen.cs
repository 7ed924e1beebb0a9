using Tavolen.Driver;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Kitchen.Level;

namespace Tavolen.Tools;

/// <summary>
/// A game in a restaurant's level opened as the menus would open it, stepped a frame at a time under the held
/// clock; without a picture unless the bench asks for one. When a level is over it is opened again, so that
/// play can go on for as long as the bench asks; only frames in which the level is being played count as steady
/// play.
/// </summary>
public sealed class BenchKitchen : IDisposable
{
    /// <summary>Seconds after play stopped (a rescue offer, the end panels) before the level opens again.</summary>
    private const double SecondsToReopen = 6;

    /// <summary>Game seconds a level may take to open before the bench gives up.</summary>
    private const double OpenSeconds = 30;

    private readonly BenchSettings settings;
    private readonly GameDriver game;
    private GameController? level;
    private int idleFrames;

    private BenchKitchen(BenchSettings settings, GameDriver game)
    {
        this.settings = settings;
        this.game = game;
    }

    /// <summary>Levels opened so far, the first included.</summary>
    public int Plays { get; private set; }

    /// <summary>The game being played.</summary>
    public GameDriver Game => game;

    /// <summary>Frames in which the level is in play since it was last opened.</summary>
    public int PlayingFrames { get; private set; }

    /// <summary>
    /// Starts a new game, sets up a save that has won every earlier level (and whatever else the caller sets up),
    /// and opens the level.
    /// </summary>
    public static BenchKitchen Open(
        BenchSettings settings, DriverOptions? options = null, Action<DataController>? setUp = null)
    {
        var game = GameDriver.Start(options);
        game.Tap("Play");
        game.Settle();
        using (game.Runtime.Enter())
        {
            var data = DataController.Instance;
            data.WinBefore(settings.Restaurant, settings.Level);
            setUp?.Invoke(data);
            data.currentChapter = settings.Restaurant;
            data.SaveData(false);
        }

        var kitchen = new BenchKitchen(settings, game);
        kitchen.Reopen();
        return kitchen;
    }

    /// <summary>
    /// One frame: the player acts, then the game steps by one frame of the bench's rate. The step is measured
    /// when a meter is given and the level is in play.
    /// </summary>
    public void Frame(IBenchPlayer player, BenchMeter? meter)
    {
        var playing = Act(player);
        if (meter is null || !playing)
        {
            game.Runtime.Step(settings.Frame);
            return;
        }

        var served = level!.servedFoods.Count;
        meter.Begin();
        game.Runtime.Step(settings.Frame);
        meter.End(settings.Frame);
        meter.Dishes += Math.Max(0, level.servedFoods.Count - served);
    }

    /// <summary>
    /// Everything of a frame before its step: the level opens again when play has long stopped, the player acts
    /// and the wall clock moves. Returns whether the level is in play; the caller steps the game next.
    /// </summary>
    public bool Act(IBenchPlayer player)
    {
        if (idleFrames * settings.Frame > SecondsToReopen)
        {
            Reopen();
        }

        player.Act(game);
        var playing = level is { isPlaying: true };
        idleFrames = playing ? 0 : idleFrames + 1;
        PlayingFrames = playing ? PlayingFrames + 1 : PlayingFrames;
        game.Clock.Advance(TimeSpan.FromSeconds(settings.Frame));
        return playing;
    }

    /// <summary>Errors the game logged, for the summary.</summary>
    public IReadOnlyList<string> Errors => game.Log.Errors;

    public void Dispose() => game.Dispose();

    /// <summary>Opens the level again from the hand-off, as the level list's play button does.</summary>
    private void Reopen()
    {
        var previous = game.Level();
        BenchScenes.StartKitchen(game, settings.Restaurant, settings.Level);

        if (!game.RunUntil(() => game.Level() is { } opened && opened != previous && opened.levelData is not null,
            OpenSeconds))
        {
            throw new InvalidOperationException(
                $"Level {settings.Level} did not open; scene {game.Scene}; {string.Join(" | ", game.Log.Errors)}");
        }

        level = game.Level();
        idleFrames = 0;
        PlayingFrames = 0;
        Plays++;
    }
}
