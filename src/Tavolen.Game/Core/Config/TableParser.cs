using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using System.Text.RegularExpressions;

namespace Tavolen.Game.Core.Config;

/// <summary>
/// Turns table texts into records and checks them. Level tables are kept by their text, since their records are
/// immutable and key counts read every level of a restaurant again and again.
/// </summary>
public sealed partial class TableParser
{
    private readonly Dictionary<string, LevelData> levels = new(StringComparer.Ordinal);

    /// <exception cref="ConfigurationException">The text is not a well-formed level table.</exception>
    public LevelData Level(string source, string text)
    {
        if (!levels.TryGetValue(text, out var level))
        {
            level = Parse(source, text, ConfigJsonContext.Default.LevelData, LevelRules.Expected, LevelRules.Check);
            levels[text] = level;
        }

        return level;
    }

    /// <exception cref="ConfigurationException">The text is not a well-formed restaurant table.</exception>
    public static RestaurantData Restaurant(string source, string text) =>
        Parse(source, text, ConfigJsonContext.Default.RestaurantData, RestaurantRules.Expected, RestaurantRules.Check);

    /// <exception cref="ConfigurationException">The text is not a well-formed item catalogue.</exception>
    public static ItemsData Items(string source, string text) =>
        Parse(source, text, ConfigJsonContext.Default.ItemsData, SmallTableRules.Expected, SmallTableRules.CheckItems);

    /// <exception cref="ConfigurationException">The text is not a well-formed device list.</exception>
    public static DeviceIdData Devices(string source, string text) =>
        Parse(source, text, ConfigJsonContext.Default.DeviceIdData, SmallTableRules.Expected,
            SmallTableRules.CheckDevices);

    /// <exception cref="ConfigurationException">The text is not a well-formed version table.</exception>
    public static VersionApp Version(string source, string text) =>
        Parse(source, text, ConfigJsonContext.Default.VersionApp, SmallTableRules.Expected,
            SmallTableRules.CheckVersion);

    /// <exception cref="ConfigurationException">The text is not a well-formed extra-job table.</exception>
    public static ExtraJobData ExtraJobs(string source, string text) =>
        Parse(source, text, ConfigJsonContext.Default.ExtraJobData, SmallTableRules.Expected,
            SmallTableRules.CheckExtraJobs);

    private static T Parse<T>(string source, string text, JsonTypeInfo<T> info,
        IReadOnlyDictionary<string, string> expected, Action<T, TableCheck> rules) where T : class
    {
        var check = new TableCheck(source, expected);
        T? table;
        try
        {
            table = JsonSerializer.Deserialize(text, info);
        }
        catch (JsonException e)
        {
            throw FaultAt(check, source, e);
        }

        check.That(table is not null, "file");
        rules(table!, check);
        return table!;
    }

    private static ConfigurationException FaultAt(TableCheck check, string source, JsonException e)
    {
        var field = e.Path is { Length: > 2 } path ? WholeArray().Replace(path[2..], string.Empty) : null;
        return field is null
            ? new ConfigurationException(source, $"line {(e.LineNumber ?? 0) + 1}", "expected well-formed JSON", e)
            : check.Fault(field, e);
    }

    // A wrong entry is reported as a fault of the array that holds it, since the expectation is the array's.
    [GeneratedRegex(@"\[[0-9]+\]$")]
    private static partial Regex WholeArray();
}
