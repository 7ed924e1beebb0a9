/*
 * Dresses a pot whose cooking and plate filling come from PlateFillerMachine. Configure reads the
 * pictures and the useSkin flag, and SetLook uses that flag to choose between one skin for the
 * whole machine and a body picture with a separately coloured rig.
 */
using Tavolen.Game.Kitchen.Layout;
using Tavolen.Platform.Drawing;

namespace Tavolen.Game.Kitchen.Machines;

/// <summary>The curry pot: a tap cooks a batch that fills every free plate.</summary>
public sealed class CurryMachine : PlateFillerMachine
{
    public SpriteRenderer? machineBody { get; set; }

    public IReadOnlyList<string> machineSprites { get; set; } = [];

    public bool useSkin { get; set; }

    public override void Configure(StationEntry entry, KitchenBuild build)
    {
        machineSprites = entry.Art("sprites");
        useSkin = entry.Flag("useSkin");
        machineBody = StationLook.AddPicture(Node, entry, machineSprites.FirstOrDefault());
        base.Configure(entry, build);
    }

    protected override void SetLook()
    {
        var machineLevel = KitchenState.MachineLevel(id);
        if (useSkin)
        {
            SetSkin(machineLevel);
            return;
        }

        if (machineBody is not null && machineSprites.Count > 0)
        {
            machineBody.ArtId = KitchenState.ByLevel(machineSprites, machineLevel);
        }

        // The colour follows the ingredient's level while the body follows the machine's, so the
        // two upgrade independently; level 3, like any level but 1 and 2, gives "red".
        animationController?.SetMachineSkin(KitchenState.IngredientLevel(foodId) switch
        {
            1 => "blue",
            2 => "green",
            _ => "red",
        });
    }
}
