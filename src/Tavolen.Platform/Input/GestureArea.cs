using System.Numerics;
using Tavolen.Platform.Scenes;

namespace Tavolen.Platform.Input;

/// <summary>
/// A background that takes presses so nothing beneath it is tapped, and leaves the fingers to pan and pinch the
/// map. With no size it covers everything; an opaque panel's back uses a size so only the map around it drags.
/// </summary>
public sealed class GestureArea : Component, ITapTarget, IGestureSharing
{
    /// <summary>Width and height in local units, centred on the node; zero covers everywhere.</summary>
    public Vector2 Size { get; set; }

    public bool SharesGestures => true;

    public bool AcceptsInput => true;

    public bool HitTest(Vector2 localPoint) =>
        Size == Vector2.Zero || PointerSpace.InsideBox(localPoint, Size);

    public void OnPress(PointerInfo pointer)
    {
    }

    public void OnDrag(PointerInfo pointer)
    {
    }

    public void OnRelease(PointerInfo pointer)
    {
    }
}
