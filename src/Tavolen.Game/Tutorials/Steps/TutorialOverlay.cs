using System.Numerics;
using SkiaSharp;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Animation.Skeletal;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Text;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Tutorials.Steps;

/// <summary>
/// One step on screen: the dimmer with its hole over the target, a ring round the hole, a hand that bobs towards
/// it, and the chef in a bottom corner with one sentence in a bubble, placed where neither covers the target.
/// Everything is placed again in every frame, so it follows the window's shape. Game time stands still meanwhile.
/// </summary>
public sealed class TutorialOverlay : Component
{
    public const int SortOrder = 70;
    private const float HolePadding = 0.25f;

    /// <summary>How far inside the window's edge the ring round a hole stays, in units.</summary>
    private const float WindowEdge = 0.08f;
    private const float RingBorder = 48f;
    private const float HandLength = 1.6f;
    private static readonly Vector2 HandSize = new(1.28f, 1.6f);
    private const float BobUnits = 0.18f;
    private const double BobPerSecond = 1.4;
    private const float ChefScale = 0.62f;
    private const float ChefInset = 1.55f;
    private const float ChefHeight = 3.6f;

    /// <summary>The rig's origin sits at its hips; this lifts its feet onto the window's bottom edge.</summary>
    private const float ChefFeet = 1.25f;
    private static readonly Vector2 BubbleSize = new(6.4f, 1.9f);
    private static readonly Vector2 TextBox = new(5.7f, 1.45f);
    private const float TextSize = 44f;
    private const float BubbleBorder = 60f;
    private const float Keep = 0.2f;

    private Func<StepTarget?> target = () => null;
    private Node hand = null!;
    private Node ring = null!;
    private Image ringImage = null!;
    private Node chef = null!;
    private Node bubble = null!;
    private Node tail = null!;

    public HoleDimmer Dimmer { get; private set; } = null!;

    public Label Message { get; private set; } = null!;

    /// <summary>Where the hand's fingertip points now, in design units; none without a target.</summary>
    public Vector2? Pointing { get; private set; }

    /// <summary>Opens a step's overlay on its own canvas of the scene.</summary>
    public static TutorialOverlay Open(Scene scene, TutorialStep step, Action answered)
    {
        var root = UiKit.Canvas(scene, "TutorialStep", SortOrder);
        var overlay = root.AddComponent(new TutorialOverlay { target = step.Target });
        overlay.Build(step);
        overlay.Dimmer.AnswersAnywhere = step.Act is null;
        overlay.Dimmer.Answered += answered;
        overlay.Place();
        return overlay;
    }

    protected override void LateUpdate() => Place();

    private void Build(TutorialStep step)
    {
        Dimmer = Node.AddComponent(new HoleDimmer());
        ring = UiKit.Child(Node, "Ring");
        ringImage = ring.AddComponent(new Image { ArtId = TutorialArt.Ring, SliceBorder = RingBorder });
        chef = UiKit.Child(Node, "Chef");
        chef.LocalScale = new Vector2(ChefScale);
        var rig = chef.AddComponent(new SkeletonRenderer { UseRealTime = true });
        if (rig.Load(TutorialArt.ChefRig))
        {
            rig.SetSkin(TutorialArt.ChefSkin);
            rig.Play(step.Mood, loop: true);
        }

        bubble = UiKit.Child(Node, "Bubble");
        bubble.AddComponent(new Animator { UseRealTime = true, PlayOnEnable = BuiltInClips.Appear });
        tail = UiKit.Child(bubble, "Tail");
        UiKit.Picture(tail, TutorialArt.BubbleTail, new Vector2(0.8f));
        UiKit.Picture(bubble, TutorialArt.Bubble, BubbleSize, BubbleBorder);
        Message = UiKit.Text(bubble, Runtime.Text.Get(step.TextKey, step.TextKey), TextSize, UiKit.Ink, TextBox,
            outline: false);
        Message.TextKey = step.TextKey;
        Message.Overflow = TextOverflow.Wrap;
        hand = UiKit.Child(Node, "Hand");
        UiKit.Picture(UiKit.Child(hand, "Picture", 0f, -HandSize.Y / 2f), TutorialArt.Hand, HandSize);
    }

    private void Place()
    {
        var hole = target() is { } t ? t.DesignRect(Runtime) : (SKRect?)null;
        if (hole is { } h)
        {
            h.Inflate(HolePadding, HolePadding);
            hole = InsideWindow(h);
        }

        Dimmer.Hole = hole;
        ring.SetActive(hole is not null);
        hand.SetActive(hole is not null);
        var avoid = hole ?? SKRect.Empty;
        if (hole is { } box)
        {
            ring.LocalPosition = new Vector3(box.MidX, box.MidY, 0f);
            ringImage.Size = new Vector2(box.Width, box.Height);
            avoid = PlaceHand(box);
        }

        PlaceChef(avoid);
    }

    /// <summary>
    /// The hole kept a little inside the window, so that its ring is seen whole round a target at the edge (the
    /// bread basket at the bottom); a target wholly outside keeps its own box.
    /// </summary>
    private SKRect InsideWindow(SKRect hole)
    {
        var halfWidth = Runtime.Viewport.HalfWidthUnits - WindowEdge;
        var halfHeight = Runtime.Viewport.HalfHeightUnits - WindowEdge;
        var inside = SKRect.Intersect(hole, new SKRect(-halfWidth, -halfHeight, halfWidth, halfHeight));
        return inside.IsEmpty ? hole : inside;
    }

    /// <summary>The hand points up at the hole from below, or down from above when the hole is low.</summary>
    private SKRect PlaceHand(SKRect hole)
    {
        var bottom = -Runtime.Viewport.HalfHeightUnits;
        var fromBelow = hole.Top - HandLength > bottom + Keep;
        var bob = BobUnits * (float)Math.Sin(Runtime.Clock.RealtimeSinceStartup * BobPerSecond * Math.Tau);
        var tip = fromBelow ? new Vector2(hole.MidX, hole.Top + 0.35f) : new Vector2(hole.MidX, hole.Bottom - 0.35f);
        Pointing = tip;
        var direction = fromBelow ? -1f : 1f;
        hand.LocalPosition = new Vector3(tip.X, tip.Y + (direction * (Math.Abs(bob) + 0.05f)), 0f);
        hand.LocalRotation = fromBelow ? 0f : 180f;
        var handBox = fromBelow
            ? new SKRect(tip.X - 0.7f, tip.Y - HandLength - 0.3f, tip.X + 0.7f, tip.Y)
            : new SKRect(tip.X - 0.7f, tip.Y, tip.X + 0.7f, tip.Y + HandLength + 0.3f);
        return SKRect.Union(hole, handBox);
    }

    /// <summary>Tries the chef's corners and the bubble's heights in turn; the first that keeps clear wins.</summary>
    private void PlaceChef(SKRect avoid)
    {
        var halfWidth = Runtime.Viewport.HalfWidthUnits;
        var bottom = -Runtime.Viewport.HalfHeightUnits;
        var away = avoid.IsEmpty || avoid.MidX < 0f ? 1f : -1f;
        (float Side, float Lift)[] layouts =
            [(away, 0f), (away, 2.2f), (-away, 0f), (-away, 2.2f), (away, 4.4f), (-away, 4.4f)];

        // The first layout that keeps clear wins; where none does (a target low in the middle of a small
        // window), the one that hides the least of it.
        var (side, lift) = layouts.MinBy(l => avoid.IsEmpty ? 0f : Covered(l.Side, l.Lift, halfWidth, bottom, avoid));
        var chefX = side * (halfWidth - ChefInset);
        chef.LocalPosition = new Vector3(chefX, bottom + ChefFeet, 0f);
        // The rig points to its own right; the chef turns so that the pointing hand faces the middle.
        chef.LocalScale = new Vector2(side > 0 ? -ChefScale : ChefScale, ChefScale);
        var bubbleX = chefX - (side * ((BubbleSize.X / 2f) + 1.2f));
        bubble.LocalPosition = new Vector3(bubbleX, bottom + ChefHeight - 0.4f + lift, 0f);
        tail.LocalPosition = new Vector3(side * ((BubbleSize.X / 2f) - 0.6f), -(BubbleSize.Y / 2f) - 0.2f, 0f);
        tail.LocalScale = new Vector2(side > 0 ? -1f : 1f, 1f);
    }

    /// <summary>
    /// The area of the target that the chef and the bubble would hide. They are measured apart: a bubble lifted
    /// above the chef leaves the gap between them free.
    /// </summary>
    private static float Covered(float side, float lift, float halfWidth, float bottom, SKRect target)
    {
        var chefX = side * (halfWidth - ChefInset);
        var bubbleX = chefX - (side * ((BubbleSize.X / 2f) + 1.2f));
        var bubbleY = bottom + ChefHeight - 0.4f + lift;
        var chefBox = new SKRect(chefX - 1.2f, bottom, chefX + 1.2f, bottom + ChefHeight);
        var bubbleBox = new SKRect(bubbleX - (BubbleSize.X / 2f), bubbleY - (BubbleSize.Y / 2f) - 0.6f,
            bubbleX + (BubbleSize.X / 2f), bubbleY + (BubbleSize.Y / 2f));
        return Hidden(chefBox, target) + Hidden(bubbleBox, target);
    }

    private static float Hidden(SKRect cover, SKRect target) =>
        SKRect.Intersect(cover, target) is { IsEmpty: false } hidden ? hidden.Width * hidden.Height : 0f;
}
