using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;
using SkiaSharp;
using Svg.Skia;
using Tavolen.Platform.Storage;
using Tavolen.Platform.Timing;

namespace Tavolen.Platform.Drawing;

/// <summary>
/// The game's SVG drawings: loaded off the main thread before a scene needs them, and rasterised once per
/// window scale so that a frame only copies pixels.
/// </summary>
public sealed class ArtLibrary : IDisposable
{
    private const string ArtFolder = "art";

    /// <summary>Raster sizes are rounded to this step so that small zoom changes reuse an image.</summary>
    private const float ScaleStep = 0.125f;

    private readonly ContentFolder content;
    private readonly ILogger log;
    private readonly ConcurrentDictionary<string, ArtPiece?> pieces = new(StringComparer.Ordinal);
    private readonly Dictionary<(string Id, int Bucket), SKImage> rasters = [];
    private int loads;

    public ArtLibrary(ContentFolder content, ILogger log, bool drawing)
    {
        this.content = content;
        this.log = log;
        IsDrawing = drawing;
    }

    /// <summary>False when the game runs without a picture (tests, the autoplayer): nothing is loaded.</summary>
    public bool IsDrawing { get; }

    /// <summary>Number of raster images held.</summary>
    public int RasterCount => rasters.Count;

    /// <summary>
    /// Drawings read and rasters made since the library was made. Either is slow, so a frame of play in which
    /// this grows waited on art that should have been ready.
    /// </summary>
    public long Misses => Volatile.Read(ref loads) + RastersMade;

    /// <summary>Raster images made since the library was made, including those forgotten since.</summary>
    public long RastersMade { get; private set; }

    /// <summary>Loads the drawings on a worker thread; the scene is built once they are in.</summary>
    public Warmup Warm(IEnumerable<string> ids) => IsDrawing
        ? Warmup.Run([.. ids.Distinct(StringComparer.Ordinal).Where(id => !pieces.ContainsKey(id))], id => Get(id))
        : Warmup.Done;

    /// <summary>The drawing with the id, loading it now if it was not warmed; null when it is missing.</summary>
    public ArtPiece? Get(string id) => pieces.GetOrAdd(id, Load);

    /// <summary>Whether a drawing with the id exists in the content.</summary>
    public bool Exists(string id) => content.Exists(PathOf(id));

    /// <summary>
    /// Draws a piece into a rectangle of the canvas's current units; the raster is made for the pixels per unit.
    /// </summary>
    public void Draw(SKCanvas canvas, string id, SKRect destination, float pixelsPerUnit, SKPaint? paint)
    {
        if (!IsDrawing || Get(id) is not { } piece)
        {
            return;
        }

        var pixelWidth = destination.Width * pixelsPerUnit;
        var scale = pixelWidth / Math.Max(1f, piece.Size.Width);
        var bucket = Math.Max(1, (int)MathF.Ceiling(scale / ScaleStep));
        canvas.DrawImage(Raster(piece, bucket), destination, new SKSamplingOptions(SKFilterMode.Linear), paint);
    }

    /// <summary>Forgets every raster, as after the window changed its scale a lot.</summary>
    public void ClearRasters()
    {
        foreach (var image in rasters.Values)
        {
            image.Dispose();
        }

        rasters.Clear();
    }

    public void Dispose() => ClearRasters();

    private SKImage Raster(ArtPiece piece, int bucket)
    {
        if (rasters.TryGetValue((piece.Id, bucket), out var image))
        {
            return image;
        }

        var scale = bucket * ScaleStep;
        var info = new SKImageInfo(
            Math.Max(1, (int)MathF.Ceiling(piece.Size.Width * scale)),
            Math.Max(1, (int)MathF.Ceiling(piece.Size.Height * scale)),
            SKColorType.Rgba8888,
            SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Scale(scale);
        surface.Canvas.DrawPicture(piece.Picture);
        image = surface.Snapshot();
        rasters[(piece.Id, bucket)] = image;
        RastersMade++;
        return image;
    }

    private ArtPiece? Load(string id)
    {
        Interlocked.Increment(ref loads);
        var path = PathOf(id);
        if (!content.Exists(path))
        {
            log.LogError("The drawing {Id} does not exist", id);
            return null;
        }

        try
        {
            // The picture belongs to the document: disposing the document would free it, so both are kept.
            var svg = SKSvg.CreateFromFile(content.Resolve(path));
            var picture = svg.Picture ?? throw new InvalidDataException("no picture");
            var bounds = picture.CullRect;
            return new ArtPiece(id, picture, new SKSize(bounds.Right, bounds.Bottom), svg);
        }
        catch (Exception e)
        {
            log.LogError("The drawing {Id} could not be read: {Message}", id, e.Message);
            return null;
        }
    }

    private static string PathOf(string id) => $"{ArtFolder}/{id}.svg";
}
