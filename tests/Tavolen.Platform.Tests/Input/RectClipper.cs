using SkiaSharp;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Scenes;

namespace Tavolen.Platform.Tests.Input;

/// <summary>A mask of a fixed rectangle, y up.</summary>
internal sealed class RectClipper : Component, IClipper
{
    public SKRect LocalClip { get; set; }
}
