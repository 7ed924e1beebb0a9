using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Kitchen.Machines;

/// <summary>
/// How many units of a machine stand in the kitchen: its count at its level, none while it is locked.
/// </summary>
public static class MachineRow
{
    /// <summary>Whether unit i of the machine with the id is in use.</summary>
    public static bool IsActive(int id, int index) =>
        KitchenState.IsMachineUnlocked(id) && index < KitchenState.MachineCount(id);

    /// <summary>Shows exactly the units in use, judged by the first unit's id.</summary>
    public static void Activate(IReadOnlyList<Component> units, int id)
    {
        for (var i = 0; i < units.Count; i++)
        {
            units[i].Node.SetActive(IsActive(id, i));
        }
    }
}
