using Tavolen.Game.Core.Config;
using Tavolen.Game.Kitchen.Machines;
using Tavolen.Game.Kitchen.Stations;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Kitchen.Layout;

/// <summary>
/// Finds the stations of a built kitchen whose machine or ingredient id its restaurant's table lacks. The table's
/// forwarders raise for such an id in the middle of a level, so a kitchen with one must never ship.
/// </summary>
public static class KitchenTableIds
{
    /// <summary>One line per id the table lacks, naming the station and the field; none when all are known.</summary>
    public static IEnumerable<string> Faults(IEnumerable<Node> roots, RestaurantData table)
    {
        var components = new List<Component>();
        foreach (var root in roots)
        {
            root.GetComponentsInChildren(components, includeInactive: true);
        }

        return components.SelectMany(c => IdsOf(c)
            .Where(id => id.Value != 0 && !(id.IsMachine ? table.IsMachineId(id.Value) : Knows(table, id.Value)))
            .Select(id => $"the station \"{c.Node.Name}\" names the {(id.IsMachine ? "machine" : "ingredient")} " +
                $"{id.Value} ({id.Field}), which restaurant {table.id}'s table lacks"));
    }

    private static bool Knows(RestaurantData table, int ingredientId) => table.GetIngredient(ingredientId) is not null;

    /// <summary>The ids a station reads from the table, by the field they come from.</summary>
    private static IEnumerable<(string Field, int Value, bool IsMachine)> IdsOf(Component station) => station switch
    {
        Machine m => [("id", m.id, true), ("foodId", m.foodId, false)],
        ServePlateController p => [("id", p.id, true)],
        PlateLevelController p => [("id", p.machineId, true)],
        IngredientHolder h => [("id", h.id, false)],
        ToppingSource t => [("foodId", t.foodId, false)],
        _ => [],
    };
}
