using System.Numerics;
using SkiaSharp;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Scenes;

namespace Tavolen.Platform.Widgets;

/// <summary>Clips what the node's children draw, and where they can be tapped, to a box centred on the node.</summary>
public sealed class Mask : Component, IClipper
{
    /// <summary>Width and height in world units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public SKRect LocalClip => Upright.Around(Size.X, Size.Y);
}
