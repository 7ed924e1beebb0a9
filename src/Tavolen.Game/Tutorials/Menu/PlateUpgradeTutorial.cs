using Tavolen.Game.Core.Data;
using Tavolen.Game.Progress.Upgrades;
using Tavolen.Game.Tutorials.Steps;

namespace Tavolen.Game.Tutorials.Menu;

/// <summary>
/// The plates' guided upgrade on the machine screen: after a moment the plates' tile is chosen and the hand
/// points at it, then at Upgrade, which adds a plate free of charge.
/// </summary>
public sealed class PlateUpgradeTutorial : MenuTutorialPanel
{
    public const string MachineKey = "tut_upgrade_plate_machine";
    public const string UpgradeKey = "tut_upgrade_plate_button";

    /// <summary>Real seconds before the first step, so that the toaster's new look is seen first.</summary>
    private const double ShowDelay = 1;

    public required MachineUpgradeController Screen { get; init; }

    /// <summary>Makes the guide over a machine screen.</summary>
    public static PlateUpgradeTutorial Spawn(MachineUpgradeController screen) =>
        Place(screen.Node.Scene, new PlateUpgradeTutorial { Screen = screen });

    /// <summary>The plates' tile: its detail shows.</summary>
    public void OnClickMachine() => Plates()?.OnTap();

    /// <summary>Upgrade: the plates rise a level, free.</summary>
    public void OnClickUpgrade()
    {
        if (Screen.IsDestroyed)
        {
            return;
        }

        UpgradeGuide.Report(Runtime, UpgradeGuide.Plates);
        Screen.Upgrade();
        DataController.Instance.SaveData(false);
    }

    protected override IReadOnlyList<MenuTutorialStep> BuildSteps() =>
    [
        new(() => Visible(Plates()?.Node), MachineKey, OnClickMachine, ShowDelay, RealTime: true,
            Opening: OnClickMachine),
        new(() => Screen.IsDestroyed ? null : Visible(Screen.Detail.upgradeBtn.Node), UpgradeKey, OnClickUpgrade,
            Mood: ChefMoods.Cheer),
    ];

    private MachineBtnController? Plates() =>
        Screen.IsDestroyed ? null : UpgradeGuide.Tile(Screen, UpgradeGuide.Plates);
}
