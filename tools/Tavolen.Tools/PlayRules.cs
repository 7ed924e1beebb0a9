/*
 * Turns the finished plays of one restaurant into report lines and a list of broken rules. Lines
 * drives it: it clears Broken, draws the level and probe lines, runs the guide gold and rotation
 * checks, and only then asks for the summary, whose verdict counts what those steps put in Broken.
 * The plays come from the yardstick's runs and from the probes' bags, so the queue must be through
 * before anything here is read.
 */
using System.Globalization;

namespace Tavolen.Tools;

/// <summary>
/// The balance rules judged on a restaurant's plays, with the report lines: one per level and star, the other
/// players' results, and a summary. Every broken rule is listed in <see cref="Broken"/>.
/// </summary>
public sealed class PlayRules(PlayTables tables, int levels, IReadOnlyList<PlayCampaign> runs, PlayProbes probes)
{
    private const int Stars = 3;
    private const double MinSeconds = 45;
    private const double MaxSeconds = 150;
    private const int AlikeInARow = 3;
    private const int WinsForGuide = 5;

    private int Restaurant => tables.Restaurant.id;

    public List<string> Broken { get; } = [];

    public IEnumerable<string> Lines()
    {
        // Emptied first, so that asking for the lines twice doesn't list each broken rule twice.
        Broken.Clear();
        var lines = new List<string>();
        // LevelLines and ProbeLines are lazy iterators that add to Broken as they are drawn;
        // AddRange draws them to the end here, before the summary counts.
        lines.AddRange(LevelLines());
        lines.AddRange(ProbeLines());
        CheckGuideGold();
        CheckRotation();
        lines.Add(Summary());
        lines.AddRange(Broken.Select(b => "broken: " + b));
        return lines;
    }

    private IEnumerable<string> LevelLines()
    {
        for (var level = 1; level <= levels; level++)
        {
            for (var star = 1; star <= Stars; star++)
            {
                // Gathers one record from each seed's run. The averages below throw on an empty
                // list, so some run must hold a record for each level and star up to the level
                // count.
                var plays = runs.SelectMany(r => r.Records).Where(r => r.Level == level && r.Star == star).ToList();
                var wins = plays.Count(p => p.First.Won);
                var seconds = plays.Average(p => p.First.Seconds);
                yield return $"{Restaurant}-{level} star {star}: wins {wins}/{plays.Count}, progress "
                    + $"{plays.Average(p => p.First.Progress):0.#} (least {plays.Min(p => p.First.Progress)})/"
                    + $"{plays[0].First.Objective} ("
                    + $"{Percent(plays.Average(p => p.First.ObjectiveMargin))}), limit left "
                    + $"{Percent(plays.Average(p => p.First.LimitMargin))}, {seconds:0} s, "
                    + $"{plays.Average(p => p.Attempts):0.0} tries, {plays.Average(p => p.UpgradesOwned):0.0} upgrades";
                // The yardstick must win at least four in five first attempts, compared in whole
                // numbers: 4 of 5 gives 20 < 20 and holds, 3 of 5 gives 15 < 20 and is broken.
                if (wins * 5 < plays.Count * 4)
                {
                    Broken.Add($"{Restaurant}-{level} star {star}: the yardstick won {wins} of {plays.Count}");
                }

                // Rounded to whole seconds before the comparison, so an average of 150.4 still
                // passes and 150.6 becomes 151 and is broken.
                if (Math.Round(seconds) is < MinSeconds or > MaxSeconds)
                {
                    Broken.Add($"{Restaurant}-{level} star {star}: it lasts {seconds:0} s");
                }
            }
        }
    }

    private IEnumerable<string> ProbeLines()
    {
        var idleWins = probes.Idle.Where(p => p.Outcome.Won).Select(p => $"{p.Level}/{p.Star}").ToList();
        var waiting = probes.Idle.Count(p => !p.Outcome.Ended);
        yield return $"idle: wins {idleWins.Count}/{probes.Idle.Count}, {waiting} still waiting for a dish when "
            + $"given up {string.Join(" ", idleWins)}";
        if (idleWins.Count > 0)
        {
            Broken.Add($"a player who never taps wins {string.Join(", ", idleWins)}");
        }

        // The bag keeps no order, as plays end on several threads, so it is sorted for the levels
        // to read upwards.
        var slow = probes.Slow.OrderBy(p => p.Level).GroupBy(p => p.Level).Select(g =>
            $"{g.Key}:{g.Count(p => p.Outcome.Won)}/{g.Count()} {Percent(g.Average(p => p.Outcome.ObjectiveMargin))}");
        var slowWins = probes.Slow.Count(p => p.Outcome.Won);
        yield return $"slow, third stars: wins {slowWins}/{probes.Slow.Count} ({string.Join(" ", slow)})";
        var binding = probes.Slow.Where(p => SlowRuleBinds(p.Level)).ToList();
        // Winning half is already too much: 3 of 6 gives 6 >= 6 and is broken, 2 of 6 holds. The
        // count is tested first because 0 >= 0 would break the rule with no plays.
        if (binding.Count > 0 && binding.Count(p => p.Outcome.Won) * 2 >= binding.Count)
        {
            Broken.Add($"the slow player wins {binding.Count(p => p.Outcome.Won)} of {binding.Count} third stars");
        }

        // PlayRestaurant starts an event's last group past its final level, so Bare is empty here
        // and there is nothing to judge.
        if (tables.IsEvent)
        {
            yield return "no upgrades: the event kitchen is never upgraded, every level is played as it stands";
            yield break;
        }

        var bareWins = probes.Bare.Count(p => p.Outcome.Won);
        var bare = probes.Bare.OrderBy(p => p.Level).GroupBy(p => p.Level).Select(g =>
            $"{g.Key}:{g.Count(p => p.Outcome.Won)}/{g.Count()} {Percent(g.Average(p => p.Outcome.ObjectiveMargin))}");
        yield return $"no upgrades, last group: wins {bareWins}/{probes.Bare.Count} ({string.Join(" ", bare)})";
        // Bare is also empty when the run is cut short before the last group, hence the count
        // test; otherwise half the wins break the rule.
        if (probes.Bare.Count > 0 && bareWins * 2 >= probes.Bare.Count)
        {
            Broken.Add($"with no upgrades the yardstick wins {bareWins} of {probes.Bare.Count} of the last group");
        }
    }

    /// <summary>The slow player must lose most third stars from the second group of restaurant 2 on.</summary>
    private bool SlowRuleBinds(int level) => Restaurant > 2
        || (Restaurant == 2 && level > tables.Restaurant.levelProgressLock[0]);

    private void CheckGuideGold()
    {
        // One level gives 3 wins at most, two give 6, so the check starts at two levels.
        if (tables.IsEvent || levels * Stars < WinsForGuide)
        {
            // A quick look at the first level or so never gets as far as the fifth win.
            return;
        }

        var cost = tables.GuideStartCost();
        foreach (var (run, i) in runs.Select((r, i) => (r, i)))
        {
            // Gold equal to the guide's starting cost counts as broken; it must be above it.
            if (run.GoldByFifthWin <= cost)
            {
                Broken.Add($"run {i + 1}: {run.GoldByFifthWin} gold by the fifth win, not above {cost}");
            }
        }
    }

    /// <summary>No three levels in a row share objective, limit and condition at the same star.</summary>
    private void CheckRotation()
    {
        for (var star = 0; star < Stars; star++)
        {
            var kinds = tables.Levels.Take(levels).Select(l =>
                (l.objectiveType[star], l.limitType[star], l.conditionType[star])).ToList();
            // i is the zero-based index of the window's last level: i = 2 compares levels 1 to 3
            // and is reported as i - 1 to i + 1. Four alike levels in a row give two overlapping
            // entries.
            for (var i = AlikeInARow - 1; i < kinds.Count; i++)
            {
                if (kinds.Skip(i - AlikeInARow + 1).Take(AlikeInARow).Distinct().Count() == 1)
                {
                    Broken.Add($"{Restaurant}-{i - 1} to {Restaurant}-{i + 1} star {star + 1} are alike");
                }
            }
        }
    }

    /// <summary>The restaurant's line: wins, margins, upgrades owned, minutes of play and its verdict.</summary>
    public string Summary()
    {
        // The verdict reads Broken as it stands, so this tells the truth only after the checks in
        // Lines have run.
        var plays = runs.SelectMany(r => r.Records).ToList();
        var owned = string.Join("/", runs.Select(r => r.UpgradesOwned));
        var minutes = runs.Average(r => r.PlaySeconds) / 60;
        return $"restaurant {Restaurant}: wins {plays.Count(p => p.First.Won)}/{plays.Count}, objective "
            + $"{Percent(plays.Average(p => p.First.ObjectiveMargin))}, limit left "
            + $"{Percent(plays.Average(p => p.First.LimitMargin))}, upgrades owned {owned}, "
            + $"{minutes:0} minutes of play a run, {GuideGold()}, "
            + $"{(Broken.Count == 0 ? "every rule holds" : $"{Broken.Count} rules broken")}";
    }

    /// <summary>The gold the first wins brought against the upgrade guide's start; an event has no guide.</summary>
    private string GuideGold() => tables.IsEvent ? "no upgrade guide"
        : $"gold by the fifth win {string.Join("/", runs.Select(r => r.GoldByFifthWin))} "
            + $"(guide starts at {tables.GuideStartCost()})";

    /// <summary>
    /// Zero and gains get a plus sign, losses bring their own minus: 0.25 gives +25%, -0.1 gives
    /// -10%.
    /// </summary>
    private static string Percent(double share) =>
        (share >= 0 ? "+" : "") + (share * 100).ToString("0", CultureInfo.InvariantCulture) + "%";
}
