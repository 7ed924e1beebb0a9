using System.Numerics;
using Tavolen.Game.Kitchen.Layout;

namespace Tavolen.Game.Kitchen.Machines;

/// <summary>
/// Where the units of a row stand at each machine level ("level1" to "level3" points of the row's entry), so that
/// an upgraded body's new spouts or a longer row keep their units lined up; a level with no points moves nothing.
/// </summary>
public sealed class LevelPlaces
{
    private const int Levels = 3;
    private readonly IReadOnlyList<Vector3>[] byLevel;

    private LevelPlaces(IReadOnlyList<Vector3>[] byLevel) => this.byLevel = byLevel;

    /// <summary>The places the entry gives, one list per level.</summary>
    public static LevelPlaces Read(StationEntry entry) =>
        new([.. Enumerable.Range(1, Levels).Select(level => entry.Points("level" + level))]);

    /// <summary>
    /// Moves unit i to place i of the first unit's machine level. Machines place their clocks when they start, so
    /// a row calls this while the scene wakes, before any station has started.
    /// </summary>
    public void Apply(IReadOnlyList<Machine> units)
    {
        if (units.Count == 0)
        {
            return;
        }

        var places = byLevel[KitchenState.LookIndex(KitchenState.MachineLevel(units[0].id))];
        for (var i = 0; i < Math.Min(places.Count, units.Count); i++)
        {
            units[i].Node.LocalPosition = places[i];
        }
    }
}
