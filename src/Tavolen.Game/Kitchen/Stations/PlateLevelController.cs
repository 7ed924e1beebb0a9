/*
 * Switches a row of linked plates on or off once, at start, from the machine's unlock state and
 * count.
 */
using Tavolen.Game.Kitchen.Layout;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Kitchen.Stations;

/// <summary>Shows as many plates as the machine's count at its level, and none while it is locked.</summary>
public sealed class PlateLevelController : Component, IKitchenStation
{
    public int machineId { get; set; } = 200;

    public ServePlateController[] plates { get; set; } = [];

    public bool isEvent { get; set; }

    public void Configure(StationEntry entry, KitchenBuild build)
    {
        machineId = entry.id == 0 ? machineId : entry.id;
        isEvent = entry.Flag("isEvent");
        plates = build.Links<ServePlateController>(entry, "plates");
    }

    protected override void Start()
    {
        // Leaves early because the count below is looked up by the first plate's id.
        if (plates.Length == 0)
        {
            return;
        }

        var unlocked = KitchenState.IsMachineUnlocked(machineId, isEvent);
        // Plates show from the front of the list: a count of 2 with three plates shows indexes 0
        // and 1 and hides 2.
        var count = KitchenState.MachineCount(plates[0].id, isEvent);
        for (var i = 0; i < plates.Length; i++)
        {
            plates[i].Node.SetActive(unlocked && i < count);
        }
    }
}
