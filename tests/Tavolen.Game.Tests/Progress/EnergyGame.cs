using Tavolen.Driver;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Progress.Energy;
using Tavolen.Platform.Storage;

namespace Tavolen.Game.Tests.Progress;

/// <summary>A menu game on a held clock of the test's choosing, with the save set up before the menu opens.</summary>
internal static class EnergyGame
{
    /// <summary>Starts on the first level, wins it in the save, sets it up and opens the menu.</summary>
    public static GameDriver Start(HeldClock clock, Action<DataController> setUp, MemoryDataFolder? data = null)
    {
        var game = GameDriver.Start(new DriverOptions { Data = data ?? new MemoryDataFolder(), Clock = clock });
        game.Tap("Play");
        game.Settle();
        using (game.Runtime.Enter())
        {
            var accessor = DataController.Instance;
            accessor.SetLevelState(1, 1, 1);
            setUp(accessor);

            // Arriving with no restaurant chosen shows the plain map, as after a zone change.
            accessor.currentChapter = -1;
            Game.Core.Scenes.SceneController.Instance.LoadScene(DataController.MainMenuScene, saveData: true);
        }

        game.Settle();
        game.RunFor(1);
        return game;
    }

    public static double Now(GameDriver game)
    {
        using (game.Runtime.Enter())
        {
            return DataController.UtcUnixNow();
        }
    }

    public static T Read<T>(GameDriver game, Func<DataController, T> read)
    {
        using (game.Runtime.Enter())
        {
            return read(DataController.Instance);
        }
    }

    public static string Countdown(GameDriver game) => game.AllOf<EnergyController>().Single().timeCountDown.Text;
}
