using System.Collections;
using System.Numerics;
using Tavolen.Game.Menus;
using Tavolen.Game.Menus.Hub;
using Tavolen.Game.Menus.Levels;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Progress.Upgrades;

/// <summary>
/// The suggestion before play: an upgrade is within reach, so the player may open the upgrade screen, where a
/// hand points at an affordable tile, or go on and play. Made for one decision and removed after it.
/// </summary>
public sealed class UpgradeHelperController : Component
{
    private const double HideDelay = 0.2;
    private const double DestroyDelay = 0.15;
    private static readonly Vector2 CardSize = new(9.6f, 6.2f);

    private bool closing;

    public required Node Panel { get; init; }

    public required Animator Anim { get; init; }

    /// <summary>Opens the suggestion under the canvas.</summary>
    public static UpgradeHelperController Spawn(Node canvas)
    {
        var holder = UiKit.Child(canvas, "UpgradeHelper");
        var parts = MenuUi.Panel(holder, "upgrade_helper_title", "Upgrade first?", CardSize);
        var text = MenuUi.Text(UiKit.Child(parts.Body, "Message", 0f, 0.9f), "upgrade_helper_message",
            "You can afford an upgrade. Better stations earn more coins!", 44f, UiKit.Ink, new Vector2(8.4f, 2f),
            outline: false);
        text.Overflow = Platform.Text.TextOverflow.Wrap;
        var upgrade = MenuUi.MainButton(UiKit.Child(parts.Body, "UpgradeAt", -2.2f, -1.5f), "upgrade_button",
            "Upgrade", new Vector2(3.9f, 1.25f));
        upgrade.Node.Tag = "Upgrade first";
        var play = MenuUi.SecondaryButton(UiKit.Child(parts.Body, "PlayAt", 2.2f, -1.5f), "level_play", "Play",
            new Vector2(3.9f, 1.25f));
        play.Node.Tag = "Play anyway";
        var helper = holder.AddComponent(new UpgradeHelperController { Panel = parts.Root, Anim = parts.Animator });
        upgrade.OnClick += helper.OnClickUpgrade;
        play.OnClick += helper.OnClickContinue;
        parts.Close.OnClick += () => helper.StartRoutine(helper.Close());
        return helper;
    }

    /// <summary>Opens the machine tab when a machine upgrade is within reach, else the ingredient tab.</summary>
    public void OnClickUpgrade()
    {
        if (closing || Node.Scene.FindObjectOfType<MainMenuController>() is not { } menu)
        {
            return;
        }

        if (Machines())
        {
            menu.OnClickMachineUpgrade();
        }
        else
        {
            menu.OnClickIngredientUpgrade();
        }

        StartRoutine(Close());
    }

    /// <summary>Closes and starts the level as Play does.</summary>
    public void OnClickContinue()
    {
        if (closing)
        {
            return;
        }

        StartRoutine(Close());
        Node.Scene.FindObjectOfType<LevelSelectorController>()?.OnClickPlay();
    }

    protected override void Start() => Anim.Play(BuiltInClips.Appear);

    private bool Machines() => Node.Scene.FindObjectOfType<LevelSelectHelper>()?.CanUpgradeMachine() ?? false;

    private IEnumerator Close()
    {
        if (closing)
        {
            yield break;
        }

        closing = true;
        Anim.Play(BuiltInClips.Disappear);
        yield return Wait.Seconds(HideDelay);
        UpgradeScreen? screen = Machines()
            ? Node.Scene.FindObjectOfType<MachineUpgradeController>()
            : Node.Scene.FindObjectOfType<IngredientUpgradeController>();
        screen?.ShowUpgradeHelper();
        Panel.SetActive(false);
        yield return Wait.Seconds(DestroyDelay);
        Node.Destroy();
    }
}
