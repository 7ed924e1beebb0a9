/*
 * Plays the cafe level by level with the autoplayer, moving between levels with the menu pilot,
 * until the pilot finds no further level to start. Gold, keys and stars are then recorded, the
 * game is closed, and a second game on the same folder must show the same values. The data
 * controller is read only inside the runtime's scope.
 */
using Tavolen.Driver;
using Tavolen.Driver.Autoplay;
using Tavolen.Game.Core.Data;
using Tavolen.Platform.Storage;
using Xunit.Abstractions;

namespace Tavolen.Game.Tests.Flows;

/// <summary>The whole cafe played by taps from a new game, its keys opening the grill, kept across a restart.</summary>
public sealed class FirstRestaurantTests(ITestOutputHelper output)
{
    private const int Cafe = 1;
    private const int Grill = 2;
    /// <summary>
    /// A limit on plays, lost ones included, so that a player who cannot win fails the test instead
    /// of looping for ever.
    /// </summary>
    private const int MostLevelsPlayed = 90;

    [Fact]
    public void By_taps_alone_a_new_game_takes_every_key_of_the_cafe_and_opens_the_grill_and_a_restart_keeps_it()
    {
        var data = new MemoryDataFolder();
        (int Gold, int Keys, int[] Stars) before;
        using (var game = GameDriver.Start(new DriverOptions { Data = data }))
        {
            game.Tap("Play");
            game.Settle();
            PlayThroughTheCafe(game);
            // Taken while the game is still running, so the restart is measured against live
            // values and not against the file.
            before = Progress(game);
            using (game.Runtime.Enter())
            {
                Assert.True(DataController.Instance.IsRestaurantUnlocked(Grill));
            }

            Assert.Empty(game.Log.Errors);
        }

        Assert.Equal(15, before.Keys);
        using var again = GameDriver.Start(new DriverOptions { Data = data });
        // Play is not tapped this time: a returning guest gets past the title screen without it.
        again.Settle();
        Assert.Equal(before, Progress(again), ProgressComparer.Instance);
    }

    private void PlayThroughTheCafe(GameDriver game)
    {
        var player = new Autoplayer(game, PlayProfile.Yardstick);
        var pilot = new MenuPilot(game) { Trace = output.WriteLine };
        var played = 0;
        // The loop plays before it asks for a next level, because Play on a new game leads
        // straight into one.
        do
        {
            // A level played for the first time may open with a lesson; a newcomer taps where its hand points.
            game.RunFor(1);
            game.FollowLesson();
            var outcome = player.PlayLevel();
            output.WriteLine($"{game.Level()?.levelData?.id}: {(outcome.Won ? "won" : "lost")}");
            player.TapThrough(replay: false);
            // The pilot is told the result before it is asked for the next level.
            pilot.LevelEnded(outcome.Won);
            // The count goes up before the comparison, so the 90th play fails and 89 is the most
            // allowed.
            Assert.True(++played < MostLevelsPlayed, "The cafe took too many levels.");
        }
        while (pilot.StartNextLevel(Cafe));
    }

    private static (int Gold, int Keys, int[] Stars) Progress(GameDriver game)
    {
        using var scope = game.Runtime.Enter();
        var data = DataController.Instance;
        return (data.Gold, data.GetTotalKeyGranted(),
            [.. Enumerable.Range(1, data.GetTotalLevelsPerRestaurant(Cafe)).Select(l => data.GetLevelState(Cafe, l))]);
    }

    /// <summary>Compares progress by value, stars included.</summary>
    private sealed class ProgressComparer : IEqualityComparer<(int Gold, int Keys, int[] Stars)>
    {
        public static readonly ProgressComparer Instance = new();

        /// <summary>
        /// Arrays compare by reference, so the default tuple equality would call two equal star
        /// lists different.
        /// </summary>
        public bool Equals((int Gold, int Keys, int[] Stars) x, (int Gold, int Keys, int[] Stars) y) =>
            x.Gold == y.Gold && x.Keys == y.Keys && x.Stars.SequenceEqual(y.Stars);

        /// <summary>
        /// Stars are left out of the hash, which is allowed: equal values still get equal hashes.
        /// </summary>
        public int GetHashCode((int Gold, int Keys, int[] Stars) obj) => HashCode.Combine(obj.Gold, obj.Keys);
    }
}
