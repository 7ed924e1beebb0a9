using Tavolen.Game.Tutorials.Menu;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Progress.Truck;

/// <summary>
/// The truck's two one-time hints: the first claim, then the first look at the upgrade. The hand points at the
/// panel's own button and a tap runs that button's step.
/// </summary>
public sealed class TruckTutorial : MenuTutorialPanel
{
    public const string Claim = "truck_tut_claim";
    public const string Upgrade = "truck_tut_upgrade";

    public required string TextKey { get; init; }

    public required Func<Node?> Button { get; init; }

    public required Action Step { get; init; }

    /// <summary>Shows a hint over the button; a tap runs the step.</summary>
    public static TruckTutorial Spawn(Scene scene, string textKey, Func<Node?> button, Action step) =>
        Place(scene, new TruckTutorial { TextKey = textKey, Button = button, Step = step });

    /// <summary>The tap in the hole: the button's own step.</summary>
    public void OnClick() => Step();

    protected override IReadOnlyList<MenuTutorialStep> BuildSteps() => [new(() => Visible(Button()), TextKey, OnClick)];
}
