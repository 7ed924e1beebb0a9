using Tavolen.Game.Core.Data;
using Tavolen.Game.Menus.Levels;
using Tavolen.Game.Progress.Upgrades;
using Tavolen.Game.Tutorials.Steps;

namespace Tavolen.Game.Tutorials.Menu;

/// <summary>
/// The toaster's guided upgrade. On the level list the hand points at the upgrade button, which opens the
/// machine screen; there it points at the toaster's tile, then at Upgrade, which raises the toaster one level
/// free of charge. When the plates are due too, their guide follows.
/// </summary>
public sealed class BreadMachineUpgradeTutorial : MenuTutorialPanel
{
    public const string OpenKey = "tut_upgrade_open";
    public const string MachineKey = "tut_upgrade_bread_machine";
    public const string UpgradeKey = "tut_upgrade_bread_button";

    /// <summary>True for the step on the level list; false for the steps on the machine screen.</summary>
    public required bool isOutside { get; init; }

    /// <summary>Whether the plates' guide follows; fixed when this one is made, before the toaster rises.</summary>
    public bool canSpawnPlateTut { get; init; }

    public LevelSelectController? List { get; init; }

    public MachineUpgradeController? Screen { get; init; }

    /// <summary>Offers the guide on the first restaurant's level list; true when it opened.</summary>
    public static bool OfferOnList(LevelSelectController list)
    {
        if (list.Chapter != UpgradeGuide.Restaurant || IsOpen<BreadMachineUpgradeTutorial>(list.Node.Scene)
            || !UpgradeGuide.Applies(UpgradeGuide.Toaster))
        {
            return false;
        }

        Place(list.Node.Scene, new BreadMachineUpgradeTutorial { isOutside = true, List = list });
        return true;
    }

    /// <summary>
    /// Offers the toaster's guide, or else the plates' one, as the first restaurant's machine screen starts,
    /// choosing the machine's tile; true when one opened.
    /// </summary>
    public static bool OfferOnScreen(MachineUpgradeController screen)
    {
        var scene = screen.Node.Scene;
        if (screen.Restaurant != UpgradeGuide.Restaurant || IsOpen<PlateUpgradeTutorial>(scene)
            || Find<BreadMachineUpgradeTutorial>(scene) is { isOutside: false })
        {
            return false;
        }

        // The screen is open however the player got here, so the list's pointer to it has done its work.
        Find<BreadMachineUpgradeTutorial>(scene)?.Node.Destroy();

        var plates = UpgradeGuide.Applies(UpgradeGuide.Plates);
        if (UpgradeGuide.Applies(UpgradeGuide.Toaster) && UpgradeGuide.Tile(screen, UpgradeGuide.Toaster) is { } tile)
        {
            tile.OnTap();
            Place(scene,
                new BreadMachineUpgradeTutorial { isOutside = false, Screen = screen, canSpawnPlateTut = plates });
            return true;
        }

        if (plates && UpgradeGuide.Tile(screen, UpgradeGuide.Plates) is { } plateTile)
        {
            plateTile.OnTap();
            PlateUpgradeTutorial.Spawn(screen);
            return true;
        }

        return false;
    }

    /// <summary>The level list's upgrade button: the machine screen opens.</summary>
    public void OnClickUpgradePanel() => List?.Menu.OnOpenUpgradePanel();

    /// <summary>The toaster's tile: its detail shows.</summary>
    public void OnClickMachine() => Toaster()?.OnTap();

    /// <summary>Upgrade: the toaster rises a level, free, and the plates' guide follows when it is due.</summary>
    public void OnClickUpgrade()
    {
        if (Screen is not { IsDestroyed: false } screen)
        {
            return;
        }

        UpgradeGuide.Report(Runtime, UpgradeGuide.Toaster);
        screen.Upgrade();
        DataController.Instance.SaveData(false);
        if (canSpawnPlateTut)
        {
            PlateUpgradeTutorial.Spawn(screen);
        }
    }

    protected override IReadOnlyList<MenuTutorialStep> BuildSteps() => isOutside
        ? [new(() => Visible(List?.upgradeBtn?.Node), OpenKey, OnClickUpgradePanel)]
        :
        [
            new(() => Visible(Toaster()?.Node), MachineKey, OnClickMachine),
            new(() => Visible(Screen?.Detail.upgradeBtn.Node), UpgradeKey, OnClickUpgrade, Mood: ChefMoods.Cheer),
        ];

    private MachineBtnController? Toaster() =>
        Screen is { IsDestroyed: false } screen ? UpgradeGuide.Tile(screen, UpgradeGuide.Toaster) : null;
}
