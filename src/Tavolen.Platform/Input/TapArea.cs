using System.Numerics;
using Tavolen.Platform.Scenes;

namespace Tavolen.Platform.Input;

/// <summary>
/// A tappable box or circle on a world object, centred on its node: a kitchen station, a building of the map.
/// A press raises <see cref="Pressed"/>; a press and a release over it without dragging raises <see cref="Selected"/>.
/// </summary>
public sealed class TapArea : Component, ITapTarget, IGestureSharing
{
    /// <summary>Box or circle.</summary>
    public TapShape Shape { get; set; } = TapShape.Box;

    /// <summary>Width and height of the box in local units; a circle's diameter is the width.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Where the centre lies from the node's origin, in local units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Switches taps on and off without touching the component's life.</summary>
    public bool IsOn { get; set; } = true;

    /// <summary>Whether dragging from this area still pans the map; a tap still selects it.</summary>
    public bool SharesGestures { get; set; }

    /// <summary>True while a finger that pressed the area is down.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>A finger went down on the area.</summary>
    public event Action? Pressed;

    /// <summary>The area was tapped: pressed and released over it without a drag.</summary>
    public event Action? Selected;

    public bool AcceptsInput => IsOn;

    public bool HitTest(Vector2 localPoint)
    {
        var d = localPoint - Offset;
        return Shape == TapShape.Circle
            ? d.LengthSquared() <= Size.X * Size.X / 4f
            : PointerSpace.InsideBox(d, Size);
    }

    public void OnPress(PointerInfo pointer)
    {
        IsHeld = true;
        Pressed?.Invoke();
    }

    public void OnDrag(PointerInfo pointer)
    {
    }

    public void OnRelease(PointerInfo pointer)
    {
        IsHeld = false;
        if (pointer.IsOver && !pointer.IsDrag && IsOn)
        {
            Selected?.Invoke();
        }
    }

    protected override void OnDisable() => IsHeld = false;
}
