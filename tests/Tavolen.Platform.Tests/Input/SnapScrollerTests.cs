/*
 * Drives a SnapScroller through real pointer events and frame steps, then checks where it comes to
 * rest. Carousel builds a strip 12 units wide with cells 3 units apart, so cell i rests at
 * position 3i and five cells give positions 0 to 12. DragSlowly rules out a flick, while the swipe
 * tests release at speed or start on a ProbeTarget inside a cell. Gestures take place at y = -1,
 * where the strip is placed.
 */
using System.Numerics;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Input;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Platform.Tests.Input;

/// <summary>The snapping strip of cells: where a drag or swipe lands, its ends, scrolling to, taps in cells.</summary>
public sealed class SnapScrollerTests
{
    private const float CellWidth = 3f;

    private static SnapScroller Carousel(InputGame game, int cells = 5)
    {
        var node = game.Canvas("hud").CreateChild("restaurants");
        node.LocalPosition = new Vector3(0, -1, 0);
        var scroller = node.AddComponent(new SnapScroller
        {
            CellCount = cells,
            CellWidth = CellWidth,
            Size = new Vector2(12, 3),
        });
        return scroller;
    }

    /// <summary>
    /// Needs a scroller that is already attached, since Content is taken as not null. The node is a
    /// child of the content and so moves with it.
    /// </summary>
    private static Node Cell(SnapScroller scroller, int index)
    {
        var cell = scroller.Content!.CreateChild($"cell {index}");
        cell.LocalPosition = new Vector3(scroller.CellCentre(index), 0);
        return cell;
    }

    /// <summary>Drags slowly, waits, then lets go, so no flick adds to where the content lands.</summary>
    private static void DragSlowly(InputGame game, float units)
    {
        var from = game.Pixel(0, -1, onScreen: true);
        // Positive units move the finger left, which raises the position.
        var to = game.Pixel(-units, -1, onScreen: true);
        game.Drag(from, to, steps: 20);
        // Ten still frames before the release let the finger's speed die away, so only the
        // distance counts.
        game.Step(10);
        game.Release(to);
        game.Step(30);
    }

    /// <summary>
    /// The border between cells 0 and 1 is at 1.5 and the next at 4.5, so 1.4 falls back to 0 and
    /// 1.6 goes on to 1. Drags of -5 and 40 run past the ends and settle on cells 0 and 4.
    /// </summary>
    [Theory]
    [InlineData(1.4f, 0)]
    [InlineData(1.6f, 1)]
    [InlineData(4.4f, 1)]
    [InlineData(4.6f, 2)]
    [InlineData(-5f, 0)]
    [InlineData(40f, 4)]
    public void Letting_go_settles_on_the_nearest_cell(float dragged, int expected)
    {
        using var game = new InputGame();
        var scroller = Carousel(game);
        var selections = new List<int>();
        scroller.SelectedChanged += selections.Add;

        DragSlowly(game, dragged);

        Assert.Equal(expected, scroller.SelectedIndex);
        Assert.Equal(expected * CellWidth, scroller.Position, 1e-4f);
        Assert.Equal(-expected * CellWidth, scroller.Content!.LocalPosition.X, 1e-4f);
        // Each cell passed is reported once and in order: a drag of 40 gives 1, 2, 3, 4, and one
        // that ends on cell 0 gives nothing.
        Assert.Equal(expected == 0 ? [] : Enumerable.Range(1, expected), selections);
    }

    [Fact]
    public void Past_either_end_the_content_follows_the_finger_only_part_of_the_way()
    {
        using var game = new InputGame();
        var scroller = Carousel(game);

        game.Drag(game.Pixel(0, -1, onScreen: true), game.Pixel(2, -1, onScreen: true), steps: 4);

        // Read while the finger is still down. Following it fully would give -2, and a hard stop
        // would give 0.
        Assert.InRange(scroller.Position, -1.5f, -0.2f);
    }

    [Fact]
    public void A_quick_short_swipe_carries_on_to_the_next_cell()
    {
        using var game = new InputGame();
        var scroller = Carousel(game);
        var from = game.Pixel(0, -1, onScreen: true);
        // A drag of 1.2 is short of the halfway point at 1.5, so only the speed at release can
        // carry the strip to cell 1.
        var to = game.Pixel(-1.2f, -1, onScreen: true);

        game.Drag(from, to, steps: 3);
        game.Release(to);
        game.Step(30);

        Assert.Equal(1, scroller.SelectedIndex);
        Assert.False(scroller.IsSettling);
    }

    [Fact]
    public void Scroll_to_glides_on_real_time_and_reports_positions_on_the_way()
    {
        using var game = new InputGame();
        var scroller = Carousel(game);
        var positions = new List<float>();
        scroller.PositionChanged += positions.Add;
        // With game time stopped, any movement must come from real time.
        game.Runtime.Clock.TimeScale = 0f;

        scroller.ScrollTo(3, duration: 0.5f, Ease.Linear);
        // 15 frames are 0.25 s, half of the glide from 0 to 9, hence 4.5. The next 20 frames take
        // it past 0.5 s.
        game.Step(15);
        Assert.Equal(4.5f, scroller.Position, 1e-3f);
        game.Step(20);

        Assert.Equal(9f, scroller.Position);
        Assert.Equal(3, scroller.SelectedIndex);
        Assert.Equal(positions.Order(), positions);
        // Index 10 is held to the last cell, 4, at position 12.
        scroller.ScrollTo(10, duration: 0f);
        Assert.Equal(12f, scroller.Position);
    }

    [Fact]
    public void A_swipe_that_starts_on_a_button_in_a_cell_scrolls_and_does_not_tap_it()
    {
        using var game = new InputGame();
        var scroller = Carousel(game);
        var play = Cell(scroller, 1).CreateChild("play").AddComponent<ProbeTarget>();
        var button = PointerSpace.PixelOf(play.Node);

        game.Tap(button);
        Assert.Equal(["press", "release over"], play.Events);

        game.Drag(button, button + new Vector2(-300, 0), steps: 10);
        game.Step(10);
        game.Release(button + new Vector2(-300, 0));
        game.Step(30);

        // The button travels with the content under the finger, yet its release must count as off,
        // or the swipe would also be a tap.
        Assert.Equal(["press", "release over", "press", "release off"], play.Events);
        Assert.Equal(1, scroller.SelectedIndex);
    }

    [Fact]
    public void The_part_of_a_cell_outside_the_strip_cannot_be_tapped()
    {
        using var game = new InputGame();
        var scroller = Carousel(game);
        var button = Cell(scroller, 2).AddComponent<ProbeTarget>();

        // The button spans x from 5 to 7 and the strip ends at 6.
        var outside = game.Pixel(6.5f, -1, onScreen: true);
        game.Tap(outside);
        Assert.Empty(button.Events);
        Assert.Null(game.Dispatcher.Hits.Topmost(outside));

        game.Tap(game.Pixel(5.5f, -1, onScreen: true));
        Assert.Equal(["press", "release over"], button.Events);
    }
}
