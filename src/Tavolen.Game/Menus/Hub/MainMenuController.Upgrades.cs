using System.Collections;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Progress.Upgrades;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Timing;

namespace Tavolen.Game.Menus.Hub;

/// <summary>The restaurant panel's upgrade tabs: the machine and ingredient screens of the restaurant shown.</summary>
public sealed partial class MainMenuController
{
    /// <summary>The restaurant panel's tab on opening: its level list, its ingredients or its machines.</summary>
    public const int LevelTab = 1;
    public const int IngredientTab = 2;
    public const int MachineTab = 3;

    private const double UpgradeCloseDelay = 0.2;

    /// <summary>The panel that holds the upgrade screens; none in menus built without it.</summary>
    public UpgradePanel? upgradePanel { get; init; }

    public MachineUpgradeController? activeMachineUpgrade { get; private set; }

    public IngredientUpgradeController? activeIngredientUpgrade { get; private set; }

    /// <summary>Opens the upgrade panel on its machine tab.</summary>
    public void OnOpenUpgradePanel() => OnClickMachineUpgrade();

    /// <summary>Shows the machine screen of the restaurant, opening the panel when it is closed.</summary>
    public void OnClickMachineUpgrade()
    {
        if (ShowUpgradePanel(machines: true) is { } panel && activeMachineUpgrade is null)
        {
            HideUpgradeScreens();
            activeMachineUpgrade = MachineUpgradeController.Spawn(panel.Content, currentChapter);
        }
    }

    /// <summary>Shows the ingredient screen of the restaurant, opening the panel when it is closed.</summary>
    public void OnClickIngredientUpgrade()
    {
        if (ShowUpgradePanel(machines: false) is { } panel && activeIngredientUpgrade is null)
        {
            HideUpgradeScreens();
            activeIngredientUpgrade = IngredientUpgradeController.Spawn(panel.Content, currentChapter);
        }
    }

    /// <summary>Back to the level list: the panel eases out and its screens go.</summary>
    public void OnCloseUpgradePanel()
    {
        if (upgradePanel is { IsOpen: true } panel)
        {
            panel.Animator.Play(BuiltInClips.Disappear);
            StartRoutine(CloseUpgradePanel(panel));
        }
    }

    /// <summary>The tab a lost level returns to: the one of the restaurant's recommended upgrade.</summary>
    private static int RecommendedTab()
    {
        var data = DataController.Instance;
        var table = data.GetRestaurantById(data.currentChapter);
        return table is not null && table.IsMachineId(data.GetRecommendUpgradeId()) ? MachineTab : IngredientTab;
    }

    private void BindUpgradePanel()
    {
        if (upgradePanel is not { } panel)
        {
            return;
        }

        LevelSelect.upgradeBtn?.OnClick += OnOpenUpgradePanel;
        panel.MachineTab.Other.OnClick += OnClickMachineUpgrade;
        panel.IngredientTab.Other.OnClick += OnClickIngredientUpgrade;
        panel.Close.OnClick += OnCloseUpgradePanel;
    }

    private void OpenTab(int tab)
    {
        if (tab == IngredientTab)
        {
            OnClickIngredientUpgrade();
        }
        else if (tab == MachineTab)
        {
            OnOpenUpgradePanel();
        }
    }

    private UpgradePanel? ShowUpgradePanel(bool machines)
    {
        if (upgradePanel is not { } panel)
        {
            return null;
        }

        if (!panel.IsOpen)
        {
            panel.Root.SetActive(true);
            panel.Animator.Play(BuiltInClips.Appear);
        }

        panel.Select(machines);
        return panel;
    }

    private void HideUpgradeScreens()
    {
        activeMachineUpgrade?.Node.Destroy();
        activeIngredientUpgrade?.Node.Destroy();
        activeMachineUpgrade = null;
        activeIngredientUpgrade = null;
    }

    private void HideUpgradePanel()
    {
        HideUpgradeScreens();
        upgradePanel?.Root.SetActive(false);
    }

    private IEnumerator CloseUpgradePanel(UpgradePanel panel)
    {
        yield return Wait.Seconds(UpgradeCloseDelay);
        HideUpgradePanel();
        panel.Root.SetActive(false);
    }
}
