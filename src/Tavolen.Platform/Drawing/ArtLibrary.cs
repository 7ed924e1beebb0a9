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
    private readonly ArtShelf? shelf;
    private readonly ConcurrentDictionary<string, ArtPiece?> pieces = new(StringComparer.Ordinal);
    /// <summary>A raster may be drawn down to this share of its size before a smaller one is made.</summary>
    private const int LargestReuse = 2;

    /// <summary>
    /// Frames after the active scene changed at which rasters not drawn since are forgotten: long enough for the
    /// new scene to have drawn what it shows.
    /// </summary>
    private const int ForgetAfterFrames = 30;

    private readonly Dictionary<(string Id, int Bucket), ArtRaster> rasters = [];
    private readonly List<(string Id, int Bucket)> unused = [];
    private int loads;
    private long frame;
    private long forgetAt = -1;
    private object? activeScene;

    /// <param name="content">Where the drawings are.</param>
    /// <param name="log">Where a missing or broken drawing is reported.</param>
    /// <param name="drawing">Whether frames are painted and so rasters made.</param>
    /// <param name="shelf">Drawings shared with other games of the process; none when this game reads its own.</param>
    public ArtLibrary(ContentFolder content, ILogger log, bool drawing, ArtShelf? shelf = null)
    {
        this.content = content;
        this.log = log;
        this.shelf = shelf;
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
        canvas.DrawImage(RasterFor(piece, bucket), destination, Sampling, paint);
    }

    /// <summary>
    /// Counts a frame. A while after the active scene changed, the rasters that were not drawn since are
    /// forgotten, so that memory holds what the scenes on show need and not every scene ever visited.
    /// </summary>
    internal void BeginFrame(object? active)
    {
        frame++;
        if (!ReferenceEquals(active, activeScene))
        {
            activeScene = active;
            forgetAt = frame + ForgetAfterFrames;
        }

        if (frame == forgetAt)
        {
            ForgetDrawnBefore(frame - ForgetAfterFrames);
        }
    }

    /// <summary>Counts a raster made elsewhere from a drawing, such as a stretched panel.</summary>
    internal void CountRaster() => RastersMade++;

    /// <summary>Forgets every raster, as after the window changed its scale a lot.</summary>
    public void ClearRasters()
    {
        foreach (var raster in rasters.Values)
        {
            raster.Image.Dispose();
        }

        rasters.Clear();
    }

    /// <summary>Bytes of pixels the rasters hold.</summary>
    public long RasterBytes => rasters.Values.Sum(r => (long)r.Image.Width * r.Image.Height * 4);

    public void Dispose() => ClearRasters();

    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>
    /// The raster for the scale, or a larger one already made: a drawing that grows or shrinks in a tween then
    /// reuses the raster of its full size instead of making one for every step of the way.
    /// </summary>
    private SKImage RasterFor(ArtPiece piece, int bucket)
    {
        for (var larger = bucket; larger <= bucket * LargestReuse; larger++)
        {
            if (rasters.TryGetValue((piece.Id, larger), out var raster))
            {
                raster.LastDrawn = frame;
                return raster.Image;
            }
        }

        return Rasterise(piece, bucket);
    }

    private void ForgetDrawnBefore(long oldest)
    {
        unused.Clear();
        foreach (var (key, raster) in rasters)
        {
            if (raster.LastDrawn < oldest)
            {
                unused.Add(key);
            }
        }

        foreach (var key in unused)
        {
            rasters.Remove(key, out var raster);
            raster!.Image.Dispose();
        }
    }

    private SKImage Rasterise(ArtPiece piece, int bucket)
    {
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
        var image = surface.Snapshot();
        rasters[(piece.Id, bucket)] = new ArtRaster(image) { LastDrawn = frame };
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

        var file = content.Resolve(path);
        return shelf is null ? Read(id, file) : shelf.Get(file, () => Read(id, file));
    }

    private ArtPiece? Read(string id, string file)
    {
        try
        {
            // The picture belongs to the document: disposing the document would free it, so both are kept.
            var svg = SKSvg.CreateFromFile(file);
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
