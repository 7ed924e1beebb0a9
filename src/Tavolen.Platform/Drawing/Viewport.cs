using System.Numerics;

namespace Tavolen.Platform.Drawing;

/// <summary>Maps the 1920×1080 design frame onto a window: the frame always fits, and the rest extends it.</summary>
public readonly record struct Viewport(int PixelWidth, int PixelHeight)
{
    /// <summary>Width of the design frame in design pixels.</summary>
    public const float DesignWidth = 1920f;

    /// <summary>Height of the design frame in design pixels.</summary>
    public const float DesignHeight = 1080f;

    /// <summary>Design pixels to one world unit.</summary>
    public const float PixelsPerUnit = 100f;

    /// <summary>Window pixels per design pixel.</summary>
    public float Scale => Math.Min(PixelWidth / DesignWidth, PixelHeight / DesignHeight);

    /// <summary>Window pixels per world unit at zoom 1.</summary>
    public float PixelsPerWorldUnit => Scale * PixelsPerUnit;

    /// <summary>Half the visible width in world units (at least 9.6).</summary>
    public float HalfWidthUnits => PixelWidth / PixelsPerWorldUnit / 2f;

    /// <summary>Half the visible height in world units (at least 5.4).</summary>
    public float HalfHeightUnits => PixelHeight / PixelsPerWorldUnit / 2f;

    /// <summary>The design-space point (world units, camera at the origin) under a window pixel.</summary>
    public Vector2 ScreenToDesign(Vector2 pixel) =>
        new((pixel.X - (PixelWidth / 2f)) / PixelsPerWorldUnit, ((PixelHeight / 2f) - pixel.Y) / PixelsPerWorldUnit);

    /// <summary>The window pixel of a design-space point.</summary>
    public Vector2 DesignToScreen(Vector2 design) =>
        new((design.X * PixelsPerWorldUnit) + (PixelWidth / 2f), (PixelHeight / 2f) - (design.Y * PixelsPerWorldUnit));
}
