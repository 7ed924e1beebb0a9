using System.Numerics;
using SkiaSharp;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Input;
using Tavolen.Platform.Scenes;

namespace Tavolen.Platform.Widgets;

/// <summary>
/// A horizontal carousel on a screen canvas: a row of equal cells under <see cref="Content"/> that the player
/// drags, and that settles with the nearest cell in the middle when let go. A flick carries on to a later cell.
/// Drags that start on a button in a cell scroll the carousel, and the button is not tapped.
/// </summary>
public sealed class SnapScroller : Component, IDragParent, IWheelTarget, IClipper
{
    /// <summary>Seconds of a snap after a release.</summary>
    public const float SnapSeconds = 0.3f;

    /// <summary>Seconds of the flick speed added to where the content lands, so a quick swipe goes further.</summary>
    private const float FlickSeconds = 0.2f;

    /// <summary>How much of a drag past either end moves the content, so the end feels like an elastic.</summary>
    private const float OverscrollResistance = 0.35f;

    /// <summary>Real seconds after which the last drag sample is too old to flick.</summary>
    private const double StaleDragSeconds = 0.1;

    /// <summary>How much each drag sample moves the measured speed, so one jerk does not fling.</summary>
    private const float SpeedSmoothing = 0.5f;

    private float position;
    private int selectedIndex;
    private float dragStartPosition;
    private float pressLocalX;
    private float speed;
    private double lastSampleTime;
    private float lastSamplePosition;
    private Glide? glide;

    /// <summary>Number of cells.</summary>
    public int CellCount { get; set; }

    /// <summary>Distance between the centres of neighbouring cells, in local units.</summary>
    public float CellWidth { get; set; } = 1f;

    /// <summary>Size of the visible strip in local units, centred on the node; it takes the drags.</summary>
    public Vector2 Size { get; set; } = new(19.2f, 4f);

    /// <summary>Whether cells outside the strip are hidden.</summary>
    public bool ClipsCells { get; set; } = true;

    /// <summary>Whether the player can scroll it; code can always call <see cref="ScrollTo"/>.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The node the cells go under, at <see cref="CellCentre"/>; made as a child when not set.</summary>
    public Node? Content { get; set; }

    /// <summary>How far the content has scrolled, in local units: the first cell is centred at 0.</summary>
    public float Position => position;

    /// <summary>The cell nearest the middle.</summary>
    public int SelectedIndex => selectedIndex;

    /// <summary>True between a press and its release.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>True while the content glides towards a cell.</summary>
    public bool IsSettling => glide is not null;

    /// <summary>Raised whenever the content moves, with the new position.</summary>
    public event Action<float>? PositionChanged;

    /// <summary>Raised when another cell becomes the nearest to the middle.</summary>
    public event Action<int>? SelectedChanged;

    public bool AcceptsInput => Interactable && CellCount > 0;

    public SKRect LocalClip => ClipsCells
        ? new SKRect(-Size.X / 2f, -Size.Y / 2f, Size.X / 2f, Size.Y / 2f)
        : new SKRect(float.MinValue / 2f, float.MinValue / 2f, float.MaxValue / 2f, float.MaxValue / 2f);

    private float MaxPosition => Math.Max(0, CellCount - 1) * CellWidth;

    /// <summary>Where cell <paramref name="index"/> sits inside <see cref="Content"/>.</summary>
    public Vector2 CellCentre(int index) => new(index * CellWidth, 0f);

    /// <summary>Glides to a cell on real time (so it settles on a paused panel too); 0 seconds jumps.</summary>
    public void ScrollTo(int index, float duration = SnapSeconds, Ease ease = Ease.OutCubic)
    {
        var target = Math.Clamp(index, 0, Math.Max(0, CellCount - 1)) * CellWidth;
        glide = null;
        if (duration <= 0f)
        {
            SetPosition(target);
            return;
        }

        glide = new Glide(position, target, duration, ease);
    }

    public bool HitTest(Vector2 localPoint) => PointerSpace.InsideBox(localPoint, Size);

    public bool WantsDrag(Vector2 delta) => MathF.Abs(delta.X) > MathF.Abs(delta.Y);

    public void OnPress(PointerInfo pointer)
    {
        glide = null;
        IsDragging = true;
        dragStartPosition = position;
        pressLocalX = LocalX(pointer.PressPosition);
        speed = 0f;
        lastSampleTime = Time.RealtimeSinceStartup;
        lastSamplePosition = position;
    }

    public void OnDrag(PointerInfo pointer)
    {
        if (!IsDragging)
        {
            return;
        }

        SetPosition(Resist(dragStartPosition - (LocalX(pointer.Position) - pressLocalX)));
        var now = Time.RealtimeSinceStartup;
        var seconds = (float)(now - lastSampleTime);
        if (seconds > 0f)
        {
            speed = float.Lerp(speed, (position - lastSamplePosition) / seconds, SpeedSmoothing);
            lastSampleTime = now;
            lastSamplePosition = position;
        }
    }

    public void OnRelease(PointerInfo pointer)
    {
        if (!IsDragging)
        {
            return;
        }

        IsDragging = false;
        var fresh = Time.RealtimeSinceStartup - lastSampleTime <= StaleDragSeconds;
        var landing = position + (fresh ? speed * FlickSeconds : 0f);

        // A flick carries on by at most one cell, so the player does not lose track of where they are.
        var nearest = NearestIndex(position);
        ScrollTo(Math.Clamp(NearestIndex(landing), nearest - 1, nearest + 1));
    }

    public void OnWheel(PointerInfo pointer, float notches)
    {
        // Turning the wheel away from the player moves to the previous cell, as scrolling up does in a list.
        var step = notches > 0f ? -1 : 1;
        ScrollTo(selectedIndex + step);
    }

    protected override void Awake()
    {
        Content ??= Node.Find("Content") ?? Node.CreateChild("Content");
        SetPosition(position);
    }

    protected override void OnDisable()
    {
        if (IsDragging)
        {
            IsDragging = false;
            ScrollTo(selectedIndex, 0f);
        }
    }

    protected override void Update()
    {
        if (glide is not { } g)
        {
            return;
        }

        g.Elapsed += Time.UnscaledDeltaTime;
        var t = Math.Min(1f, g.Elapsed / g.Duration);
        if (t >= 1f)
        {
            glide = null;
        }

        SetPosition(float.Lerp(g.From, g.To, Easing.Evaluate(g.Ease, t)));
    }

    private int NearestIndex(float at) =>
        CellWidth <= 0f ? 0 : Math.Clamp((int)MathF.Round(at / CellWidth), 0, Math.Max(0, CellCount - 1));

    private float Resist(float raw) => raw < 0f
        ? raw * OverscrollResistance
        : raw > MaxPosition ? MaxPosition + ((raw - MaxPosition) * OverscrollResistance) : raw;

    private float LocalX(Vector2 design) => PointerSpace.TryToLocal(Node, design, out var local) ? local.X : 0f;

    private void SetPosition(float value)
    {
        position = value;
        if (Content is { } content)
        {
            content.LocalPosition = new Vector3(-value, content.LocalPosition.Y, content.LocalPosition.Z);
        }

        PositionChanged?.Invoke(value);
        var nearest = NearestIndex(value);
        if (nearest != selectedIndex)
        {
            selectedIndex = nearest;
            SelectedChanged?.Invoke(nearest);
        }
    }

    /// <summary>An eased move of the strip from one offset to another.</summary>
    private sealed class Glide(float from, float to, float duration, Ease ease)
    {
        public float From { get; } = from;

        public float To { get; } = to;

        public float Duration { get; } = duration;

        public Ease Ease { get; } = ease;

        public float Elapsed { get; set; }
    }
}
