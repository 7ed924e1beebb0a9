/*
 * Sets up a row of crepe pans at start: the first pan's id decides which pans MachineRow
 * activates, and the station's own rig takes a skin named after the level number.
 */
using System.Globalization;
using Tavolen.Game.Kitchen.Layout;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Kitchen.Machines;

/// <summary>Shows the crepe pans in use and dresses the crepe station for the level played.</summary>
public sealed class CrepeMachineSpriteController : Component, IKitchenStation
{
    public Machine[] crepeMachines { get; set; } = [];

    public MachineAnimationController? crepeSke { get; set; }

    public void Configure(StationEntry entry, KitchenBuild build)
    {
        crepeMachines = build.Links<Machine>(entry, "machines");
        crepeSke = MachineAnimationController.AddTo(Node, entry);
    }

    protected override void Start()
    {
        if (crepeMachines.Length > 0)
        {
            MachineRow.Activate(crepeMachines, crepeMachines[0].id);
        }

        // Runs even with no pans linked; level 12 asks for the skin "12", in the same digits under
        // any system culture.
        crepeSke?.SetMachineSkin(KitchenState.LevelNumber.ToString(CultureInfo.InvariantCulture));
    }
}
