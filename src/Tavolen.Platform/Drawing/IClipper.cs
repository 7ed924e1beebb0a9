using SkiaSharp;

namespace Tavolen.Platform.Drawing;

/// <summary>A component that clips what its children draw (and where they can be tapped) to a rectangle.</summary>
public interface IClipper
{
    /// <summary>The visible rectangle in the node's local units, y up (Top is the larger y).</summary>
    SKRect LocalClip { get; }
}
