using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Progress.Energy;

/// <summary>The one way other screens open the refill panel when a level is asked to start with no energy.</summary>
public static class EnergyRefillPanel
{
    /// <summary>On the main menu: opens over the map, and a refill flies into the header's counter.</summary>
    public static EnergyPanelController? Open() => EnergyController.Find()?.OpenBuyEnergyPanel();

    /// <summary>In a kitchen: opens under the given panel's parent, and a refill just closes it.</summary>
    public static EnergyPanelController Open(Node parent) => EnergyPanelController.Spawn(parent, null);
}
