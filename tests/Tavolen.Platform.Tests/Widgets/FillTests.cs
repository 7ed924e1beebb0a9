/*
 * Checks the fill shapes as pure geometry and then in a rendered bar. The geometry tests give
 * FillGeometry one box, 4 wide and 2 high around the origin, and compare the returned rectangle or
 * probe the returned path with points. The last test renders a bar at two fill amounts and
 * compares the count of rasters made.
 */
using System.Numerics;
using SkiaSharp;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Widgets;

namespace Tavolen.Platform.Tests.Widgets;

/// <summary>The share of an image that a linear or radial fill shows, from empty to full.</summary>
public sealed class FillTests
{
    private static readonly SKRect Box = new(-2f, -1f, 2f, 1f);

    /// <summary>
    /// A quarter of the width of 4 is 1, so Left shows x from -2 to -1 and Right from 1 to 2.
    /// Amounts are held to 0 to 1: 1.7 gives the whole box and -0.3 a strip of no width at the left
    /// edge.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.25f, -2f, -1f, -1f, 1f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.25f, 1f, -1f, 2f, 1f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.5f, -2f, -1f, 2f, 0f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.25f, -2f, 0.5f, 2f, 1f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 1.7f, -2f, -1f, 2f, 1f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, -0.3f, -2f, -1f, -2f, 1f)]
    public void A_linear_fill_shows_its_share_from_its_origin(
        FillMethod method, FillOrigin origin, float amount, float left, float bottom, float right, float top)
    {
        var shown = FillGeometry.Linear(Box, method, origin, amount);

        // Rectangles here are y up: Top holds the smaller y.
        Assert.Equal(new SKRect(left, bottom, right, top), shown);
    }

    /// <summary>
    /// Each row has a point that must be shown and one that must not. From Bottom, 0.75 sweeps
    /// through left, top and right, so the upper right point is shown and only the lower right
    /// quarter stays hidden.
    /// </summary>
    [Theory]
    [InlineData(FillOrigin.Top, 0.25f, 1.5f, 0.5f, -1.5f, 0.5f)]
    [InlineData(FillOrigin.Top, 0.5f, 1.5f, -0.5f, -1.5f, -0.5f)]
    [InlineData(FillOrigin.Right, 0.25f, 0.5f, -0.5f, 0.5f, 0.5f)]
    [InlineData(FillOrigin.Left, 0.25f, -0.5f, 0.5f, -0.5f, -0.5f)]
    [InlineData(FillOrigin.Bottom, 0.75f, 1.5f, 0.5f, 1.5f, -0.5f)]
    public void A_radial_fill_sweeps_clockwise_from_its_origin(
        FillOrigin origin, float amount, float inX, float inY, float outX, float outY)
    {
        using var wedge = FillGeometry.Sweep(Box, origin, amount);

        Assert.True(wedge.Contains(inX, inY), $"({inX}, {inY}) should be shown");
        Assert.False(wedge.Contains(outX, outY), $"({outX}, {outY}) should be hidden");
    }

    [Fact]
    public void An_empty_sweep_shows_nothing_and_a_full_one_everything()
    {
        using var empty = FillGeometry.Sweep(Box, FillOrigin.Top, 0f);
        using var full = FillGeometry.Sweep(Box, FillOrigin.Top, 1f);

        Assert.True(empty.IsEmpty);
        // Points 0.1 in from two opposite corners show that the full sweep reaches into the
        // corners, not just an inscribed circle.
        Assert.True(full.Contains(-1.9f, -0.9f) && full.Contains(1.9f, 0.9f));
    }

    [Fact]
    public void A_stretched_bar_that_starts_empty_has_its_image_before_it_starts_to_fill()
    {
        using var world = new WidgetWorld(drawing: true);
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        world.Runtime.Viewport = new Viewport(1280, 720);
        var bar = UiKit.Picture(world.Canvas, "kitchen/hud/progress_fill", new Vector2(5.4f, 0.42f), 20f);
        bar.Fill = FillMethod.Horizontal;
        // Set before the first frame, so the first render meets the bar with nothing to show.
        bar.FillAmount = 0f;
        world.Step();
        world.Runtime.Render(surface.Canvas);
        // Counted after the empty render. If the image were made only once part of it became
        // visible, the second render would raise the count and cause a hitch during play.
        var made = world.Runtime.Art.RastersMade;

        bar.FillAmount = 0.4f;
        world.Step();
        world.Runtime.Render(surface.Canvas);

        Assert.Equal(made, world.Runtime.Art.RastersMade);
    }
}
