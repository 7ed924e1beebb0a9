/*
 * Checks the four small tables, one method for each, through a TableCheck that throws at the first
 * failure. The methods are independent of one another and share only the wording in Expected,
 * which is keyed by bare field name.
 */
using System.Globalization;

namespace Tavolen.Game.Core.Config;

/// <summary>What the item catalogue, the device list, the version table and the extra-job table must hold.</summary>
internal static class SmallTableRules
{
    public static readonly IReadOnlyDictionary<string, string> Expected = new Dictionary<string, string>
    {
        ["items"] = "expected an array of items",
        ["id"] = "expected an integer",
        ["cost"] = "expected a ruby price",
        ["unlock"] = "expected a restaurant number and a level number joined by \"_\", such as \"1_5\"",
        ["itemName"] = "expected a text",
        ["deviceId"] = "expected an array of texts",
        ["androidVersion"] = "expected a version text",
        ["iosVersion"] = "expected a version text",
        ["ExtraJobs"] = "expected an array of extra jobs",
        ["chapter"] = "expected an integer",
        ["reward"] = "expected an integer",
    };

    public static void CheckItems(ItemsData table, TableCheck check)
    {
        // Must run before the loop, which reads Count and the fields of each item.
        check.Entries(table.items, "items");
        for (var i = 0; i < table.items.Count; i++)
        {
            check.That(IsUnlockText(table.items[i].unlock), $"items[{i}].unlock");
            check.That(table.items[i].itemName is not null, $"items[{i}].itemName");
        }
    }

    public static void CheckDevices(DeviceIdData table, TableCheck check) => check.Entries(table.deviceId, "deviceId");

    public static void CheckVersion(VersionApp table, TableCheck check)
    {
        check.That(table.androidVersion is not null, "androidVersion");
        check.That(table.iosVersion is not null, "iosVersion");
    }

    public static void CheckExtraJobs(ExtraJobData table, TableCheck check) =>
        check.Entries(table.ExtraJobs, "ExtraJobs");

    /// <summary>
    /// Guards the split and parse in ItemData.GetUnlockCondition. "1_5" passes; "1", "1_5_2" and
    /// "1_-5" fail, because exactly two parts of plain digits within int range are accepted. A null
    /// text gives no parts and fails the count.
    /// </summary>
    private static bool IsUnlockText(string? text)
    {
        var parts = text?.Split('_') ?? [];
        return parts.Length == 2
            && parts.All(p => int.TryParse(p, NumberStyles.None, CultureInfo.InvariantCulture, out _));
    }
}
