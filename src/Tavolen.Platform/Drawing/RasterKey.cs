namespace Tavolen.Platform.Drawing;

/// <summary>A drawing at a size in whole pixels.</summary>
internal readonly record struct RasterKey(string Id, int Width, int Height)
{
    /// <summary>The drawing's own size in design pixels, at the window's scale.</summary>
    public static RasterKey Authored(ArtPiece piece, float windowScale) => new(
        piece.Id,
        Math.Max(1, (int)MathF.Round(piece.Size.Width * windowScale)),
        Math.Max(1, (int)MathF.Round(piece.Size.Height * windowScale)));

    public long Bytes => (long)Width * Height * 4;
}
