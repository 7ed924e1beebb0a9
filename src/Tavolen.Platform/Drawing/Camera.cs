using System.Numerics;

namespace Tavolen.Platform.Drawing;

/// <summary>The world camera: where it looks and how far it is zoomed in; screen canvases ignore it.</summary>
public sealed class Camera
{
    private float zoom = 1f;

    /// <summary>World point at the middle of the window.</summary>
    public Vector2 Position { get; set; }

    /// <summary>1 shows the design frame; 2 shows half of it, twice as large.</summary>
    public float Zoom
    {
        get => zoom;
        set => zoom = Math.Max(0.05f, value);
    }

    /// <summary>The world point under a design-space point.</summary>
    public Vector2 DesignToWorld(Vector2 design) => (design / zoom) + Position;

    /// <summary>The design-space point of a world point.</summary>
    public Vector2 WorldToDesign(Vector2 world) => (world - Position) * zoom;
}
