namespace Tavolen.Game.Progress.Upgrades;

/// <summary>A machine's tile on the machine upgrade screen.</summary>
public sealed class MachineBtnController : UpgradeTile
{
    public int machineId => Id;
}
