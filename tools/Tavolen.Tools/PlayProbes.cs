using System.Collections.Concurrent;
using Tavolen.Driver.Autoplay;

namespace Tavolen.Tools;

/// <summary>
/// The plays besides the yardstick's run: a player who never taps on every level and star, the slow player on
/// every third star (with the upgrades the run had by then), and the yardstick with no upgrades on the last group.
/// </summary>
public sealed class PlayProbes(int restaurant, int[] seeds, int levels, int lastGroupFrom)
{
    private const int Stars = 3;
    private const int KeyStar = 1;

    public ConcurrentBag<(int Level, int Star, LevelOutcome Outcome)> Idle { get; } = [];

    public ConcurrentBag<(int Level, int Seed, LevelOutcome Outcome)> Slow { get; } = [];

    public ConcurrentBag<(int Level, int Seed, LevelOutcome Outcome)> Bare { get; } = [];

    public int LastGroupFrom => lastGroupFrom;

    /// <summary>Plays that need nothing from the yardstick's run.</summary>
    public IEnumerable<Action> Independent()
    {
        for (var level = 1; level <= levels; level++)
        {
            var at = level;
            yield return () =>
            {
                for (var star = 1; star <= Stars; star++)
                {
                    Idle.Add((at, star, PlaySave.PlayOnce(restaurant, at, star, seeds[0], PlayProfile.Idle, null)));
                }
            };
        }

        foreach (var seed in seeds)
        {
            for (var level = lastGroupFrom; level <= levels; level++)
            {
                var at = level;
                yield return () => Bare.Add((at, seed,
                    PlaySave.PlayOnce(restaurant, at, KeyStar, seed, PlayProfile.Yardstick, null)));
            }
        }
    }

    /// <summary>The slow player's third stars of one seed, each with the upgrades its run had there.</summary>
    public IEnumerable<Action> AfterRun(PlayCampaign run)
    {
        foreach (var record in run.Records.Where(r => r.Star == Stars))
        {
            yield return () => Slow.Add((record.Level, run.Seed,
                PlaySave.PlayOnce(restaurant, record.Level, Stars, run.Seed, PlayProfile.Slow, record.Upgrades)));
        }
    }
}
