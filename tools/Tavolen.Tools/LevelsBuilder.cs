/*
 * Turns difficulty curves and a dish menu into one table per level, numbered from 1. Build makes
 * the tables in order and then checks them together for repeats, throwing LevelsCurvesException
 * when the curves cannot be used. For each star, Level draws a wave first, because Fill derives
 * the limit and the objective from what that wave holds. The lists of a table run in parallel by
 * star, so each pass must add exactly one entry to each of them, in star order.
 */
namespace Tavolen.Tools;

/// <summary>
/// Writes every level of a restaurant from its curves: the same curves and menu always give the same tables,
/// and the rules of the tables hold by construction (sizes that are unlocked, customers limits within the wave,
/// no three levels alike in a row).
/// </summary>
public sealed class LevelsBuilder(LevelsCurves curves, LevelsMenu menu)
{
    private const int Stars = 3;
    private const int FewestCustomers = 3;
    private const int GoldStep = 5;
    private const int PercentWhole = 100;
    private const int ReturnVariant = 1;
    private const string CustomersSuffix = "CustomersLimit";

    /// <summary>
    /// The position of a name is its meaning: it picks the curve in scales and the case in
    /// Capacity, is compared with 0 and 1 in Fill and Gap, and is written to the table plus one
    /// (gold 1, hearts 2, dishes 3). Reordering these names changes all of that.
    /// </summary>
    private static readonly string[] Objectives = ["gold", "hearts", "dishes"];
    private static readonly string[] Limits = ["seconds", "customers"];
    private static readonly string[] Conditions = ["none", "noBurn", "noThrow", "noWalkout"];
    /// <summary>
    /// Must stay below Conditions, since static fields are initialised in the order they are
    /// written and the search would otherwise get a null array.
    /// </summary>
    private static readonly int NoWalkout = Array.IndexOf(Conditions, "noWalkout");

    private readonly LevelsCurve customers = curves.Curve("customers");
    private readonly LevelsCurve twoDishes = curves.Curve("twoDishes");
    private readonly LevelsCurve threeDishes = curves.Curve("threeDishes");
    private readonly LevelsCurve interval = curves.Curve("interval");
    private readonly LevelsCurve patience = curves.Curve("patience");
    private readonly LevelsCurve speed = curves.Curve("speed");
    private readonly LevelsCurve seconds = curves.Curve("seconds");
    private readonly LevelsCurve experience = curves.Curve("experience");
    private readonly LevelsCurve[] scales = [.. Objectives.Select(curves.Curve)];

    // Under a customers limit everyone who comes can be served, so its objectives may have curves of their own.
    private readonly LevelsCurve[] customersScales =
        [.. Objectives.Select(o => curves.CurveOr(o + CustomersSuffix, o))];

    public IReadOnlyList<LevelsTable> Build()
    {
        if (curves.Rotation.Count == 0)
        {
            throw new LevelsCurvesException("the rotation is empty");
        }

        menu.Agree(curves.Dishes);
        var tables = Enumerable.Range(1, curves.LevelCount).Select(Level).ToList();
        CheckRotation(tables);
        return tables;
    }

    private LevelsTable Level(int level)
    {
        var kind = curves.KindOf(level);
        var table = new LevelsTable(curves.Restaurant, level, curves.KeyStar(level));
        var returning = new List<string>();
        for (var star = 0; star < Stars; star++)
        {
            var wave = Wave(level, star, 0);
            table.Waves.Add(wave.Text);
            // The second wave of a star gets no limits or objective of its own. Wave asks for the
            // same number of customers in both variants, so the star's customers limit suits
            // either.
            returning.Add(Wave(level, star, ReturnVariant).Text);
            Fill(table, kind, level, star, wave);
        }

        if (curves.SixWaves.Contains(level))
        {
            // Added after the loop so that the order is stars 1, 2, 3 and then 1, 2, 3 again; a
            // reader finds the star of a wave by its index modulo three.
            table.Waves.AddRange(returning);
        }

        return table;
    }

    private void Fill(LevelsTable table, LevelsKind kind, int level, int star, LevelsWave wave)
    {
        var objective = IndexOf(Objectives, kind.Objective, "objective");
        var limit = IndexOf(Limits, kind.Limit, "limit");
        var condition = IndexOf(Conditions, kind.Conditions[star], "condition");
        var gap = Gap(level, star, limit);
        var limitAmount = limit == 0 ? (int)Math.Round(seconds.At(level) + curves.Stars.Seconds[star]) : wave.Customers;
        table.ObjectiveType.Add(objective + 1);
        table.LimitType.Add(limit + 1);
        table.Limit.Add(limitAmount);
        // Unlike the two types above, this is written without adding one, so "none" is 0.
        table.ConditionType.Add(condition);
        // Under a time limit, customers served are estimated from the arrival gap: with a share of
        // 1, 90 seconds and a gap of 6 give 15. Gap never returns less than 1, so the division
        // holds.
        var served = limit == 0 ? curves.SecondsShare * limitAmount / gap : wave.Customers;
        var most = Capacity(objective, wave, served);
        var scale = (limit == 0 ? scales : customersScales)[objective].At(level);
        var asked = scale * curves.Stars.Objective[star] * curves.BendOf(level).Objective * most;
        // Hearts and dishes cannot pass what the wave brings; gold can, once ingredients are upgraded.
        var capped = limit == 1 && objective != 0;
        table.Objective.Add(Objective(table, objective, capped ? Math.Min(asked, most) : asked));
        var walkout = condition == NoWalkout ? curves.WalkoutPatience : 0;
        FillCrowd(table, level, star, gap, walkout + kind.Patience);
    }

    private void FillCrowd(LevelsTable table, int level, int star, int gap, double morePatience)
    {
        table.Experiences.Add((int)Math.Round(experience.At(level) * curves.Stars.Experience[star]));
        table.FoodSpawnPercents.Add(Percents(level));
        table.CustomerSpeed.Add(Math.Round(speed.At(level) + curves.Stars.Speed[star], 1));
        table.CustomerIntervals.Add(gap);
        var wait = patience.At(level) + curves.Stars.Patience[star] + curves.BendOf(level).Patience + morePatience;
        table.CustomerWaitTime.Add((int)Math.Round(wait));
    }

    /// <summary>
    /// The amount asked, in steps of five gold; a star never asks less than the one before, whatever its wave
    /// happened to order.
    /// </summary>
    private static int Objective(LevelsTable table, int objective, double asked)
    {
        // With 83 gold asked, 83 / 5 rounds to 17 steps, which is 85. If the star before already
        // asks 85, the result is 90, at least one step more. This reads the last entry of the
        // table, so it must run before the new one is added.
        var step = objective == 0 ? GoldStep : 1;
        var amount = Math.Max(step, (int)Math.Round(asked / step) * step);
        return table.Objective.Count == 0 ? amount : Math.Max(amount, table.Objective[^1] + step);
    }

    private int Gap(int level, int star, int limit) => Math.Max(1, (int)Math.Round(interval.At(level)
        + curves.Stars.Interval[star] + (limit == 1 ? curves.Stars.CustomersInterval[star] : 0)));

    /// <summary>What the objective would reach with no upgrades if the given customers were all served.</summary>
    private static double Capacity(int objective, LevelsWave wave, double customersServed)
    {
        // The cast keeps fractions: 50 gold over 4 customers is 12.5 each, not 12. Hearts count
        // one per customer.
        var perCustomer = objective switch
        {
            0 => (double)wave.Gold / wave.Customers,
            1 => 1,
            _ => (double)wave.Dishes / wave.Customers,
        };
        return perCustomer * customersServed;
    }

    private LevelsWave Wave(int level, int star, int variant)
    {
        // Each wave has dice of its own, made from these four numbers, so a change to one level's
        // draws does not shift those of another.
        var dice = new LevelsDice(curves.Restaurant, level, star, variant);
        var count = Math.Max(FewestCustomers,
            (int)Math.Round(customers.At(level) + curves.Stars.Customers[star] + curves.BendOf(level).Customers));
        var dishes = menu.At(level);
        var fresh = dishes.Where(d => d.From == level).ToList();
        var two = twoDishes.At(level) + (variant == ReturnVariant ? curves.ReturnTwoDishes : 0);
        return LevelsWave.Draw(dice, count, dishes, fresh, curves.NewDishShare / (double)PercentWhole, two,
            threeDishes.At(level));
    }

    /// <summary>In the level where a dish arrives it takes the given share of the orders of its size.</summary>
    private string Percents(int level)
    {
        // A size whose dishes are all new gets no entry, as there is no older dish to share its
        // orders with. Two new dishes of one size split a share of 50 into 25 each, written like
        // "7_25-8_25".
        var dishes = menu.At(level);
        var parts = dishes.Where(d => d.From == level).GroupBy(d => d.Parts)
            .Where(g => dishes.Count(d => d.Parts == g.Key) > g.Count())
            .SelectMany(g => g.Select(d => $"{d.Id}_{curves.NewDishShare / g.Count()}"));
        return string.Join("-", parts);
    }

    private static int IndexOf(string[] names, string name, string what)
    {
        // The match is exact, including case, so "Gold" is refused.
        var index = Array.IndexOf(names, name);
        return index >= 0 ? index
            : throw new LevelsCurvesException($"the {what} \"{name}\" is none of {string.Join(", ", names)}");
    }

    private static void CheckRotation(IReadOnlyList<LevelsTable> tables)
    {
        for (var star = 0; star < Stars; star++)
        {
            // Index i is the last of three neighbours, so i = 2 compares levels 1 to 3. Only the
            // types are compared: levels that differ just in amounts count as alike. Fewer than
            // three levels pass unchecked.
            for (var i = 2; i < tables.Count; i++)
            {
                var kinds = tables.Skip(i - 2).Take(3)
                    .Select(t => (t.ObjectiveType[star], t.LimitType[star], t.ConditionType[star]));
                if (kinds.Distinct().Count() == 1)
                {
                    throw new LevelsCurvesException($"levels {i - 1} to {i + 1} are alike at star {star + 1}");
                }
            }
        }
    }
}
