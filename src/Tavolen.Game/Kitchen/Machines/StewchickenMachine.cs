/*
 * Runs a stew pot that can have two bodies beside the food, a still picture and a rig. Configure
 * builds them from the station entry, SetLook matches them to the machine level, and the load and
 * ready hooks play the rig's clips. The rig may be null, so each call on it is conditional.
 */
using System.Collections;
using Tavolen.Game.Kitchen.Layout;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Timing;

namespace Tavolen.Game.Kitchen.Machines;

/// <summary>The stew pot: a body skeleton that opens and settles alongside the food's own skeleton.</summary>
public sealed class StewchickenMachine : PlateMachine
{
    private const double SettleDelay = 0.5;

    public MachineAnimationController? machineBodyAnimation { get; set; }

    public SpriteRenderer? machineBody { get; set; }

    public IReadOnlyList<string> machineBodiesSprites { get; set; } = [];

    protected override string ReadyClip => "lv3";

    protected override string BurnedClip => "lv4";

    public override void Configure(StationEntry entry, KitchenBuild build)
    {
        machineBodiesSprites = entry.Art("sprites");
        machineBody = StationLook.AddPicture(Node, entry, machineBodiesSprites.FirstOrDefault());
        base.Configure(entry, build);
        // The list pattern takes the first rig name; an empty list gives no controller and no Body
        // node.
        machineBodyAnimation = entry.Art("bodyRig") is [var rig, ..]
            ? MachineAnimationController.AddTo(Node.CreateChild("Body"), rig)
            : null;
    }

    protected override void SetLook()
    {
        var machineLevel = KitchenState.MachineLevel(id);
        machineBodyAnimation?.SetMachineSkin(machineLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (machineBody is not null && machineBodiesSprites.Count > 0)
        {
            machineBody.ArtId = KitchenState.ByLevel(machineBodiesSprites, machineLevel);
        }

        base.SetLook();
    }

    protected override void OnLoaded() => machineBodyAnimation?.PlayAnimation("lv1", true);

    protected override void OnReady()
    {
        machineBodyAnimation?.PlayAnimation("lv2", true);
        // The looping lv2 clip has no end of its own, so this routine replaces it after half a
        // second with a single pass of idle_2.
        StartRoutine(SettleBody());
    }

    private IEnumerator SettleBody()
    {
        yield return Wait.Seconds(SettleDelay);
        machineBodyAnimation?.PlayAnimation("idle_2", false);
    }
}
