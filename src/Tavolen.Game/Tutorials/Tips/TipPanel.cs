using System.Numerics;
using Tavolen.Game.Core.Audio;
using Tavolen.Game.Kitchen;
using Tavolen.Game.Tutorials.Steps;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Tutorials.Tips;

/// <summary>
/// A one-time tip on screen: the lessons' overlay with its hole, hand and chef, shown with game time held until
/// the tip closes. Time runs again only once no other tip, pause or rescue offer still covers the kitchen.
/// </summary>
public abstract class TipPanel : Component
{
    /// <summary>The box round a point of the world that a tip points at, such as an order's icon.</summary>
    public static readonly Vector2 SpotSize = new(1.6f, 1.6f);

    private GameTimeStop? timeStop;
    private bool actsInHole;

    /// <summary>The overlay now shown; none once the tip has closed.</summary>
    public TutorialOverlay? Overlay { get; private set; }

    /// <summary>A tap on the overlay: anywhere for a tip that only explains, in the hole for one that acts.</summary>
    public abstract void OnClick();

    /// <summary>Makes the tip's node at the scene's root; its children may mark points of the world.</summary>
    protected static T Create<T>(Scene scene, T panel) where T : TipPanel
    {
        scene.CreateNode(typeof(T).Name).AddComponent(panel);
        return panel;
    }

    /// <summary>Shows a step of the tip, in place of the one shown before, and stops game time.</summary>
    protected void Show(string textKey, Func<Steps.StepTarget?> target, bool actsInHole, string mood = ChefMoods.Teach)
    {
        HideOverlay();
        this.actsInHole = actsInHole;
        Action? act = actsInHole ? () => { } : null;
        Overlay = TutorialOverlay.Open(Node.Scene, new TutorialStep(() => 0, target, textKey, act, mood), OnClick);
        timeStop ??= GameTimeStop.Of(Node.Scene);
        timeStop.Hold(this);
    }

    /// <summary>Plays the opening sound of a tip.</summary>
    protected void PlayPopUp() => KitchenSfx.Play(Runtime, Sounds.PopUp);

    /// <summary>A marker at a point of the world, kept with the tip, for the hole to follow.</summary>
    protected Node Spot(Vector3 world)
    {
        var spot = Node.CreateChild("Spot");
        spot.Position = world with { Z = 0f };
        return spot;
    }

    /// <summary>Takes the overlay away and lets game time go; the tip's node may stay a moment longer.</summary>
    protected void LetTimeGo()
    {
        HideOverlay();
        timeStop?.Release(this);
    }

    /// <summary>Takes the overlay away, lets game time go and removes the tip.</summary>
    protected void Close()
    {
        LetTimeGo();
        Node.Destroy();
    }

    /// <summary>With two tips open, only the newer shows: one dimming over another would darken the kitchen.</summary>
    protected override void LateUpdate()
    {
        if (Overlay is not { } overlay)
        {
            return;
        }

        overlay.Node.SetActive(!NewerTipShows());

        // A target that is gone or out of sight must not trap the player: then a tap anywhere answers.
        overlay.Dimmer.AnswersAnywhere = !actsInHole || overlay.Dimmer.Hole is not { } hole || !InSight(hole);
    }

    private bool InSight(SkiaSharp.SKRect hole)
    {
        var viewport = Runtime.Viewport;
        return hole.MidX > -viewport.HalfWidthUnits && hole.MidX < viewport.HalfWidthUnits
            && hole.MidY > -viewport.HalfHeightUnits && hole.MidY < viewport.HalfHeightUnits;
    }

    protected override void OnDestroy() => LetTimeGo();

    private bool NewerTipShows()
    {
        var roots = Node.Scene.Roots;
        var own = IndexOf(roots, Overlay!.Node);
        foreach (var root in roots)
        {
            if (root.GetComponent<TipPanel>() is { Overlay: { } other } tip && tip != this
                && IndexOf(roots, other.Node) > own)
            {
                return true;
            }
        }

        return false;
    }

    private static int IndexOf(IReadOnlyList<Node> roots, Node node)
    {
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i] == node)
            {
                return i;
            }
        }

        return -1;
    }

    private void HideOverlay()
    {
        if (Overlay is null)
        {
            return;
        }

        Overlay.Node.SetActive(false);
        Overlay.Node.Destroy();
        Overlay = null;
    }
}
