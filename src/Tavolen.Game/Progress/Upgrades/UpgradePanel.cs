using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Progress.Upgrades;

/// <summary>
/// The upgrade panel over the restaurant panel: its machine and ingredient tabs, each marked with a dot while it
/// has an upgrade the coins reach, and the place where the shown tab's screen is built.
/// </summary>
public sealed class UpgradePanel : Component
{
    public required Node Root { get; init; }

    public required Animator Animator { get; init; }

    /// <summary>Where the screens are built, on the card.</summary>
    public required Node Content { get; init; }

    public required UpgradeTab MachineTab { get; init; }

    public required UpgradeTab IngredientTab { get; init; }

    public required Button Close { get; init; }

    public bool IsOpen => Root.ActiveSelf;

    /// <summary>Marks the tab on show.</summary>
    public void Select(bool machines)
    {
        MachineTab.SetSelected(machines);
        IngredientTab.SetSelected(!machines);
    }

    protected override void Update()
    {
        if (!Root.ActiveInHierarchy)
        {
            return;
        }

        MachineTab.Dot.SetActive(UpgradeAvailability.IsMachineUpgradeAvailable());
        IngredientTab.Dot.SetActive(UpgradeAvailability.IsIngredientUpgradeAvailable());
    }
}
