using System.Numerics;
using SkiaSharp;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Input;
using Tavolen.Platform.Scenes;

namespace Tavolen.Platform.Widgets;

/// <summary>
/// A window onto content larger than itself: dragged along one axis, it coasts on after a flick, stretches
/// elastically past its ends and springs back, and clips its content (and its content's taps) to its box.
/// </summary>
public sealed class ScrollView : Component, IDragParent, IClipper
{
    /// <summary>Past an end, a drag moves the content only this share of the finger's travel.</summary>
    private const float EdgeResistance = 0.35f;

    /// <summary>How quickly a flick slows down, per second (exponential).</summary>
    private const float Deceleration = 4f;

    /// <summary>How quickly the content springs back to its end, per second (exponential).</summary>
    private const float SpringRate = 14f;

    /// <summary>Below this speed, in units a second, a flick has stopped.</summary>
    private const float RestingSpeed = 0.05f;

    /// <summary>Closer than this to its end the content snaps onto it.</summary>
    private const float SnapDistance = 0.002f;

    /// <summary>Share of a new speed sample mixed into the tracked speed, to smooth jittery fingers.</summary>
    private const float SpeedSmoothing = 0.6f;

    private bool dragging;
    private Vector2 lastPointer;
    private float draggedThisFrame;
    private float velocity;

    /// <summary>Width and height of the visible box in world units, centred on the node.</summary>
    public Vector2 Size { get; set; } = new(4f, 4f);

    public ScrollAxis Axis { get; set; } = ScrollAxis.Vertical;

    /// <summary>
    /// The node moved by scrolling. Its origin is the content's top middle for a vertical view (children go down
    /// from it) and its left middle for a horizontal one.
    /// </summary>
    public Node? Content { get; set; }

    /// <summary>Length of the content along the axis in world units.</summary>
    public float ContentLength { get; set; }

    /// <summary>How far the content is scrolled from its start, in world units.</summary>
    public float Offset { get; private set; }

    /// <summary>The largest offset: the content's end shows at the view's end.</summary>
    public float MaxOffset => Math.Max(0f, ContentLength - ViewLength);

    /// <summary>Speed of a flick in world units a second.</summary>
    public float Velocity => velocity;

    public bool IsDragging => dragging;

    public SKRect LocalClip => Upright.Around(Size.X, Size.Y);

    public bool AcceptsInput => IsActiveAndEnabled && CanvasGroup.AllowsInput(Node);

    private float ViewLength => Axis == ScrollAxis.Vertical ? Size.Y : Size.X;

    /// <summary>Jumps to an offset, kept within the content.</summary>
    public void ScrollTo(float offset)
    {
        velocity = 0f;
        Offset = Math.Clamp(offset, 0f, MaxOffset);
        Place();
    }

    public bool HitTest(Vector2 localPoint) => LocalSpace.InBox(localPoint, Size);

    public void OnPress(PointerInfo pointer)
    {
        dragging = true;
        velocity = 0f;
        draggedThisFrame = 0f;
        lastPointer = pointer.Position;
    }

    public void OnDrag(PointerInfo pointer)
    {
        if (!dragging)
        {
            return;
        }

        var delta = AlongAxis(pointer.Position - lastPointer);
        lastPointer = pointer.Position;
        var before = Offset;
        Offset = Resisted(Offset, delta);
        draggedThisFrame += Offset - before;
        Place();
    }

    public void OnRelease(PointerInfo pointer)
    {
        OnDrag(pointer);
        dragging = false;
    }

    /// <summary>Takes a drag that began on a widget inside once it runs along the scrolling axis.</summary>
    public bool WantsDrag(Vector2 delta) =>
        Axis == ScrollAxis.Vertical
            ? MathF.Abs(delta.Y) >= MathF.Abs(delta.X)
            : MathF.Abs(delta.X) > MathF.Abs(delta.Y);

    protected override void Start() => Place();

    protected override void Update()
    {
        var dt = Time.UnscaledDeltaTime;
        if (dt <= 0f)
        {
            return;
        }

        if (dragging)
        {
            velocity = Mix(velocity, draggedThisFrame / dt);
            draggedThisFrame = 0f;
            return;
        }

        Coast(dt);
        Place();
    }

    private void Coast(float dt)
    {
        var end = Math.Clamp(Offset, 0f, MaxOffset);
        if (end != Offset)
        {
            // Past an end a flick dies fast and the content springs back.
            velocity *= MathF.Exp(-SpringRate * dt);
            Offset += velocity * dt;
            Offset = end + ((Offset - end) * MathF.Exp(-SpringRate * dt));
            if (MathF.Abs(Offset - end) < SnapDistance)
            {
                Offset = end;
                velocity = 0f;
            }

            return;
        }

        if (MathF.Abs(velocity) < RestingSpeed)
        {
            velocity = 0f;
            return;
        }

        Offset += velocity * dt;
        velocity *= MathF.Exp(-Deceleration * dt);
    }

    /// <summary>The offset after a drag: full travel inside the content, resisted travel past its ends.</summary>
    private float Resisted(float offset, float delta)
    {
        if (offset < 0f || offset > MaxOffset)
        {
            return offset + (delta * EdgeResistance);
        }

        var target = offset + delta;
        var end = Math.Clamp(target, 0f, MaxOffset);
        return end + ((target - end) * EdgeResistance);
    }

    private static float Mix(float tracked, float sample) =>
        (tracked * (1f - SpeedSmoothing)) + (sample * SpeedSmoothing);

    /// <summary>The finger's travel turned into scrolling: up scrolls down a vertical list, left moves along.</summary>
    private float AlongAxis(Vector2 designDelta)
    {
        var scale = Node.LossyScale;
        return Axis == ScrollAxis.Vertical ? designDelta.Y / scale.Y : -designDelta.X / scale.X;
    }

    private void Place()
    {
        if (Content is not { } content)
        {
            return;
        }

        var z = content.LocalPosition.Z;
        content.LocalPosition = Axis == ScrollAxis.Vertical
            ? new Vector3(content.LocalPosition.X, (Size.Y / 2f) + Offset, z)
            : new Vector3((-Size.X / 2f) - Offset, content.LocalPosition.Y, z);
    }
}
