using Tavolen.Driver;
using Tavolen.Game.Core.Data;
using Tavolen.Platform.Storage;

namespace Tavolen.Game.Tests.Menus;

/// <summary>Games that start on the main menu: a guest's save with level 1-1 won, written by the game itself.</summary>
internal static class MenuGame
{
    /// <summary>A data folder whose save has level 1-1 won once, so start-up goes straight to the map.</summary>
    public static MemoryDataFolder WonFirstLevel(Action<DataController>? more = null)
    {
        var data = new MemoryDataFolder();
        using var game = GameDriver.Start(new DriverOptions { Data = data });
        game.Tap("Play");
        game.Settle();
        using (game.Runtime.Enter())
        {
            var accessor = DataController.Instance;
            accessor.SetLevelState(1, 1, 1);
            more?.Invoke(accessor);
            accessor.SaveData(false);
        }

        return data;
    }

    /// <summary>Marks the menu's one-time hints as seen, for tests about what lies under them.</summary>
    public static void HintsSeen(DataController data) => data.MarkMenuHintsSeen();

    /// <summary>Marks the buy and the equip hint of every booster as seen.</summary>
    public static void BoosterHintsSeen(DataController data) => data.MarkBoosterHintsSeen();

    /// <summary>Starts a game on the folder and waits until the menu has opened and settled.</summary>
    public static GameDriver Start(MemoryDataFolder data, bool drawing = false, (int, int)? size = null,
        string? language = null)
    {
        var game = GameDriver.Start(new DriverOptions
        {
            Data = data,
            Drawing = drawing,
            WindowSize = size ?? (1280, 720),
            Language = language,
        });
        game.Settle();
        game.RunFor(1);
        return game;
    }
}
