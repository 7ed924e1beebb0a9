/*
 * Drives a ScrollView by calling its press, drag and release handlers directly and stepping the
 * world between them, so that each result depends on a fixed number of frames. List builds the
 * view the tests share in shape: 4 by 3 with content 8 long, which leaves 5 to scroll vertically
 * and 4 horizontally. The tests then read Offset, Velocity and the content node's position.
 */
using System.Numerics;
using Tavolen.Platform.Widgets;

namespace Tavolen.Platform.Tests.Widgets;

/// <summary>Scroll views: stretching past an end and springing back, coasting flicks, scrolling to an offset.</summary>
public sealed class ScrollViewTests
{
    private static ScrollView List(WidgetWorld world, ScrollAxis axis = ScrollAxis.Vertical)
    {
        var view = world.Canvas.CreateChild("List").AddComponent(new ScrollView
        {
            Size = new Vector2(4f, 3f),
            Axis = axis,
            ContentLength = 8f,
        });
        view.Content = view.Node.CreateChild("Content");
        world.Step();
        return view;
    }

    /// <summary>
    /// The finger moves along one axis only. Moving up or left raises the offset, so 12 up ends at
    /// 5 (8 - 3) and 12 left at 4 (8 - 4), while the opposite moves end at 0.
    /// </summary>
    [Theory]
    [InlineData(ScrollAxis.Vertical, 0f, 12f, 5f)]
    [InlineData(ScrollAxis.Vertical, 0f, -6f, 0f)]
    [InlineData(ScrollAxis.Horizontal, -12f, 0f, 4f)]
    [InlineData(ScrollAxis.Horizontal, 6f, 0f, 0f)]
    public void A_drag_past_an_end_stretches_then_springs_back_to_that_end(
        ScrollAxis axis, float dx, float dy, float end)
    {
        using var world = new WidgetWorld();
        var view = List(world, axis);
        var start = Vector2.Zero;
        var finger = new Vector2(dx, dy);

        view.OnPress(WidgetWorld.At(start));
        view.OnDrag(WidgetWorld.At(finger, start, drag: true));
        world.Step();
        view.OnRelease(WidgetWorld.At(finger, start, drag: true));

        var stretched = view.Offset;
        Assert.True(stretched < 0f || stretched > view.MaxOffset, "the drag should pull past the end");
        // One of dx and dy is zero, so their sum is the finger's whole travel.
        Assert.True(MathF.Abs(stretched - end) < MathF.Abs(dx + dy), "past the end the content resists the finger");
        world.Step(90);
        Assert.Equal(end, view.Offset, 3);
        // At offset 0 the content node sits on the view's leading edge, half its size from the
        // centre: Y is 1.5 and X is -2. Scrolling adds to Y but takes from X, hence the sign
        // change.
        Assert.Equal(end, axis == ScrollAxis.Vertical
            ? view.Content!.LocalPosition.Y - 1.5f
            : -view.Content!.LocalPosition.X - 2f, 3);
    }

    [Fact]
    public void A_flick_coasts_on_after_release_and_stops_inside_the_content()
    {
        using var world = new WidgetWorld();
        var view = List(world);
        var finger = Vector2.Zero;

        view.OnPress(WidgetWorld.At(finger));
        for (var i = 0; i < 4; i++)
        {
            // 0.15 a frame at 60 frames a second is a speed of 9 units a second, over 0.6 units in
            // all.
            finger += new Vector2(0f, 0.15f);
            view.OnDrag(WidgetWorld.At(finger, Vector2.Zero, drag: true));
            world.Step();
        }

        view.OnRelease(WidgetWorld.At(finger, Vector2.Zero, drag: true));
        var released = view.Offset;
        world.Step(10);
        Assert.True(view.Offset > released + 0.2f, "a flick should carry the content on");
        world.Step(300);
        Assert.InRange(view.Offset, 0f, view.MaxOffset);
        Assert.Equal(0f, view.Velocity);
    }

    [Fact]
    public void Scrolling_to_an_offset_keeps_within_the_content()
    {
        using var world = new WidgetWorld();
        var view = List(world);

        view.ScrollTo(100f);
        Assert.Equal(view.MaxOffset, view.Offset);
        view.ScrollTo(-3f);
        Assert.Equal(0f, view.Offset);
        // Content of 1 is shorter than the view's 3, so there is nothing to scroll and even offset
        // 2 must give 0.
        view.ContentLength = 1f;
        view.ScrollTo(2f);
        Assert.Equal(0f, view.Offset);
    }
}
