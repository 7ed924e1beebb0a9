namespace Tavolen.Game.Kitchen.Machines;

/// <summary>The fryer: a tap cooks a batch, delivered the moment it is done.</summary>
public sealed class FrenchFriedMachine : PlateFillerMachine
{
    protected override string LoadClip => "lv4";

    protected override bool PausesBeforeDelivery => false;

    protected override void SetLook() => SetSkin(KitchenState.MachineLevel(id));
}
