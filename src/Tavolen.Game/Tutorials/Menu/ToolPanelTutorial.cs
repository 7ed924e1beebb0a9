using Tavolen.Game.Menus.Hub;
using Tavolen.Game.Progress.Upgrades;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Tutorials.Menu;

/// <summary>
/// On the first restaurant's ingredient screen while a guided machine upgrade is due: the hand points at the
/// machines' tab, and a tap opens the machine screen, where the guide takes over. It shows only after a moment,
/// so that a tap meant for the screen just opened is not taken for it.
/// </summary>
public sealed class ToolPanelTutorial : MenuTutorialPanel
{
    public const string TextKey = "tut_tool_panel";
    private const double ShowDelay = 0.75;

    public required MainMenuController Menu { get; init; }

    /// <summary>Puts the hint over the machines' tab when the ingredient screen starts; true when it opened.</summary>
    public static bool Offer(IngredientUpgradeController screen)
    {
        var scene = screen.Node.Scene;
        if (screen.Restaurant != UpgradeGuide.Restaurant || MenuOf(scene) is not { } menu
            || IsOpen<ToolPanelTutorial>(scene)
            || !(UpgradeGuide.Applies(UpgradeGuide.Toaster) || UpgradeGuide.Applies(UpgradeGuide.Plates)))
        {
            return false;
        }

        Place(scene, new ToolPanelTutorial { Menu = menu });
        return true;
    }

    private static MainMenuController? MenuOf(Scene scene) =>
        scene.Roots.Select(r => r.GetComponentInChildren<MainMenuController>(includeInactive: true))
            .FirstOrDefault(m => m is not null);

    /// <summary>The machines' tab: the machine screen opens.</summary>
    public void OnClick() => Menu.OnClickMachineUpgrade();

    protected override IReadOnlyList<MenuTutorialStep> BuildSteps() =>
        [new(() => Visible(Menu.upgradePanel?.MachineTab.Other.Node), TextKey, OnClick, ShowDelay)];
}
