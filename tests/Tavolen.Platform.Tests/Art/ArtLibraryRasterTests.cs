/*
 * Pins down when ArtLibrary makes, reuses and forgets the raster images of its SVG drawings, alone
 * and under SlicedArt. Each test gets its own temporary folder with two identical red squares of
 * 100 by 100, then draws them on an offscreen surface at chosen sizes. BeginFrame marks the
 * passing of frames and names the scene, so how often it is called, and with which object, decides
 * what the library may replace or drop. RasterCount tells how many images are held, and
 * RastersMade how many drawing has caused.
 */
using Microsoft.Extensions.Logging.Abstractions;
using SkiaSharp;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Storage;

namespace Tavolen.Platform.Tests.Art;

/// <summary>How the art library rasters its drawings: which sizes get an image, warming, and forgetting.</summary>
public sealed class ArtLibraryRasterTests : IDisposable
{
    private const string Square = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"100\" height=\"100\">"
        + "<rect width=\"100\" height=\"100\" fill=\"#c04020\"/></svg>";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("art-rasters-");
    private readonly ArtLibrary art;
    private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(256, 256));

    public ArtLibraryRasterTests()
    {
        Directory.CreateDirectory(Path.Combine(folder.FullName, "art"));
        File.WriteAllText(Path.Combine(folder.FullName, "art", "a.svg"), Square);
        File.WriteAllText(Path.Combine(folder.FullName, "art", "b.svg"), Square);
        // The shared library rasters in the background. Tests that need a replacement image at a
        // set frame make their own with that turned off.
        art = Library(background: true);
    }

    private static SKColor Red => new(0xc0, 0x40, 0x20);

    [Fact]
    public void A_drawing_changing_size_in_a_tween_draws_from_the_image_it_has_and_makes_no_other()
    {
        Draw("a", 100);
        var made = art.RastersMade;
        // Each width lasts a single frame, as in a tween, both below and above the 100 already
        // held. None may earn an image of its own.
        foreach (var width in new[] { 90, 75, 60, 51, 30, 120, 160 })
        {
            art.BeginFrame(null);
            Draw("a", width);
        }

        art.BeginFrame(null);
        Assert.Equal(made, art.RastersMade);
        Assert.Equal(1, art.RasterCount);
    }

    [Fact]
    public void A_size_held_for_two_frames_gets_its_own_image_copied_onto_whole_pixels()
    {
        using var held = Library(background: false);
        var canvas = surface.Canvas;
        held.Draw(canvas, "a", new SKRect(0, 0, 100, 100), 1f, null);
        // The first draw left an image 100 wide; holding 60 for four frames must add a second. The
        // edges at 10.4 and 70.4 are moved to 10 and 70, so pixels 10 to 69 are plain red and 70
        // is untouched white. Drawn where asked, the edge pixels would be blends.
        for (var frame = 0; frame < 4; frame++)
        {
            held.BeginFrame(null);
            canvas.Clear(SKColors.White);
            held.Draw(canvas, "a", new SKRect(10.4f, 10.4f, 70.4f, 70.4f), 1f, null);
        }

        Assert.Equal(2, held.RasterCount);
        using var pixels = new SKBitmap(surface.Canvas.DeviceClipBounds.Width, surface.Canvas.DeviceClipBounds.Height);
        surface.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0);
        Assert.Equal(Red, pixels.GetPixel(10, 10));
        Assert.Equal(Red, pixels.GetPixel(69, 69));
        Assert.Equal(SKColors.White, pixels.GetPixel(70, 70));
    }

    [Fact]
    public void A_warmed_drawing_is_drawn_without_a_raster_in_the_frame_and_kept_until_another_scene_warms()
    {
        using var held = Library(background: false);
        // At a scale of 0.5 the 100 wide squares are warmed at 50, the very size drawn below, so
        // drawing makes nothing. Images made by warming are not counted in RastersMade.
        held.Warm(["a", "b"], 0.5f, inBackground: false);
        held.BeginFrame(new object());
        held.Draw(surface.Canvas, "a", new SKRect(0, 0, 50, 50), 1f, null);
        held.Draw(surface.Canvas, "b", new SKRect(0, 0, 50, 50), 1f, null);
        Assert.Equal(0, held.RastersMade);
        // Forty frames without a draw would cost an ordinary image its place, but warmed ones wait
        // for the next warming. Warming only a then frees b once frames of the new scene have
        // passed.
        for (var frame = 0; frame < 40; frame++)
        {
            held.BeginFrame(null);
        }

        Assert.Equal(2, held.RasterCount);
        held.Warm(["a"], 0.5f, inBackground: false);
        var next = new object();
        for (var frame = 0; frame < 40; frame++)
        {
            held.BeginFrame(next);
        }

        Assert.Equal(1, held.RasterCount);
    }

    [Fact]
    public void The_images_of_a_scene_no_longer_drawn_go_when_the_next_warms_and_those_on_show_stay()
    {
        using var held = Library(background: false);
        held.Warm(["a"], 0.5f, inBackground: false);
        held.BeginFrame(new object());
        held.Draw(surface.Canvas, "a", new SKRect(0, 0, 50, 50), 1f, null);
        held.Draw(surface.Canvas, "b", new SKRect(0, 0, 80, 80), 1f, null);

        // The loading screen warms while the scene is still drawn beneath it: nothing of the scene goes.
        held.BeginFrame(null);
        // Only b is drawn in this frame, yet a stays too: it was last drawn just one frame ago and
        // still counts as on show.
        held.Draw(surface.Canvas, "b", new SKRect(0, 0, 80, 80), 1f, null);
        held.Warm([], 0.5f, inBackground: false);
        Assert.Equal(2, held.RasterCount);

        // Then the scene is gone, and the next one warms: only its own image is held.
        held.BeginFrame(null);
        // A second frame without any drawing is what makes the scene's images count as gone, so
        // the warming may drop them.
        held.BeginFrame(null);
        held.Warm(["b"], 0.5f, inBackground: false);
        held.BeginFrame(null);
        Assert.Equal(1, held.RasterCount);
    }

    [Fact]
    public void A_drawing_draws_its_own_colours_after_the_document_it_was_read_from_is_collected()
    {
        Assert.NotNull(art.Get("a"));
        // Collects and runs finalizers between reading and drawing, so a drawing that still leaned
        // on its source document would lose its colour here.
        GC.Collect();
        GC.WaitForPendingFinalizers();

        surface.Canvas.Clear(SKColors.White);
        Draw("a", 100);
        using var pixels = surface.Snapshot();
        using var bitmap = SKBitmap.FromImage(pixels);

        Assert.Equal(new SKColor(0xc0, 0x40, 0x20), bitmap.GetPixel(50, 50));
    }

    [Fact]
    public void A_drawing_growing_in_steps_keeps_only_its_largest_raster_which_serves_the_smaller_sizes()
    {
        // All four sizes are drawn with no new frame between them, so a larger image replaces the
        // smaller at once. The one left, 100 wide, then serves 60 by shrinking.
        foreach (var width in new[] { 40, 60, 80, 100 })
        {
            Draw("a", width);
        }

        Assert.Equal(1, art.RasterCount);
        var made = art.RastersMade;
        Draw("a", 60);
        Assert.Equal(made, art.RastersMade);
    }

    [Fact]
    public void Rasters_not_drawn_after_the_scene_changed_are_forgotten_and_those_drawn_are_kept()
    {
        var first = new object();
        var second = new object();
        art.BeginFrame(first);
        Draw("a", 100);
        Draw("b", 100);
        art.BeginFrame(second);
        // Naming a new scene doesn't drop images at once. The loop gives the library forty frames
        // in which only b is drawn, after which a has to be gone and b is still the same image.
        for (var frame = 0; frame < 40; frame++)
        {
            art.BeginFrame(second);
            Draw("b", 100);
        }

        Assert.Equal(1, art.RasterCount);
        var made = art.RastersMade;
        Draw("b", 100);
        Assert.Equal(made, art.RastersMade);
    }

    [Fact]
    public void A_stretched_panel_popping_in_or_pulsing_keeps_one_image_until_it_holds_a_larger_size()
    {
        using var sliced = new SlicedArt();
        var context = new DrawContext(surface.Canvas, art, 100f, 1f);
        var box = new SKRect(0, 0, 2, 1);
        sliced.Draw(context, "a", box, 10, null);
        var made = art.RastersMade;
        // The box is two units wide, so it shrinks from 200 pixels to 180, 140 and 110, and the
        // first image serves them all.
        foreach (var pixelsPerUnit in new[] { 90f, 70f, 55f })
        {
            context.PixelsPerUnit = pixelsPerUnit;
            sliced.Draw(context, "a", box, 10, null);
        }

        Assert.Equal(made, art.RastersMade);
        context.PixelsPerUnit = 120f;
        // At 240 pixels the panel outgrows its image, but ten frames are too few to earn a new
        // one. After thirty more, exactly one must have been made. The wait can thus be tuned
        // between those bounds without touching the test.
        for (var frame = 0; frame < 10; frame++)
        {
            art.BeginFrame(null);
            sliced.Draw(context, "a", box, 10, null);
        }

        Assert.Equal(made, art.RastersMade);
        for (var frame = 0; frame < 30; frame++)
        {
            art.BeginFrame(null);
            sliced.Draw(context, "a", box, 10, null);
        }

        Assert.Equal(made + 1, art.RastersMade);
    }

    [Fact]
    public void A_panel_cut_at_half_its_drawing_stretches_its_middle_line_instead_of_leaving_a_gap()
    {
        using var sliced = new SlicedArt();
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Save();
        // Sets up coordinates with y pointing up, so the box of 2 by 1.5 units covers pixels 0 to
        // 200 across and 50 to 200 down.
        canvas.Translate(0f, 200f);
        canvas.Scale(100f, -100f);
        // A cut of 50 from each side uses up the whole 100 wide drawing and leaves a middle of no
        // width. The two points read below lie on the panel's centre column, one at its centre and
        // one near its top, where a gap would show.
        sliced.Draw(new DrawContext(canvas, art, 100f, 1f), "a", new SKRect(0, 0, 2, 1.5f), 50, null);
        canvas.Restore();
        using var pixels = new SKBitmap(256, 256);
        surface.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0);

        Assert.Equal(Red, pixels.GetPixel(100, 125));
        Assert.Equal(Red, pixels.GetPixel(100, 60));
    }

    public void Dispose()
    {
        art.Dispose();
        surface.Dispose();
        // Deleted last, once the library that reads from the folder is disposed.
        folder.Delete(recursive: true);
    }

    private ArtLibrary Library(bool background) =>
        new(new ContentFolder(folder.FullName), NullLogger.Instance, drawing: true, background);

    private void Draw(string id, float width) =>
        art.Draw(surface.Canvas, id, new SKRect(0, 0, width, width), 1f, null);
}
