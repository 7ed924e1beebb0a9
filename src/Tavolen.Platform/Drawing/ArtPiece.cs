using SkiaSharp;

namespace Tavolen.Platform.Drawing;

/// <summary>One loaded drawing: its vector picture and its size in design pixels.</summary>
public sealed class ArtPiece(string id, SKPicture picture, SKSize size)
{
    /// <summary>The id: the path under the art folder without ".svg".</summary>
    public string Id { get; } = id;

    /// <summary>The vector picture, drawn from (0, 0) down and right in design pixels.</summary>
    public SKPicture Picture { get; } = picture;

    /// <summary>Width and height in design pixels (the drawing's view box).</summary>
    public SKSize Size { get; } = size;
}
