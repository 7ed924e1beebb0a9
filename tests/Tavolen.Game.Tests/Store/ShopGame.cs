using Tavolen.Driver;
using Tavolen.Game.Tests.Progress;
using Tavolen.Platform.Input;
using Tavolen.Platform.Storage;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Tests.Store;

/// <summary>A menu game on a held clock, with ways to read what the shops show.</summary>
internal static class ShopGame
{
    public static GameDriver Start(MemoryDataFolder? data = null, HeldClock? clock = null)
    {
        var game = ProgressGame.Start(data ?? ProgressGame.Save(), clock ?? new HeldClock());
        CloseDailyReward(game);
        return game;
    }

    /// <summary>The four-week daily reward opens by itself on this save; it is closed first.</summary>
    public static void CloseDailyReward(GameDriver game)
    {
        if (game.ButtonTexts().Contains("Close"))
        {
            game.Tap("Close");
            game.RunFor(0.5);
        }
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

    public static string Covering(GameDriver game, string tag)
    {
        var button = game.AllOf<Button>().First(b => b.Node.Tag == tag);
        var pixel = PointerSpace.PixelOf(button.Node);
        return game.Runtime.Pointers.Hits.Topmost(pixel)?.Component.Node.ToString() ?? "nothing";
    }
}
