/*
 * Supplies the look of a self-loading PlateFillerMachine. Configure reads one list of body
 * pictures and one of rigs, and SetLook picks from the first by machine level and from the second
 * by ingredient level.
 */
using Tavolen.Game.Kitchen.Layout;
using Tavolen.Platform.Drawing;

namespace Tavolen.Game.Kitchen.Machines;

/// <summary>The shaved-ice machine: it reloads itself whenever one of its bowls is empty.</summary>
public sealed class KachangMachine : PlateFillerMachine
{
    public SpriteRenderer? machineBody { get; set; }

    public IReadOnlyList<string> machineSprites { get; set; } = [];

    public IReadOnlyList<string> machineSkeAssets { get; set; } = [];

    protected override bool SelfLoads => true;

    public override void Configure(StationEntry entry, KitchenBuild build)
    {
        machineSprites = entry.Art("sprites");
        machineSkeAssets = entry.Art("rigs");
        // An entry without sprites passes null as the picture here, and SetLook then leaves the
        // body alone.
        machineBody = StationLook.AddPicture(Node, entry, machineSprites.FirstOrDefault());
        base.Configure(entry, build);
    }

    protected override void SetLook()
    {
        if (machineBody is not null && machineSprites.Count > 0)
        {
            machineBody.ArtId = KitchenState.ByLevel(machineSprites, KitchenState.MachineLevel(id));
        }

        // When no rig is found for the level, the current one stays.
        if (KitchenState.ByLevel(machineSkeAssets, KitchenState.IngredientLevel(foodId)) is { } rig)
        {
            animationController?.SetMachineDataAsset(rig);
        }
    }
}
