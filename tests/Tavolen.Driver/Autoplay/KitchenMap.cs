/*
 * Turns a kitchen file and the live scene into linked stations that the autoplayer can look up and
 * tap. Learn finds the scene node of each file entry, makes a station for each component it
 * recognises, and only then links stations to their tap nodes, plates, ovens and machines. The
 * game's links are component references, so a dictionary keyed by component translates them into
 * stations. Station objects are filled in during linking, before the map is handed out.
 */
using Tavolen.Game.Kitchen.Layout;
using Tavolen.Game.Kitchen.Machines;
using Tavolen.Game.Kitchen.Stations;
using Tavolen.Platform.Input;
using Tavolen.Platform.Scenes;

namespace Tavolen.Driver.Autoplay;

/// <summary>
/// The kitchen as the autoplayer learns it from the kitchen file: its stations by kind and ingredient, the plates
/// each one serves, and the recipe tree. Nothing here is particular to one restaurant.
/// </summary>
public sealed class KitchenMap
{
    private KitchenMap(KitchenRecipes recipes, IReadOnlyList<KitchenStation> stations)
    {
        Recipes = recipes;
        Stations = stations;
    }

    public KitchenRecipes Recipes { get; }

    public IReadOnlyList<KitchenStation> Stations { get; }

    public IEnumerable<KitchenStation> OfKind(StationKind kind) => Stations.Where(s => s.Kind == kind);

    /// <summary>The map of the kitchen file whose stations stand in the scene.</summary>
    public static KitchenMap Learn(KitchenFile file, Scene scene)
    {
        var nodes = new Dictionary<string, Node>(StringComparer.Ordinal);
        foreach (var entry in file.stations)
        {
            // The first root holding a node of that name wins; an entry with no node in the scene
            // is passed over and gets no station.
            if (scene.Roots.Select(r => r.Find(entry.name)).FirstOrDefault(n => n is not null) is { } node)
            {
                nodes[entry.name] = node;
            }
        }

        var byComponent = new Dictionary<Component, KitchenStation>();
        foreach (var entry in file.stations)
        {
            if (nodes.TryGetValue(entry.name, out var node) && Station(entry, node) is { } station)
            {
                // Entries that resolve to the same component share one key, so the later entry's
                // station replaces the earlier one.
                byComponent[station.Component] = station;
            }
        }

        var rows = RowsOf(nodes.Values);
        // Linking needs a second pass, because a machine may refer to a plate listed after it in
        // the file.
        foreach (var station in byComponent.Values)
        {
            Link(station, byComponent, rows);
        }

        return new KitchenMap(new KitchenRecipes(file.foods), [.. byComponent.Values]);
    }

    private static KitchenStation? Station(StationEntry entry, Node node)
    {
        var component = node.Components.FirstOrDefault(c => c is IKitchenStation);
        // The component's type decides the kind, not the entry's name: a holder with id 3 gives
        // (Holder, 3). A plate filler without a collider counts as SelfRunning, one with a
        // collider as Batch.
        var (kind, ingredient) = component switch
        {
            ServePlateController => (StationKind.Plate, 0),
            IngredientHolder holder => (StationKind.Holder, holder.id),
            ToppingSource topping => (StationKind.Topping, topping.foodId),
            SausageMachine m => (StationKind.Merger, m.foodId),
            PizzaMachine => (StationKind.Oven, 0),
            PlateMachine m => (StationKind.Maker, m.foodId),
            BunMachine m => (StationKind.Bun, m.foodId),
            PlateFillerMachine m => (m.boxCollider2D is null ? StationKind.SelfRunning : StationKind.Batch, m.foodId),
            DrinkMachine m => (StationKind.Drink, m.foodId),
            _ => (StationKind.Other, 0),
        };
        return component is null || kind == StationKind.Other ? null
            : new KitchenStation(entry.name, kind, component, ingredient);
    }

    /// <summary>Every row of machines that takes the taps for its units, by unit.</summary>
    private static Dictionary<Component, Node> RowsOf(IEnumerable<Node> nodes)
    {
        var rows = new Dictionary<Component, Node>();
        foreach (var node in nodes.Where(n => n.GetComponent<TapArea>() is not null))
        {
            var units = node.GetComponent<MultiMachineController>()?.machines
                ?? node.GetComponent<MultiWaterMachine>()?.machines ?? [];
            foreach (var unit in units)
            {
                rows[unit] = node;
            }
        }

        return rows;
    }

    private static void Link(KitchenStation station, Dictionary<Component, KitchenStation> all,
        Dictionary<Component, Node> rows)
    {
        var node = station.Component.Node;
        // A station's own tap area comes before its row's; with neither, TapNode stays null and
        // CanTap is false.
        station.TapNode = node.GetComponent<TapArea>() is not null ? node : rows.GetValueOrDefault(station.Component);
        IEnumerable<Component> plates = station.Component switch
        {
            Machine machine => machine.plates,
            ToppingSource topping => topping.plates,
            _ => [],
        };
        // Plates without a station look up as null and OfType drops them, while the rest keep the
        // game's order.
        station.Plates = [.. plates.Select(p => all.GetValueOrDefault(p)).OfType<KitchenStation>()];
        if (station.Component is PizzaPlate { pizzaMachine: { } oven })
        {
            station.Oven = all.GetValueOrDefault(oven);
        }

        if (station.Component is IngredientHolder holder)
        {
            station.Machines = [.. holder.machines.Select(m => all.GetValueOrDefault(m)).OfType<KitchenStation>()];
        }
    }
}
