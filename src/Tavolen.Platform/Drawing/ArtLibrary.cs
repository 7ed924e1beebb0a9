using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;
using SkiaSharp;
using Svg.Skia;
using Tavolen.Platform.Storage;
using Tavolen.Platform.Timing;

namespace Tavolen.Platform.Drawing;

/// <summary>
/// The game's SVG drawings: loaded off the main thread before a scene needs them, and rasterised ahead at the
/// window's scale so that a frame only copies pixels.
/// </summary>
public sealed class ArtLibrary : IDisposable
{
    private const string ArtFolder = "art";

    private readonly ContentFolder content;
    private readonly ILogger log;
    private readonly ArtShelf? shelf;
    private readonly ConcurrentDictionary<string, ArtPiece?> pieces = new(StringComparer.Ordinal);
    private readonly ArtRasters rasters;
    private readonly int mainThread = Environment.CurrentManagedThreadId;
    private int loads;
    private long slicedMade;
    private readonly List<string> missed = [];

    /// <param name="content">Where the drawings are.</param>
    /// <param name="log">Where a missing or broken drawing is reported.</param>
    /// <param name="drawing">Whether frames are painted and so rasters made.</param>
    /// <param name="background">Whether rasters are made on worker threads while frames go on.</param>
    /// <param name="shelf">Drawings shared with other games of the process; none when this game reads its own.</param>
    /// <param name="tidiesMemory">Whether the process gives its spare memory back once a new scene settled.</param>
    public ArtLibrary(ContentFolder content, ILogger log, bool drawing, bool background = true, ArtShelf? shelf = null,
        bool tidiesMemory = false)
    {
        this.content = content;
        this.log = log;
        this.shelf = shelf;
        IsDrawing = drawing;
        rasters = new ArtRasters(background, tidiesMemory ? MemoryTidy.Tidy : null, NoteMiss);
    }

    /// <summary>False when the game runs without a picture (tests, the autoplayer): nothing is loaded.</summary>
    public bool IsDrawing { get; }

    /// <summary>Number of raster images held.</summary>
    public int RasterCount => rasters.Count;

    /// <summary>
    /// Drawings read and rasters made on the drawing thread since the library was made. Either is slow, so a frame
    /// of play in which this grows waited on art that should have been ready.
    /// </summary>
    public long Misses => Volatile.Read(ref loads) + RastersMade;

    /// <summary>
    /// Raster images made on the drawing thread, including those forgotten since, and frames that waited for
    /// one from a worker.
    /// </summary>
    public long RastersMade => rasters.MadeInFrames + slicedMade + rasters.FramesHeld;

    /// <summary>
    /// Every drawing read or rasterised on the drawing thread, in the order it happened, for whoever looks into a
    /// miss: the ids from a count taken before are those missed since.
    /// </summary>
    public IReadOnlyList<string> MissedInOrder
    {
        get
        {
            lock (missed)
            {
                return [.. missed];
            }
        }
    }

    /// <summary>Raster images made on worker threads while frames went on, without holding any frame up.</summary>
    public long RastersMadeAside => rasters.MadeAside;

    /// <summary>
    /// Loads the drawings on a worker thread and rasterises each at its own size at the window's scale; the
    /// scene is built once they are in. Without workers it is all done at once.
    /// </summary>
    public Warmup Warm(IEnumerable<string> ids, float windowScale, bool inBackground = true)
    {
        if (!IsDrawing)
        {
            return Warmup.Done;
        }

        var missing = rasters.Keep([.. ids.Distinct(StringComparer.Ordinal)], Loaded, windowScale);
        void Prepare(string id)
        {
            if (Get(id) is { } piece)
            {
                rasters.Warm(piece, windowScale);
            }
        }

        if (inBackground)
        {
            return Warmup.Run(missing, Prepare);
        }

        foreach (var id in missing)
        {
            Prepare(id);
        }

        return Warmup.Done;
    }

    /// <summary>The drawing with the id, loading it now if it was not warmed; null when it is missing.</summary>
    public ArtPiece? Get(string id) => pieces.GetOrAdd(id, Load);

    /// <summary>Whether a drawing with the id exists in the content.</summary>
    public bool Exists(string id) => content.Exists(PathOf(id));

    /// <summary>
    /// Draws a piece into a rectangle of the canvas's current units. Upright, it is copied from a raster of the
    /// pixels it covers; turned, from one made for the pixels per unit.
    /// </summary>
    public void Draw(SKCanvas canvas, string id, SKRect destination, float pixelsPerUnit, SKPaint? paint)
    {
        if (IsDrawing && Get(id) is { } piece)
        {
            rasters.Draw(canvas, piece, destination, pixelsPerUnit, paint, atScale: false);
        }
    }

    /// <summary>
    /// Draws a piece from a raster made for the pixels per unit whatever the canvas does, so that a drawing that
    /// keeps changing size (a particle) reuses one image.
    /// </summary>
    public void DrawAtScale(SKCanvas canvas, string id, SKRect destination, float pixelsPerUnit, SKPaint? paint)
    {
        if (IsDrawing && Get(id) is { } piece)
        {
            rasters.Draw(canvas, piece, destination, pixelsPerUnit, paint, atScale: true);
        }
    }

    /// <summary>
    /// Counts a frame. A while after the active scene changed, the rasters that were not drawn since are
    /// forgotten, so that memory holds what the scenes on show need and not every scene ever visited.
    /// </summary>
    internal void BeginFrame(object? active) => rasters.BeginFrame(active);

    /// <summary>Frames drawn so far.</summary>
    internal long Frame => rasters.Frame;

    /// <summary>Counts a raster made elsewhere from a drawing, such as a stretched panel.</summary>
    internal void CountRaster(string id)
    {
        slicedMade++;
        NoteMiss(id);
    }

    /// <summary>Forgets every raster, as after the window changed its scale a lot.</summary>
    public void ClearRasters() => rasters.Clear();

    /// <summary>Bytes of pixels the rasters hold.</summary>
    public long RasterBytes => rasters.Bytes;

    /// <summary>The drawings whose rasters hold the most bytes, largest first, for whoever looks into memory.</summary>
    public IEnumerable<(string Id, long Bytes)> HeaviestRasters(int count) => rasters.Heaviest(count);

    public void Dispose() => rasters.Dispose();

    private void NoteMiss(string id)
    {
        lock (missed)
        {
            missed.Add(id);
        }
    }

    private ArtPiece? Loaded(string id) => pieces.TryGetValue(id, out var piece) ? piece : null;

    private ArtPiece? Load(string id)
    {
        if (Environment.CurrentManagedThreadId == mainThread)
        {
            Interlocked.Increment(ref loads);
            NoteMiss(id);
        }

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
            using var svg = SKSvg.CreateFromFile(file);
            var picture = Detach(svg.Picture ?? throw new InvalidDataException("no picture"));
            var bounds = picture.CullRect;
            return new ArtPiece(id, picture, new SKSize(bounds.Right, bounds.Bottom));
        }
        catch (Exception e)
        {
            log.LogError("The drawing {Id} could not be read: {Message}", id, e.Message);
            return null;
        }
    }

    /// <summary>
    /// A picture of its own that draws the document's: the parsed document, its element tree and its caches of
    /// paints and paths are many times the size of the picture, so they are let go once it is recorded.
    /// </summary>
    private static SKPicture Detach(SKPicture owned)
    {
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(owned.CullRect).DrawPicture(owned);
        return recorder.EndRecording();
    }

    private static string PathOf(string id) => $"{ArtFolder}/{id}.svg";
}
