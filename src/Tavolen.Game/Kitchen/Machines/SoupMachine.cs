/*
 * Gives the soup pot a body picture that follows the machine level and leaves loading and filling
 * to the base class. Configure adds the picture with the first sprite, and SetLook later swaps its
 * art from the same list.
 */
using Tavolen.Game.Kitchen.Layout;
using Tavolen.Platform.Drawing;

namespace Tavolen.Game.Kitchen.Machines;

/// <summary>The soup pot: it refills its bowls by itself whenever one is empty.</summary>
public sealed class SoupMachine : PlateFillerMachine
{
    public SpriteRenderer? machineBody { get; set; }

    public IReadOnlyList<string> machineBodiesSprites { get; set; } = [];

    protected override bool SelfLoads => true;

    protected override string? FinishClip => "lv4";

    public override void Configure(StationEntry entry, KitchenBuild build)
    {
        machineBodiesSprites = entry.Art("sprites");
        machineBody = StationLook.AddPicture(Node, entry, machineBodiesSprites.FirstOrDefault());
        base.Configure(entry, build);
    }

    protected override void SetLook()
    {
        // With no sprites listed there is nothing to choose by level, so the picture keeps its
        // art.
        if (machineBody is not null && machineBodiesSprites.Count > 0)
        {
            machineBody.ArtId = KitchenState.ByLevel(machineBodiesSprites, KitchenState.MachineLevel(id));
        }

        base.SetLook();
    }
}
