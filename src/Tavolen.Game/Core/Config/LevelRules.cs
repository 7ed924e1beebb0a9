/*
 * Checks a parsed level record field by field, so that reads by star index find an entry for the
 * first, second and third star. Check hands each result to the given TableCheck, which throws at
 * the first failure, so a later fault shows up only after the earlier ones are gone. The field
 * names passed along double as keys into Expected, which holds the wording for a TableCheck built
 * with it.
 */
namespace Tavolen.Game.Core.Config;

/// <summary>What a level table must hold.</summary>
internal static class LevelRules
{
    private const int Stars = 3;
    private const int WavesWithLaterSet = 6;

    /// <summary>
    /// Keys must equal the field names that Check passes; a name without an entry gets TableCheck's
    /// general text instead.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Expected = new Dictionary<string, string>
    {
        ["chapter"] = "expected a restaurant number of at least 1",
        ["id"] = "expected a level number of at least 1",
        ["key"] = "expected the star (1 to 3) at which the key is given",
        ["objectiveType"] = "expected an array of 3 objective kinds (1 gold, 2 hearts, 3 dishes)",
        ["objective"] = "expected an array of 3 integers",
        ["limitType"] = "expected an array of 3 limit kinds (1 seconds, 2 customers)",
        ["limit"] = "expected an array of 3 integers",
        ["conditionType"] = "expected an array of 3 condition kinds (0 to 3)",
        ["experiences"] = "expected an array of 3 integers",
        ["waves"] = "expected 3 or 6 order strings of dish sizes 1 to 4, such as \"1_12_2\"",
        ["foodSpawnPercents"] = "expected 3 or 6 texts of food ids and percentages, such as \"1105_60-1115_40\"",
        ["customerSpeed"] = "expected an array of 3 numbers",
        ["customerIntervals"] = "expected an array of 3 integers",
        ["customerWaitTime"] = "expected an array of 3 integers",
    };

    public static void Check(LevelData level, TableCheck check)
    {
        check.That(level.chapter >= 1, "chapter");
        check.That(level.id >= 1, "id");
        // The key star is compared with the times won, so 1 gives the key at the first win and 3
        // at the third.
        check.That(level.key is >= 1 and <= Stars, "key");
        check.Numbers(level.objectiveType, "objectiveType", Stars, 1, 3);
        check.Numbers(level.objective, "objective", Stars, 1, int.MaxValue);
        check.Numbers(level.limitType, "limitType", Stars, 1, 2);
        check.Numbers(level.limit, "limit", Stars, 1, int.MaxValue);
        check.Numbers(level.conditionType, "conditionType", Stars, 0, 3);
        check.Numbers(level.experiences, "experiences", Stars, 0, int.MaxValue);
        check.Numbers(level.customerSpeed, "customerSpeed", Stars, 0f, float.MaxValue);
        check.Numbers(level.customerIntervals, "customerIntervals", Stars, 0, int.MaxValue);
        check.Numbers(level.customerWaitTime, "customerWaitTime", Stars, 1, int.MaxValue);
        // The count test comes first and stops a null list before All runs. "1_12_2" passes; "1_5"
        // fails because dish sizes end at 4.
        check.That(HasStarCount(level.waves) && level.waves.All(OrderText.IsWave), "waves");
        check.That(HasStarCount(level.foodSpawnPercents) && level.foodSpawnPercents.All(OrderText.IsPercentages),
            "foodSpawnPercents");
    }

    /// <summary>
    /// Both counts belong to one pattern, so the null test guards the 3 as well as the 6.
    /// </summary>
    private static bool HasStarCount<T>(IReadOnlyList<T>? values) =>
        values is not null && values.Count is Stars or WavesWithLaterSet;
}
