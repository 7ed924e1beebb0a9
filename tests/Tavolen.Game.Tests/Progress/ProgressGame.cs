using Tavolen.Driver;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Tests.Menus;
using Tavolen.Platform.Services.Analytics;
using Tavolen.Platform.Storage;

namespace Tavolen.Game.Tests.Progress;

/// <summary>Games of a player who has won levels 1-1 to 1-6 and 2-1, with daily rewards and quests open.</summary>
internal static class ProgressGame
{
    public static MemoryDataFolder Save(Action<DataController>? more = null) => MenuGame.WonFirstLevel(data =>
    {
        for (var level = 1; level <= 6; level++)
        {
            data.SetLevelState(1, level, 1);
        }

        data.SetLevelState(2, 1, 1);
        more?.Invoke(data);
    });

    /// <summary>Opens the menu; with <paramref name="videos"/> off, no video is ever ready.</summary>
    public static GameDriver Start(MemoryDataFolder data, HeldClock clock, bool videos = true)
    {
        var game = GameDriver.Start(new DriverOptions
        {
            Data = data,
            Clock = clock,
            Services = videos ? null : NoVideoNetwork.Services,
        });
        game.Settle();
        game.RunFor(2.5);
        return game;
    }

    /// <summary>The analytics events logged so far, each as its name, a space and its parameters' JSON.</summary>
    public static IReadOnlyList<string> Events(GameDriver game)
    {
        // The kept lines, not the file: the file is rewritten off the main thread and may lag a step behind.
        if (game.Runtime.Services.Find<IAnalyticsService>() is not LocalAnalytics analytics)
        {
            return [];
        }

        return [.. analytics.File.Lines.Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement)
            .Where(e => e.GetProperty("kind").GetString() == "event")
            .Select(e => e.GetProperty("name").GetString() + " " + e.GetProperty("parameters").GetRawText())];
    }

    public static T Read<T>(GameDriver game, Func<DataController, T> read)
    {
        using (game.Runtime.Enter())
        {
            return read(DataController.Instance);
        }
    }
}
