using SkiaSharp;

namespace Tavolen.Platform.Text;

/// <summary>How a label paints its lines: colour, ink outline and alignment.</summary>
public readonly record struct TextStyle(SKColor Color, bool Outline, HorizontalAlign Horizontal, VerticalAlign Vertical)
{
    /// <summary>The ink that outlines labels standing on art.</summary>
    public static readonly SKColor Ink = new(0x4a, 0x2a, 0x1e);

    /// <summary>The fill is also stroked in its own colour, this share of the size wide, for a chunkier face.</summary>
    public const float BodyStroke = 0.06f;

    /// <summary>Width of the ink outline as a share of the size.</summary>
    public const float OutlineStroke = 0.28f;

    /// <summary>Room kept at each side of the box so that strokes are not cut, as a share of the size.</summary>
    public float Pad => (Outline ? OutlineStroke : BodyStroke) / 2f;
}
