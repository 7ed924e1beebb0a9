using System.Numerics;

namespace Tavolen.Platform.Input;

/// <summary>
/// A tap target that takes over drags that begin on targets inside it: a finger that presses a button in a
/// carousel and then swipes scrolls the carousel, and the button is released as not tapped.
/// </summary>
public interface IDragParent : ITapTarget
{
    /// <summary>Whether to take a drag that moved by the delta (in the target's units) since the press.</summary>
    bool WantsDrag(Vector2 delta);
}
