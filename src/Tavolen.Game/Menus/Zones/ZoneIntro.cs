using System.Collections;
using System.Numerics;
using Tavolen.Game.Menus.Map;
using Tavolen.Game.Tutorials.Menu;
using Tavolen.Game.Tutorials.Steps;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;

namespace Tavolen.Game.Menus.Zones;

/// <summary>
/// The welcome to the second island, shown once: the chef points at the island's first building for a moment
/// and leaves by itself; a tap anywhere ends it sooner. It waits for any menu hint on screen to finish first.
/// </summary>
public sealed class ZoneIntro : Component
{
    public const string TextKey = "tut_zone_intro";

    /// <summary>Game seconds the welcome shows, and the moment it takes to fade.</summary>
    public const double ShowSeconds = 1.8;

    public const double LeaveSeconds = 0.2;

    private TutorialOverlay? overlay;
    private bool tapped;

    /// <summary>
    /// Where the camera stands from the building: the building then sits up and to the left, clear of the chef
    /// and the bubble in the bottom corner.
    /// </summary>
    private static readonly Vector2 ViewOffset = new(3f, -2f);

    public required RestaurantButton Building { get; init; }

    /// <summary>The overlay while the welcome shows.</summary>
    public TutorialOverlay? Shown => overlay;

    /// <summary>Puts the welcome over the map on its own node.</summary>
    public static ZoneIntro Spawn(RestaurantButton building) =>
        building.Node.Scene.CreateNode(nameof(ZoneIntro)).AddComponent(new ZoneIntro { Building = building });

    protected override void Start() => StartRoutine(Run());

    protected override void OnDestroy() => overlay?.Node.Destroy();

    private IEnumerator Run()
    {
        yield return Wait.Until(() => !AnyHintShown());
        Building.Zoomer.LookAt(new Vector2(Building.Node.Position.X, Building.Node.Position.Y) + ViewOffset);
        var step = new TutorialStep(() => 0, () => StepTarget.Station(Building.Node), TextKey, Mood: ChefMoods.Greet);
        overlay = TutorialOverlay.Open(Node.Scene, step, () => tapped = true);
        if (overlay.Node.GetComponent<ScreenCanvas>() is { } canvas)
        {
            canvas.SortOrder = MenuTutorialPanel.SortOrder;
        }

        var until = Time.Time + ShowSeconds;
        yield return Wait.Until(() => tapped || Time.Time >= until);
        overlay.Node.GetComponentInChildren<Animator>()?.Play(BuiltInClips.Disappear);
        yield return Wait.Seconds(LeaveSeconds);
        Node.Destroy();
    }

    private bool AnyHintShown() =>
        Node.Scene.Roots.Select(r => r.GetComponent<MenuTutorialPanel>())
            .Any(p => p is { IsDestroyed: false, Shown: not null });
}
