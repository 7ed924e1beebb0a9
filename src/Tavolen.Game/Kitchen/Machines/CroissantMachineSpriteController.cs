using Tavolen.Game.Kitchen.Layout;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Kitchen.Machines;

/// <summary>Shows the croissant ovens in use and takes away the locks of as many places as there are ovens.</summary>
public sealed class CroissantMachineSpriteController : Component, IKitchenStation
{
    public Machine[] croissantMachines { get; set; } = [];

    public Node[] crepeLockSprites { get; set; } = [];

    public void Configure(StationEntry entry, KitchenBuild build)
    {
        croissantMachines = build.Links<Machine>(entry, "machines");
        crepeLockSprites = [.. build.Links<Component>(entry, "locks").Select(c => c.Node)];
    }

    protected override void Start()
    {
        if (croissantMachines.Length == 0)
        {
            return;
        }

        MachineRow.Activate(croissantMachines, croissantMachines[0].id);
        foreach (var lockPicture in crepeLockSprites.Take(croissantMachines.Length))
        {
            lockPicture.SetActive(false);
        }
    }
}
