/*
 * Reads the real level and restaurant tables through TableParser, both as they are and with one
 * piece of text spoiled. The fault cases replace text in memory, so the files on disk stay
 * untouched. The last test walks every level of the first restaurant and checks that its waves fit
 * what the player has unlocked by then.
 */
using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Startup;
using Tavolen.Platform.Storage;

namespace Tavolen.Game.Tests.Core.Config;

/// <summary>Reading the level and restaurant tables: faults by file and field, defaults, the cafe's waves.</summary>
public sealed class TableTests
{
    private const string Level = "tables/LevelsData/level_1_1.json";
    private const string Restaurant = "tables/RestaurantsData/res_config_1.json";

    private static readonly ContentFolder Content = ContentFolder.Locate();

    /// <summary>
    /// Each row holds the table's path, the text to find, its replacement and the message expected
    /// after the path.
    /// </summary>
    public static TheoryData<string, string, string, string> Faults => new()
    {
        { Level, "\"key\": 1", "\"key\": 4", "key: expected the star (1 to 3) at which the key is given" },
        { Level, "\"objective\": [50, 80, 110]", "\"objective\": [50, \"x\", 110]",
            "objective: expected an array of 3 integers" },
        { Level, "\"2_2_1_2\"", "\"2_25_1\"", "waves: expected 3 or 6 order strings of dish sizes 1 to 4, such as "
            + "\"1_12_2\"" },
        { Level, "{", "[", "line 1: expected well-formed JSON" },
        { Restaurant, "\"levelProgressLock\": [6, 10, 15]", "\"levelProgressLock\": [6, 15, 10]",
            "levelProgressLock: expected an ascending array of the last level of each group" },
        { Restaurant, "\"workTimes\": [3.5, 3.0, 2.5]", "\"workTimes\": [3.5]",
            "machines[0].workTimes: expected an array of 3 numbers of seconds" },
        { Restaurant, "\"110_2-", "\"110-", "shopUpgradeProgress: expected pairs of an id and a level joined by "
            + "\"_\", the pairs joined by \"-\"" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_malformed_table_is_reported_by_file_and_field(string path, string from, string to, string said)
    {
        var text = Content.ReadText(path)!;
        // Without this check, a table that no longer holds the text would pass through Replace
        // unchanged, and the failure would not say why.
        Assert.Contains(from, text, StringComparison.Ordinal);

        // Replace changes each occurrence, so the row for "{" turns all opening braces of the
        // level into brackets.
        var fault = Assert.Throws<ConfigurationException>(() => Parse(path, text.Replace(from, to)));

        Assert.Equal($"{path}: {said}", fault.Message);
    }

    [Fact]
    public void A_level_text_is_parsed_once()
    {
        var parser = new TableParser();
        var text = Content.ReadText(Level)!;

        // The second text is a new string with equal characters, so the parser must recognise the
        // content and not the string object.
        Assert.Same(parser.Level(Level, text), parser.Level(Level, new string(text)));
    }

    [Fact]
    public void Missing_keys_take_their_defaults()
    {
        // Only the waves and spawn percents are given; the values checked below come from the
        // defaults.
        var level = new TableParser().Level("test", "{\"waves\":[\"1_1_1\",\"1_1_1\",\"1_1_1\"],"
            + "\"foodSpawnPercents\":[\"\",\"\",\"\"]}");

        Assert.Equal([5, 5, 4], level.customerIntervals);
        Assert.Equal([30, 30, 30], level.customerWaitTime);
        Assert.Equal((1, 1, 1), (level.chapter, level.id, level.key));
    }

    [Fact]
    public void Every_wave_of_the_cafe_can_be_ordered_and_filled()
    {
        var restaurant = TableParser.Restaurant(Restaurant, Content.ReadText(Restaurant)!);
        var ingredients = restaurant.ingredients.ToDictionary(i => i.id);
        // Ingredient ids of each dish that can be made; a dish's size is the number of its
        // ingredients.
        int[][] dishes = [[1100], [1100, 5], [1100, 15], [1100, 30], [1100, 30, 35], [1000]];
        var parser = new TableParser();
        for (var number = 1; number <= restaurant.LevelCount; number++)
        {
            var path = TableNames.PathOf(TableNames.LevelFolder + TableNames.Level(1, number));
            var level = parser.Level(path, Content.ReadText(path)!);
            // Levels 1 to 9 give their key at star 1 and level 10 at star 2; later levels are
            // compared with themselves, so any key passes.
            Assert.Equal(number <= 9 ? 1 : number == 10 ? 2 : level.key, level.key);
            for (var star = 0; star < 3; star++)
            {
                var customers = OrderText.Customers(level.waves[star]);
                Assert.True(customers.Length >= 3, $"{path} star {star + 1}: a wave has at least three customers");
                // Limit type 2 counts customers, so such a limit must not exceed the number of
                // customers in the wave.
                Assert.True(level.limitType[star] != 2 || level.limit[star] <= customers.Length,
                    $"{path} star {star + 1}: the customers limit exceeds the wave");
                // A dish counts only when all its ingredients are unlocked by this level.
                var sizes = dishes.Where(d => d.All(i => ingredients[i].unlock <= number)).Select(d => d.Length);
                // Orders are digit characters, so subtracting '0' turns '2' into a size of 2.
                Assert.All(customers.SelectMany(c => c), size => Assert.Contains(size - '0', sizes));
            }
        }
    }

    private static object Parse(string path, string text) => path == Level
        ? new TableParser().Level(path, text)
        : TableParser.Restaurant(path, text);
}
