using System.Numerics;

namespace Tavolen.Platform.Input;

/// <summary>A finger (or the mouse button) that is down: where it went down, where it is and what it holds.</summary>
public sealed class Finger
{
    internal Finger(int id, Vector2 pixel, TapHit? target, bool forGestures)
    {
        Id = id;
        PressPixel = pixel;
        Pixel = pixel;
        Target = target;
        ForGestures = forGestures;
    }

    /// <summary>Which finger; the mouse is 0.</summary>
    public int Id { get; }

    /// <summary>Window pixel where it went down.</summary>
    public Vector2 PressPixel { get; }

    /// <summary>Window pixel where it is now.</summary>
    public Vector2 Pixel { get; internal set; }

    /// <summary>The target that took the press, or null when it went down on nothing.</summary>
    public TapHit? Target { get; internal set; }

    /// <summary>Whether the finger pans and pinches the map.</summary>
    public bool ForGestures { get; internal set; }

    /// <summary>Whether it has moved beyond the tap tolerance since it went down; once true it stays true.</summary>
    public bool IsDrag { get; internal set; }

    /// <summary>Where it went down, in the target's units (design or world).</summary>
    internal Vector2 PressPosition { get; set; }

    /// <summary>Whether a parent was already asked to take the drag over.</summary>
    internal bool HandOverAsked { get; set; }
}
