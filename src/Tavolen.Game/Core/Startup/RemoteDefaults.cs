/*
 * Gathers the text of the built-in tables under their remote keys, for VaultixServiceController to
 * hand to the remote service before it fetches. Restaurants are found first by probing numbered
 * files, and their parsed ids and level counts then decide which level tables are read. A missing
 * restaurant file just ends the probing, while any other missing table throws and stops the
 * collection.
 */
using Tavolen.Game.Core.Config;
using Tavolen.Platform.Storage;

namespace Tavolen.Game.Core.Startup;

/// <summary>The built-in texts installed as the remote configuration's defaults.</summary>
internal static class RemoteDefaults
{
    /// <summary>
    /// In characters: a text of 10 or fewer counts as no table, matching the minimum of 11 in
    /// VaultixServiceController, so change both together.
    /// </summary>
    private const int LongestNonTable = 10;

    /// <exception cref="ConfigurationException">A listed level or another table has no text.</exception>
    public static Dictionary<string, string> Collect(ContentFolder content, TableParser tables)
    {
        var defaults = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var restaurant in Restaurants(content, defaults))
        {
            for (var level = 1; level <= restaurant.LevelCount; level++)
            {
                // The key uses the id inside the table, not the file's number: id 2 with three
                // levels needs level_2_1 to level_2_3.
                var key = TableNames.Level(restaurant.id, level);
                var path = TableNames.PathOf(TableNames.LevelFolder + key);
                defaults[key] = content.ReadText(path) ?? throw ConfigurationException.Missing(path);
            }
        }

        foreach (var name in new[]
            {
                TableNames.Items, TableNames.Devices, TableNames.ExtraJobs, TableNames.Version, TableNames.Packs,
                TableNames.PlayerClasses,
            })
        {
            var path = TableNames.PathOf(name);
            defaults[name] = content.ReadText(path) ?? throw ConfigurationException.Missing(path);
        }

        var achievements = TableNames.PathOf(TableNames.Achievements);
        // File name and remote key differ here, and GetAchievementData asks the service by this
        // key.
        defaults[TableNames.AchievementsKey] = content.ReadText(achievements)
            ?? throw ConfigurationException.Missing(achievements);
        return defaults;
    }

    private static List<RestaurantData> Restaurants(ContentFolder content, Dictionary<string, string> defaults)
    {
        var restaurants = new List<RestaurantData>();
        // Numbers must run without a gap from 1: if table 3 is missing, table 4 is never reached.
        for (var number = 1; ; number++)
        {
            var key = TableNames.Restaurant(number);
            var path = TableNames.PathOf(TableNames.RestaurantFolder + key);
            var text = content.ReadText(path);
            if (text is null || text.Length <= LongestNonTable)
            {
                return restaurants;
            }

            defaults[key] = text;
            restaurants.Add(TableParser.Restaurant(path, text));
        }
    }
}
