using System.Numerics;
using Tavolen.Game.Tutorials.Menu;
using Tavolen.Game.Tutorials.Steps;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Menus.Zones;

/// <summary>
/// The hint that shows the way to a new island: the hand points at one button, and the tap in its hole runs that
/// button's own handler. The picker's second island uses it once the first island is done, and the map's
/// switch-zone button once the second island's first restaurant is done.
/// </summary>
public sealed class ZoneTutorialPanel : MenuTutorialPanel
{
    public required Node Target { get; init; }

    public required Vector2 TargetSize { get; init; }

    public required string TextKey { get; init; }

    public required Action OnClick { get; init; }

    /// <summary>Game seconds before the hand shows.</summary>
    public double Delay { get; init; }

    /// <summary>Puts the hint over a button of the menu.</summary>
    public static ZoneTutorialPanel Spawn(Scene scene, ZoneTutorialPanel panel) => Place(scene, panel);

    protected override IReadOnlyList<MenuTutorialStep> BuildSteps() =>
        [new(FindTarget, TextKey, OnClick, Delay, Mood: ChefMoods.Cheer)];

    private StepTarget? FindTarget() =>
        Target is { IsDestroyed: false, ActiveInHierarchy: true } ? StepTarget.Around(Target, TargetSize) : null;
}
