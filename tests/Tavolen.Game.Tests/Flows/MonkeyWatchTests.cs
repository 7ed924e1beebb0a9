using Tavolen.Driver;
using Tavolen.Driver.Monkey;
using Tavolen.Game.Core.Data;

namespace Tavolen.Game.Tests.Flows;

/// <summary>The random run's rules must fire when broken, or every run would pass whatever the game did.</summary>
public sealed class MonkeyWatchTests
{
    [Fact]
    public void The_watch_passes_a_sound_game_and_names_a_negative_balance_and_a_lost_star()
    {
        var clock = new HeldClock();
        using var game = GameDriver.Start(new DriverOptions
        {
            Data = MonkeySaves.Build(MonkeyStart.Early, seed: 1, clock),
            Clock = clock,
        });
        var watch = new MonkeyWatch();
        Assert.Null(watch.Check(game));
        Assert.True(WayToMap.IsAtMap(game) || new WayToMap(new Random(1)).Find(game, []) is not null);

        Change(game, d => d.Ruby = -1);
        Assert.Equal("rubies fell to -1", watch.Check(game));
        Change(game, d => d.Ruby = 0);

        var stars = Read(game, d => d.GetLevelState(1, 2));
        Change(game, d => d.SetLevelState(1, 2, stars - 1));
        Assert.Equal($"level 1-2 fell from {stars} stars to {stars - 1}", watch.Check(game));

        // As in a start-up still waiting to read the save: nothing is lost until a save without the level is read.
        Change(game, d => d.gameData = new());
        Assert.Null(watch.Check(game));
    }

    private static void Change(GameDriver game, Action<DataController> change)
    {
        using var scope = game.Runtime.Enter();
        change(DataController.Instance);
    }

    private static T Read<T>(GameDriver game, Func<DataController, T> read)
    {
        using var scope = game.Runtime.Enter();
        return read(DataController.Instance);
    }
}
