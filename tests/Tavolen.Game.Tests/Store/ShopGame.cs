using System.Numerics;
using Tavolen.Driver;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Tests.Progress;
using Tavolen.Platform.Input;
using Tavolen.Platform.Storage;

namespace Tavolen.Game.Tests.Store;

/// <summary>A menu game on a held clock, with its daily reward closed, and taps that let each answer play.</summary>
internal static class ShopGame
{
    public static GameDriver Start(MemoryDataFolder data, HeldClock clock, Action<DataController>? setUp = null)
    {
        var game = ProgressGame.Start(data, clock);
        if (setUp is not null)
        {
            using (game.Runtime.Enter())
            {
                setUp(DataController.Instance);
            }
        }

        CloseDailyReward(game);
        return game;
    }

    public static GameDriver Start(Action<DataController>? setUp = null) =>
        Start(ProgressGame.Save(), new HeldClock(), setUp);

    /// <summary>Starts the game again on the same data and clock, and waits for the menu.</summary>
    public static GameDriver Restart(GameDriver game)
    {
        var next = game.Restart();
        next.RunFor(2.5);
        CloseDailyReward(next);
        return next;
    }

    /// <summary>Taps buttons in turn, letting each answer play.</summary>
    public static void Taps(GameDriver game, params string[] taps)
    {
        foreach (var tap in taps)
        {
            game.Tap(tap);
            game.RunFor(0.6);
        }
    }

    /// <summary>A finger pressed at one pixel, moved to another over a few frames, and lifted.</summary>
    public static void Drag(GameDriver game, Vector2 from, Vector2 to)
    {
        const int Steps = 12;
        game.Runtime.Input.Add(new PointerEvent(PointerEventKind.Press, 0, from));
        game.Step();
        for (var i = 1; i <= Steps; i++)
        {
            var at = Vector2.Lerp(from, to, i / (float)Steps);
            game.Runtime.Input.Add(new PointerEvent(PointerEventKind.Move, 0, at));
            game.Step();
        }

        game.Runtime.Input.Add(new PointerEvent(PointerEventKind.Release, 0, to));
        game.RunFor(1.5);
    }

    public static int Rubies(GameDriver game) => ProgressGame.Read(game, d => d.Ruby);

    /// <summary>The four-week daily reward opens by itself on this save; it is closed first.</summary>
    private static void CloseDailyReward(GameDriver game)
    {
        if (game.ButtonTexts().Contains("Close"))
        {
            game.Tap("Close");
            game.RunFor(0.5);
        }
    }
}
