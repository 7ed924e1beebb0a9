using System.Numerics;

namespace Tavolen.Platform.Input;

/// <summary>
/// A component that takes pointer input: widgets on screen canvases and tap areas of world objects. The input
/// dispatcher asks the topmost target under the finger first; a target that takes the press gets the rest.
/// </summary>
public interface ITapTarget
{
    /// <summary>Whether the point, in the node's local units (y up), is inside the target.</summary>
    bool HitTest(Vector2 localPoint);

    /// <summary>Whether the target takes input now (interactable, enabled, not faded out).</summary>
    bool AcceptsInput { get; }

    /// <summary>A finger went down on the target.</summary>
    void OnPress(PointerInfo pointer);

    /// <summary>The finger that pressed the target moved.</summary>
    void OnDrag(PointerInfo pointer);

    /// <summary>The finger that pressed the target was lifted; <see cref="PointerInfo.IsOver"/> says where.</summary>
    void OnRelease(PointerInfo pointer);
}
