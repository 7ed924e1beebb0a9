using Tavolen.Driver;
using Tavolen.Driver.Monkey;
using Tavolen.Platform.Storage;

namespace Tavolen.Tools;

/// <summary>
/// A data folder on disk as a player some way into the game leaves it: a middle save, then random play on it
/// (shops, quests, adverts, events), so that the folder holds the files that the game writes along the way.
/// </summary>
public static class PlayedFolder
{
    /// <summary>Writes the middle save into the folder and plays the given number of random inputs on it.</summary>
    public static void Fill(string folder, int seed, int inputs)
    {
        var clock = new HeldClock();
        foreach (var (path, bytes) in MonkeySaves.Build(MonkeyStart.Middle, seed, clock).Files)
        {
            var target = Path.Combine(folder, path);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.WriteAllBytes(target, bytes);
        }

        if (inputs == 0)
        {
            return;
        }

        var random = new Random(seed);
        using var game = GameDriver.Start(new DriverOptions { Data = new DiskDataFolder(folder), Clock = clock });
        var hand = new MonkeyHand(random);
        for (var i = 0; i < inputs && !game.Runtime.HasQuit; i++)
        {
            hand.Act(game);
        }

        new WayToMap(random).Find(game, []);
    }
}
