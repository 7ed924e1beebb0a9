/*
 * Compares each restaurant's generated level tables with the stored files and writes those whose
 * text differs. Create passes the options to Run, which picks the restaurants and calls Write for
 * each; Write gets its tables from Tables, where the curves and the menu meet in LevelsBuilder. A
 * LevelsCurvesException stops the whole command at that restaurant with exit code 1.
 */
using System.CommandLine;
using Tavolen.Platform.Storage;

namespace Tavolen.Tools;

/// <summary>
/// Writes the level tables of restaurants from their curves under content/balance, or with --check only
/// reports which files writing would change.
/// </summary>
public static class LevelsCommand
{
    private const string CurvesFolder = "balance";
    private const string LevelsFolder = "tables/LevelsData";

    public static Command Create()
    {
        var restaurant = new Option<int?>("--restaurant") { Description = "Only this restaurant; else every one." };
        var check = new Option<bool>("--check") { Description = "Write nothing; fail if a file would change." };
        var command = new Command("levels", "Write the level tables from the curves in content/balance.")
        {
            restaurant, check,
        };
        command.SetAction(result => Run(result.GetValue(restaurant), result.GetValue(check)));
        return command;
    }

    private static int Run(int? only, bool check)
    {
        var content = ContentFolder.Locate();
        // A number given by hand is not looked up in the folder; if it has no curves file, Read
        // throws and the loop below reports it.
        var numbers = only is { } one ? [one] : CurvedRestaurants(content);
        var changed = new List<string>();
        foreach (var number in numbers)
        {
            try
            {
                // Write builds all of a restaurant's tables before it touches a file, so bad
                // curves leave that restaurant's files as they were. Restaurants handled earlier
                // in the loop stay written.
                changed.AddRange(Write(content, number, check));
            }
            catch (LevelsCurvesException e)
            {
                Console.WriteLine($"levels: restaurant {number}: {e.Message}");
                return 1;
            }
        }

        foreach (var file in changed)
        {
            Console.WriteLine($"{(check ? "would change" : "wrote")} {file}");
        }

        Console.WriteLine($"levels: {numbers.Count} restaurants, {changed.Count} files "
            + (check ? "out of date" : "changed"));
        // With --check, three differing files give 1, so a build script can stop on it; a normal
        // run that wrote three files gives 0.
        return check && changed.Count > 0 ? 1 : 0;
    }

    /// <summary>
    /// Cuts the ten letters of "restaurant" off each file name, so restaurant12.json gives 12. A
    /// rest that is no number becomes 0 and is filtered out, and sorting as numbers puts 2 before
    /// 10.
    /// </summary>
    private static List<int> CurvedRestaurants(ContentFolder content) =>
        [.. content.List(CurvesFolder, ".json")
            .Select(Path.GetFileNameWithoutExtension)
            .Select(n => int.TryParse(n!["restaurant".Length..], out var r) ? r : 0)
            .Where(r => r > 0)
            .Order()];

    /// <summary>The level files of one restaurant whose text differs from what its curves give.</summary>
    private static IEnumerable<string> Write(ContentFolder content, int restaurant, bool check)
    {
        var tables = Tables(content, restaurant);
        var changed = new List<string>();
        foreach (var table in tables)
        {
            var path = $"{LevelsFolder}/{table.FileName}";
            var text = table.ToJson();
            // The comparison covers the whole text, layout included. A table with no file yet
            // reads as null, which differs from any text, so it counts as changed.
            if (content.ReadText(path) == text)
            {
                continue;
            }

            changed.Add(path);
            if (!check)
            {
                File.WriteAllText(content.Resolve(path), text);
            }
        }

        return changed;
    }

    /// <summary>The tables a restaurant's curves give, with its menu from the kitchen and restaurant files.</summary>
    public static IReadOnlyList<LevelsTable> Tables(ContentFolder content, int restaurant)
    {
        var curves = LevelsCurves.Parse(Read(content, $"{CurvesFolder}/restaurant{restaurant}.json"));
        // Without this check, a curves file copied under another number would be combined with the
        // wrong restaurant's menu.
        if (curves.Restaurant != restaurant)
        {
            throw new LevelsCurvesException($"the curves file describes restaurant {curves.Restaurant}");
        }

        var menu = LevelsMenu.Read(Read(content, $"kitchens/restaurant{restaurant}.json"),
            Read(content, $"tables/RestaurantsData/res_config_{restaurant}.json"));
        return new LevelsBuilder(curves, menu).Build();
    }

    /// <summary>
    /// Turns a missing file into the exception Run catches, so the user sees one line naming the
    /// path.
    /// </summary>
    private static string Read(ContentFolder content, string path) =>
        content.ReadText(path) ?? throw new LevelsCurvesException($"there is no {path}");
}
