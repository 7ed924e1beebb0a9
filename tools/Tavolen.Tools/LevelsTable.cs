/*
 * Gathers one level's numbers in lists that start empty and are filled after construction, then
 * renders them as JSON by hand. LevelsCommand compares the text from ToJson with the stored file,
 * so a change of spacing, field order or number format makes tables with the same numbers count as
 * changed. Record equality compares the lists by reference, so compare the text instead.
 */
using System.Globalization;
using System.Text;

namespace Tavolen.Tools;

/// <summary>One level's table as the game reads it, written in the layout of the checked-in files.</summary>
public sealed record LevelsTable(int Chapter, int Id, int Key)
{
    public List<int> ObjectiveType { get; } = [];

    public List<int> Objective { get; } = [];

    public List<int> LimitType { get; } = [];

    public List<int> Limit { get; } = [];

    public List<int> ConditionType { get; } = [];

    public List<int> Experiences { get; } = [];

    public List<string> Waves { get; } = [];

    public List<string> FoodSpawnPercents { get; } = [];

    public List<double> CustomerSpeed { get; } = [];

    public List<int> CustomerIntervals { get; } = [];

    public List<int> CustomerWaitTime { get; } = [];

    public string FileName => $"level_{Chapter}_{Id}.json";

    public string ToJson()
    {
        // The order here is the order in the file. Speeds keep one decimal, so 2 is written as 2.0
        // and 1.26 as 1.3; the invariant culture keeps a decimal comma from splitting one array
        // entry into two.
        var fields = new (string Name, string Value)[]
        {
            ("chapter", Number(Chapter)),
            ("id", Number(Id)),
            ("key", Number(Key)),
            ("objectiveType", Array(ObjectiveType.Select(Number))),
            ("objective", Array(Objective.Select(Number))),
            ("limitType", Array(LimitType.Select(Number))),
            ("limit", Array(Limit.Select(Number))),
            ("conditionType", Array(ConditionType.Select(Number))),
            ("experiences", Array(Experiences.Select(Number))),
            ("waves", Array(Waves.Select(Quoted))),
            ("foodSpawnPercents", Array(FoodSpawnPercents.Select(Quoted))),
            ("customerSpeed", Array(CustomerSpeed.Select(s => s.ToString("0.0", CultureInfo.InvariantCulture)))),
            ("customerIntervals", Array(CustomerIntervals.Select(Number))),
            ("customerWaitTime", Array(CustomerWaitTime.Select(Number))),
        };
        var text = new StringBuilder("{\n");
        text.AppendJoin(",\n", fields.Select(f => $"  \"{f.Name}\": {f.Value}"));
        // The closing newline is part of the compared text.
        return text.Append("\n}\n").ToString();
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Nothing is escaped, so a value must hold no quote or backslash; order texts from LevelsWave
    /// are digits and underscores, such as 12_3.
    /// </summary>
    private static string Quoted(string value) => $"\"{value}\"";

    /// <summary>
    /// An empty list gives [].
    /// </summary>
    private static string Array(IEnumerable<string> values) => $"[{string.Join(", ", values)}]";
}
