using Tavolen.Game.Kitchen.Layout;
using Tavolen.Platform;
using Tavolen.Platform.Animation.Loading;

namespace Tavolen.Game.Progress.Upgrades;

/// <summary>
/// Finds the three pictures, by upgrade level, that show a machine or an ingredient as its kitchen draws it. The
/// kitchen file of the restaurant is the only source, so a new restaurant's screens need no art of their own.
/// </summary>
public static class StationPictures
{
    private const int Levels = 3;
    private const string SpritesRole = "sprites";
    private static readonly string[] LevelSuffixes = ["_l1", "_l2", "_l3"];

    /// <summary>A machine's look: the levelled drawings on its rigs, else the pictures its stations swap.</summary>
    public static IReadOnlyList<string> OfMachine(GameRuntime runtime, int restaurant, int id)
    {
        if (KitchenOf(runtime, restaurant) is not { } file)
        {
            return [];
        }

        var stations = file.stations.Where(s => s.id == id).ToList();
        var rigs = stations.SelectMany(s => RigsNear(file, s)).Distinct(StringComparer.Ordinal);
        var fromRigs = rigs.Select(r => Levelled(RigArt(runtime, r))).FirstOrDefault(p => p.Count == Levels);
        return fromRigs ?? stations.Select(SpritesOf).FirstOrDefault(p => p.Count == Levels) ?? [];
    }

    /// <summary>An ingredient's look: the holder or topping that offers it, else its layer on a dish.</summary>
    public static IReadOnlyList<string> OfIngredient(GameRuntime runtime, int restaurant, int id)
    {
        if (KitchenOf(runtime, restaurant) is not { } file)
        {
            return [];
        }

        var holder = file.stations.Where(s => s.id == id || s.foodId == id).Select(SpritesOf)
            .FirstOrDefault(p => p.Count == Levels);
        var layer = file.ingredients.FirstOrDefault(i => i.id == id)?.art;
        return holder ?? (layer is { Count: Levels } ? layer : []);
    }

    private static KitchenFile? KitchenOf(GameRuntime runtime, int restaurant) =>
        KitchenLibrary.LoadAll(runtime).Select(k => k.File)
            .FirstOrDefault(f => f.restaurant == restaurant && !f.isEvent);

    private static IReadOnlyList<string> SpritesOf(StationEntry station) =>
        station.art.TryGetValue(SpritesRole, out var sprites) ? sprites : [];

    /// <summary>The rigs a station is drawn with, its own and those of the stations its row links to.</summary>
    private static IEnumerable<string> RigsNear(KitchenFile file, StationEntry station)
    {
        var own = KitchenLibrary.RigsOf(new KitchenFile { stations = [station] });
        var row = file.stations.FirstOrDefault(s => s.name == station.parent);
        var linked = row is null
            ? []
            : row.links.Values.SelectMany(names => names)
                .Select(name => file.stations.FirstOrDefault(s => s.name == name))
                .Where(s => s is not null && s.rig is not null)
                .Select(s => s!.rig!);
        return own.Concat(linked);
    }

    private static IEnumerable<string> RigArt(GameRuntime runtime, string rig) =>
        RigLibrary.Of(runtime).Rig(rig)?.Attachments.Values.Select(a => a.Art) ?? [];

    /// <summary>The first drawing family that has a picture for each level ("pan_l1", "pan_l2", "pan_l3").</summary>
    private static IReadOnlyList<string> Levelled(IEnumerable<string> art)
    {
        var names = art.ToHashSet(StringComparer.Ordinal);
        var stems = names.Where(n => n.EndsWith(LevelSuffixes[0], StringComparison.Ordinal))
            .Select(n => n[..^LevelSuffixes[0].Length]).Order(StringComparer.Ordinal);
        foreach (var stem in stems)
        {
            var family = LevelSuffixes.Select(s => stem + s).ToList();
            if (family.All(names.Contains))
            {
                return family;
            }
        }

        return [];
    }
}
