namespace Tavolen.Game.Kitchen.Machines;

/// <summary>The ice-cream machine: a tap makes a batch that fills every free cup.</summary>
public sealed class IceCreamMachine : PlateFillerMachine
{
    protected override string? FinishClip => "lv4";

    protected override void SetLook()
    {
        Play("idle", loop: false);
        SetSkin(KitchenState.MachineLevel(id));
    }
}
