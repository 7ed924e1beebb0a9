/*
 * Shows or hides lock pictures over two independent rows, sausage and steak, once at start.
 * Configure links the machines and locks, and ShowLocks asks MachineRow about each place of a row.
 */
using Tavolen.Game.Kitchen.Layout;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Kitchen.Machines;

/// <summary>Covers the grill places without a sausage or steak unit with lock pictures.</summary>
public sealed class GrillMachineController : Component, IKitchenStation
{
    public Machine[] sausageMachines { get; set; } = [];

    public Machine[] steakMachines { get; set; } = [];

    public Node[] sausageLocks { get; set; } = [];

    public Node[] steakLocks { get; set; } = [];

    public void Configure(StationEntry entry, KitchenBuild build)
    {
        sausageMachines = build.Links<Machine>(entry, "sausageMachines");
        steakMachines = build.Links<Machine>(entry, "steakMachines");
        sausageLocks = [.. build.Links<Component>(entry, "sausageLocks").Select(c => c.Node)];
        steakLocks = [.. build.Links<Component>(entry, "steakLocks").Select(c => c.Node)];
    }

    protected override void Start()
    {
        ShowLocks(sausageMachines, sausageLocks);
        ShowLocks(steakMachines, steakLocks);
    }

    private static void ShowLocks(Machine[] group, Node[] locks)
    {
        // The row is identified by its first machine's id, so an empty group leaves its locks as
        // they stand.
        if (group.Length == 0)
        {
            return;
        }

        // Lock i covers place i, so the order of the links matters: if only places 0 and 1 are
        // active, locks 0 and 1 go off and lock 2 shows.
        for (var i = 0; i < locks.Length; i++)
        {
            locks[i].SetActive(!MachineRow.IsActive(group[0].id, i));
        }
    }
}
