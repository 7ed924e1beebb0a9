using System.Collections.Concurrent;
using SkiaSharp;

namespace Tavolen.Platform.Drawing;

/// <summary>
/// The raster images of the drawings. A drawing shown upright is rasterised at the very pixel size it covers and
/// copied onto whole pixels, the cheapest thing a renderer can draw; a turned one at its scale rounded to an
/// eighth. A size first asked for is drawn from the nearest image already made, and the right one is made on a
/// worker once the size has held for two frames, so that no frame waits on a raster and a drawing that grows or
/// shrinks in a tween reuses one image instead of making one for every step of the way.
/// </summary>
internal sealed class ArtRasters : IDisposable
{
    /// <summary>Turned drawings (and stretched panels) are rasterised at their scale rounded up to this step.</summary>
    internal const float ScaleStep = 0.125f;

    /// <summary>An image drawn down by more than this is sampled through its smaller copies, to stay smooth.</summary>
    private const float MipmapBelow = 0.5f;

    /// <summary>No side of a raster is made longer than this many pixels; larger draws are scaled up.</summary>
    private const int LongestSide = 4096;

    /// <summary>
    /// Frames after the active scene changed at which rasters not drawn since are forgotten: long enough for the
    /// new scene to have drawn what it shows.
    /// </summary>
    private const int ForgetAfterFrames = 30;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.None);
    private static readonly SKSamplingOptions Smoothest = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly bool background;
    private readonly Action? afterForgetting;
    private readonly Action<string>? onMissed;
    private readonly Dictionary<RasterKey, ArtRaster> rasters = [];
    private readonly Dictionary<string, List<ArtRaster>> byDrawing = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<ArtRaster> made = new();
    private readonly Dictionary<RasterKey, ArtPiece> asked = [];
    private readonly HashSet<RasterKey> underway = [];
    private readonly List<RasterKey> unused = [];
    private readonly GpuUpload upload = new();
    private HashSet<RasterKey> wantedNow = [];
    private HashSet<RasterKey> wantedBefore = [];
    private long frame;
    private long forgetAt = -1;
    private object? activeScene;
    private int madeAside;
    private bool disposed;
    private Task? batch;

    /// <summary>Without <paramref name="background"/> a frame waits for the rasters asked for before.</summary>
    /// <param name="background">Whether rasters are made on worker threads while frames go on.</param>
    /// <param name="afterForgetting">Called once the rasters of the scenes left behind are let go.</param>
    /// <param name="onMissed">Told of each drawing rasterised on the drawing thread for want of any image.</param>
    public ArtRasters(bool background, Action? afterForgetting = null, Action<string>? onMissed = null)
    {
        this.background = background;
        this.afterForgetting = afterForgetting;
        this.onMissed = onMissed;
    }

    public int Count => rasters.Count;

    /// <summary>Frames begun so far.</summary>
    public long Frame => frame;

    public long Bytes => rasters.Values.Sum(r => r.Key.Bytes);

    /// <summary>The drawings whose images hold the most pixels, with their bytes, largest first.</summary>
    public IEnumerable<(string Id, long Bytes)> Heaviest(int count) => rasters.Values
        .GroupBy(r => r.Key.Id, StringComparer.Ordinal)
        .Select(g => (g.Key, g.Sum(r => r.Key.Bytes)))
        .OrderByDescending(g => g.Item2)
        .Take(count);

    /// <summary>Rasters made on the drawing thread, where a frame waits for them.</summary>
    public long MadeInFrames { get; private set; }

    /// <summary>Frames on a held clock that waited for rasters still being made on a worker.</summary>
    public long FramesHeld { get; private set; }

    /// <summary>Rasters made on workers while frames went on.</summary>
    public long MadeAside => Volatile.Read(ref madeAside);

    /// <summary>
    /// Draws the piece into a rectangle of the canvas's current units. The pixels per unit size the raster of a
    /// turned canvas, or of every draw when asked to keep to the scale (particles) rather than the pixels covered.
    /// </summary>
    public void Draw(SKCanvas canvas, ArtPiece piece, SKRect destination, float pixelsPerUnit, SKPaint? paint,
        bool atScale)
    {
        var matrix = canvas.TotalMatrix;
        var device = matrix.MapRect(destination);
        var upright = !atScale && IsUpright(matrix);
        var key = upright ? Covered(piece, device) : Scaled(piece, destination.Width * pixelsPerUnit);
        if (rasters.TryGetValue(key, out var exact))
        {
            wantedNow.Add(key);
            exact.LastDrawn = frame;
            var image = exact.ImageFor(canvas, upload);
            if (upright && Fits(image, device))
            {
                Blit(canvas, image, device, matrix, paint);
            }
            else
            {
                canvas.DrawImage(image, destination, Smooth, paint);
            }

            return;
        }

        var stand = Want(piece, key);
        stand.LastDrawn = frame;
        var sampling = stand.Key.Width * MipmapBelow > key.Width ? Smoothest : Smooth;
        canvas.DrawImage(stand.ImageFor(canvas, upload), destination, sampling, paint);
    }

    /// <summary>
    /// Counts a frame: takes in the rasters made since, asks for those wanted two frames running, and a while
    /// after the active scene changed forgets the rasters not drawn since.
    /// </summary>
    public void BeginFrame(object? active)
    {
        frame++;
        JoinBatch();
        TakeMade();
        (wantedBefore, wantedNow) = (wantedNow, wantedBefore);
        wantedNow.Clear();
        MakeAsked();
        if (!ReferenceEquals(active, activeScene))
        {
            activeScene = active;
            forgetAt = frame + ForgetAfterFrames;
        }

        if (frame == forgetAt)
        {
            // Whether or not images went, the scene's making left garbage and copies uploaded to textures.
            ForgetDrawnBefore(frame - ForgetAfterFrames);
            afterForgetting?.Invoke();
        }
    }

    /// <summary>
    /// Marks the drawings' rasters at their own size as the scene's, to be kept until another scene warms, and
    /// returns the drawings that have none yet. Only loaded drawings can be checked; the rest are returned.
    /// </summary>
    public IReadOnlyList<string> Keep(IReadOnlyList<string> ids, Func<string, ArtPiece?> loaded, float windowScale)
    {
        foreach (var raster in rasters.Values)
        {
            raster.Warmed = false;
        }

        var missing = new List<string>();
        foreach (var id in ids)
        {
            if (loaded(id) is { } piece && rasters.TryGetValue(RasterKey.Authored(piece, windowScale), out var held))
            {
                held.Warmed = true;
            }
            else
            {
                missing.Add(id);
            }
        }

        // A scene left behind is no longer drawn: its images go before the next scene's are made, so that the two
        // are never held together.
        if (ForgetDrawnBefore(frame - 1) > 0)
        {
            afterForgetting?.Invoke();
        }

        return missing;
    }

    /// <summary>Makes the drawing's raster at its own size for the scene being warmed; safe on any thread.</summary>
    public void Warm(ArtPiece piece, float windowScale)
    {
        var raster = Rasterise(piece, RasterKey.Authored(piece, windowScale));
        raster.Warmed = true;
        made.Enqueue(raster);
    }

    /// <summary>Forgets every raster, as after the window changed its scale a lot.</summary>
    public void Clear()
    {
        TakeMade();
        foreach (var raster in rasters.Values)
        {
            raster.Image.Dispose();
        }

        rasters.Clear();
        byDrawing.Clear();
    }

    public void Dispose()
    {
        batch?.Wait();
        disposed = true;
        Clear();
    }

    /// <summary>No turn or skew: the drawing covers a pixel-aligned rectangle and can be copied as it is.</summary>
    private static bool IsUpright(SKMatrix m) =>
        m.SkewX == 0f && m.SkewY == 0f && m.Persp0 == 0f && m.Persp1 == 0f && m.Persp2 == 1f;

    private static RasterKey Covered(ArtPiece piece, SKRect device) =>
        Capped(piece.Id, MathF.Round(device.Width), MathF.Round(device.Height));

    private static RasterKey Scaled(ArtPiece piece, float pixelWidth)
    {
        var scale = pixelWidth / Math.Max(1f, piece.Size.Width);
        var bucket = Math.Max(1, (int)MathF.Ceiling(scale / ScaleStep)) * ScaleStep;
        return Capped(piece.Id, MathF.Ceiling(piece.Size.Width * bucket), MathF.Ceiling(piece.Size.Height * bucket));
    }

    private static RasterKey Capped(string id, float width, float height)
    {
        var shrink = Math.Min(1f, LongestSide / Math.Max(width, height));
        return new RasterKey(id, Math.Max(1, (int)(width * shrink)), Math.Max(1, (int)(height * shrink)));
    }

    /// <summary>Whether the image has the rectangle's size in pixels, as all but the capped largest ones do.</summary>
    private static bool Fits(SKImage image, SKRect device) =>
        image.Width == (int)MathF.Round(device.Width) && image.Height == (int)MathF.Round(device.Height);

    /// <summary>Copies the image onto whole pixels at the rectangle's corner, mirrored as the canvas is.</summary>
    private static void Blit(SKCanvas canvas, SKImage image, SKRect device, SKMatrix matrix, SKPaint? paint)
    {
        var mirrorX = matrix.ScaleX < 0f;
        var mirrorY = matrix.ScaleY < 0f;
        var left = MathF.Round(device.Left) + (mirrorX ? image.Width : 0);
        var top = MathF.Round(device.Top) + (mirrorY ? image.Height : 0);
        canvas.Save();
        canvas.SetMatrix(SKMatrix.CreateScaleTranslation(mirrorX ? -1f : 1f, mirrorY ? -1f : 1f, left, top));
        canvas.DrawImage(image, 0f, 0f, SKSamplingOptions.Default, paint);
        canvas.Restore();
    }

    /// <summary>
    /// The nearest image of the drawing to stand in for the size, asking for the size once it held two frames.
    /// A drawing with no image at all is rasterised now, which is what warming a scene avoids.
    /// </summary>
    private ArtRaster Want(ArtPiece piece, RasterKey key)
    {
        wantedNow.Add(key);
        if (wantedBefore.Contains(key) && !underway.Contains(key))
        {
            asked[key] = piece;
        }

        if (Nearest(key) is { } near)
        {
            return near;
        }

        var now = Rasterise(piece, key);
        MadeInFrames++;
        onMissed?.Invoke(piece.Id);
        Add(now);
        return now;
    }

    /// <summary>The smallest image at least as wide as the size, or else the widest.</summary>
    private ArtRaster? Nearest(RasterKey key)
    {
        if (!byDrawing.TryGetValue(key.Id, out var all) || all.Count == 0)
        {
            return null;
        }

        ArtRaster? best = null;
        foreach (var raster in all)
        {
            var wideEnough = raster.Key.Width >= key.Width;
            var better = best is null
                || (wideEnough && (best.Key.Width < key.Width || raster.Key.Width < best.Key.Width))
                || (!wideEnough && best.Key.Width < key.Width && raster.Key.Width > best.Key.Width);
            best = better ? raster : best;
        }

        return best;
    }

    private void MakeAsked()
    {
        if (asked.Count == 0)
        {
            return;
        }

        var work = asked.ToArray();
        asked.Clear();
        foreach (var (key, _) in work)
        {
            underway.Add(key);
        }

        batch = Task.Run(() =>
        {
            foreach (var (key, piece) in work)
            {
                made.Enqueue(Rasterise(piece, key));
                Interlocked.Increment(ref madeAside);
            }
        });
    }

    /// <summary>
    /// On a held clock the rasters asked for in a frame are in by the next, so that pictures come out the same
    /// every time; a frame that had to wait for them counts as having waited on art.
    /// </summary>
    private void JoinBatch()
    {
        if (background || batch is null)
        {
            return;
        }

        if (!batch.IsCompleted)
        {
            FramesHeld++;
        }

        batch.Wait();
        batch = null;
    }

    private void TakeMade()
    {
        while (made.TryDequeue(out var raster))
        {
            underway.Remove(raster.Key);
            if (disposed || rasters.ContainsKey(raster.Key))
            {
                if (raster.Warmed && !disposed)
                {
                    rasters[raster.Key].Warmed = true;
                }

                raster.Image.Dispose();
                continue;
            }

            raster.LastDrawn = frame;
            Add(raster);
        }
    }

    private void Add(ArtRaster raster)
    {
        rasters[raster.Key] = raster;
        if (!byDrawing.TryGetValue(raster.Key.Id, out var all))
        {
            byDrawing[raster.Key.Id] = all = [];
        }

        ForgetCoveredBy(raster, all);
        all.Add(raster);
    }

    /// <summary>
    /// Lets go of the smaller images of a drawing that a new one can be drawn down to without a smaller copy: a
    /// drawing zoomed in steps, such as the map's island, would otherwise keep an image of every step it held
    /// until the scene changes. Warmed images stay, as the scene will draw them again.
    /// </summary>
    private void ForgetCoveredBy(ArtRaster larger, List<ArtRaster> all)
    {
        for (var i = all.Count - 1; i >= 0; i--)
        {
            var smaller = all[i];
            var covered = smaller.Key.Width < larger.Key.Width && smaller.Key.Width >= larger.Key.Width * MipmapBelow;
            if (covered && !smaller.Warmed && rasters.Remove(smaller.Key))
            {
                all.RemoveAt(i);
                smaller.Image.Dispose();
            }
        }
    }

    /// <summary>Lets go of the rasters not drawn since the frame, but the warmed; returns how many went.</summary>
    private int ForgetDrawnBefore(long oldest)
    {
        unused.Clear();
        foreach (var (key, raster) in rasters)
        {
            if (raster.LastDrawn < oldest && !raster.Warmed)
            {
                unused.Add(key);
            }
        }

        foreach (var key in unused)
        {
            if (rasters.Remove(key, out var raster))
            {
                byDrawing[key.Id].Remove(raster);
                raster.Image.Dispose();
            }
        }

        return unused.Count;
    }

    private static ArtRaster Rasterise(ArtPiece piece, RasterKey key)
    {
        var info = new SKImageInfo(key.Width, key.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Scale(key.Width / Math.Max(1f, piece.Size.Width), key.Height / Math.Max(1f, piece.Size.Height));
        surface.Canvas.DrawPicture(piece.Picture);
        return new ArtRaster(key, surface.Snapshot());
    }
}
