/*
 * Checks a parsed restaurant record, first its own fields and then each machine and ingredient.
 * Every test goes through the given TableCheck, which throws at the first failure, so the order of
 * the calls decides which fault is reported. Later steps also rely on earlier ones having passed,
 * notably the loops on the list checks before them.
 */
namespace Tavolen.Game.Core.Config;

/// <summary>What a restaurant table must hold.</summary>
internal static class RestaurantRules
{
    /// <summary>
    /// Length of each per-level array and also the highest start level, so a start level always has
    /// its entry.
    /// </summary>
    private const int Levels = 3;

    /// <summary>
    /// Machines and ingredients share the keys for fields they have in common, such as "level" and
    /// "upgradePrices".
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Expected = new Dictionary<string, string>
    {
        ["id"] = "expected a number of at least 1",
        ["keyRequired"] = "expected a number of keys, 0 or more",
        ["shopUpgradeProgress"] = "expected pairs of an id and a level joined by \"_\", the pairs joined by \"-\"",
        ["levelProgressLock"] = "expected an ascending array of the last level of each group",
        ["ingredients"] = "expected an array of ingredients",
        ["machines"] = "expected an array of machines",
        ["level"] = "expected a start level from 1 to 3",
        ["unlock"] = "expected the level number from which it is available",
        ["machineCounts"] = "expected an array of 3 unit counts of at least 1",
        ["workTimes"] = "expected an array of 3 numbers of seconds",
        ["upgradePrices"] = "expected an array of 3 integers",
        ["rewardExps"] = "expected an array of 3 integers",
        ["golds"] = "expected an array of 3 integers",
        ["sceneName"] = "expected the name of a scene",
    };

    public static void Check(RestaurantData restaurant, TableCheck check)
    {
        check.That(restaurant.id >= 1, "id");
        check.That(restaurant.keyRequired >= 0, "keyRequired");
        check.That(!string.IsNullOrEmpty(restaurant.sceneName), "sceneName");
        check.That(restaurant.shopUpgradeProgress is not null
            && UpgradeStep.TryParsePath(restaurant.shopUpgradeProgress) is not null, "shopUpgradeProgress");
        check.That(IsAscending(restaurant.levelProgressLock), "levelProgressLock");
        // These two calls must stay ahead of the loops, which read Count and the entries' fields
        // and would fail on a null list or entry without naming the field.
        check.Entries(restaurant.machines, "machines");
        check.Entries(restaurant.ingredients, "ingredients");
        for (var i = 0; i < restaurant.machines.Count; i++)
        {
            CheckMachine(restaurant.machines[i], check, $"machines[{i}].");
        }

        for (var i = 0; i < restaurant.ingredients.Count; i++)
        {
            CheckIngredient(restaurant.ingredients[i], check, $"ingredients[{i}].");
        }
    }

    /// <summary>
    /// The prefix places the fault: "machines[2]." gives "machines[2].workTimes" in the message,
    /// while TableCheck looks up the wording by the part after the last dot, "workTimes".
    /// </summary>
    private static void CheckMachine(MachineData machine, TableCheck check, string at)
    {
        check.That(machine.level is >= 1 and <= Levels, at + "level");
        check.Numbers(machine.machineCounts, at + "machineCounts", Levels, 1, int.MaxValue);
        check.Numbers(machine.workTimes, at + "workTimes", Levels, 0f, float.MaxValue);
        check.Numbers(machine.upgradePrices, at + "upgradePrices", Levels, 0, int.MaxValue);
        check.Numbers(machine.rewardExps, at + "rewardExps", Levels, 0, int.MaxValue);
    }

    private static void CheckIngredient(IngredientData ingredient, TableCheck check, string at)
    {
        check.That(ingredient.level is >= 1 and <= Levels, at + "level");
        check.Numbers(ingredient.golds, at + "golds", Levels, 0, int.MaxValue);
        check.Numbers(ingredient.upgradePrices, at + "upgradePrices", Levels, 0, int.MaxValue);
        check.Numbers(ingredient.rewardExps, at + "rewardExps", Levels, 0, int.MaxValue);
    }

    /// <summary>
    /// Each end is paired with the next and must be smaller: [5, 10, 15] passes and [5, 5] fails. A
    /// single entry has no pairs and needs only to be at least 1. An empty list fails, since the
    /// last entry serves as the number of levels.
    /// </summary>
    private static bool IsAscending(IReadOnlyList<int>? ends) =>
        ends is { Count: > 0 } && ends[0] >= 1 && ends.Zip(ends.Skip(1)).All(p => p.First < p.Second);
}
