/*
 * Places probe targets on screen canvases and in the world, sends pointer events at chosen pixels,
 * and reads which target heard what. ProbeTarget keeps its events as short texts in order, so
 * comparing the full list also catches extra or missing ones. Build and BuildBlocked lay out the
 * overlapping pairs for the first test, and Place puts a node at an x position for those with two
 * fingers. TapArea tests count Selected calls instead, since a tap is more than a press and a
 * release.
 */
using System.Numerics;
using SkiaSharp;
using Tavolen.Platform.Input;
using Tavolen.Platform.Scenes;

namespace Tavolen.Platform.Tests.Input;

/// <summary>How the input dispatcher finds the target of a press and follows taps, drags, fingers and hovers.</summary>
public sealed class DispatcherTests
{
    /// <summary>Two overlapping targets at the middle of the window; the expected one must take the press.</summary>
    [Theory]
    [InlineData("later sibling on one canvas", "top")]
    [InlineData("higher canvas sort order drawn earlier", "top")]
    [InlineData("screen over a nearer world target", "top")]
    [InlineData("nearer world target earlier in the tree", "top")]
    [InlineData("later world target at equal depth", "top")]
    [InlineData("upper target lets taps through its group", "bottom")]
    [InlineData("upper target faded out to nothing", "bottom")]
    [InlineData("upper target not interactable", "bottom")]
    [InlineData("upper target's component disabled", "bottom")]
    public void The_topmost_target_that_takes_input_gets_the_press(string layout, string expected)
    {
        using var game = new InputGame();
        var (top, bottom) = Build(game, layout);

        // The camera is at its starting place, so this pixel is the middle of both the world and
        // the screen, and both targets lie under it.
        game.Tap(game.Pixel(0, 0));

        var winner = top.Events.Count > 0 ? "top" : bottom.Events.Count > 0 ? "bottom" : "none";
        Assert.Equal(expected, winner);
        // The winner must get the whole gesture, the release as well as the press.
        Assert.Equal(["press", "release over"], (winner == "top" ? top : bottom).Events);
    }

    /// <summary>
    /// Returns the pair by role, whatever order they were created in. The creation order is part of
    /// each layout, because later siblings lie above earlier ones, so these lines must not be
    /// reordered.
    /// </summary>
    private static (ProbeTarget Top, ProbeTarget Bottom) Build(InputGame game, string layout)
    {
        switch (layout)
        {
            case "later sibling on one canvas":
                {
                    var canvas = game.Canvas("hud");
                    var bottom = canvas.CreateChild("bottom").AddComponent<ProbeTarget>();
                    return (canvas.CreateChild("top").AddComponent<ProbeTarget>(), bottom);
                }

            case "higher canvas sort order drawn earlier":
                {
                    // The top one is created first, so tree order would favour the other; the sort
                    // order has to outweigh it.
                    var top = game.Canvas("popup", sortOrder: 5).CreateChild("top").AddComponent<ProbeTarget>();
                    return (top, game.Canvas("hud").CreateChild("bottom").AddComponent<ProbeTarget>());
                }

            case "screen over a nearer world target":
                {
                    var top = game.Canvas("hud").CreateChild("top").AddComponent<ProbeTarget>();
                    // A smaller z is nearer, yet even at -50 a world target stays behind the
                    // screen canvas.
                    return (top, game.World("station", 0, 0, z: -50).AddComponent<ProbeTarget>());
                }

            case "nearer world target earlier in the tree":
                {
                    // The nearer target comes first in the tree, so it wins by depth or not at
                    // all.
                    var top = game.World("near", 0, 0, z: -1).AddComponent<ProbeTarget>();
                    return (top, game.World("far", 0, 0, z: 1).AddComponent<ProbeTarget>());
                }

            case "later world target at equal depth":
                {
                    // Both have the same depth, which leaves tree order to decide.
                    var bottom = game.World("first", 0, 0).AddComponent<ProbeTarget>();
                    return (game.World("second", 0, 0).AddComponent<ProbeTarget>(), bottom);
                }

            default:
                return BuildBlocked(game, layout);
        }
    }

    /// <summary>
    /// The top target hangs under a panel created after the bottom one, so it would win if nothing
    /// were changed. Each case then changes one property, on the group or on the target, and that
    /// alone must let the press through to the bottom. An unknown layout name throws, so a mistyped
    /// case cannot pass unnoticed.
    /// </summary>
    private static (ProbeTarget Top, ProbeTarget Bottom) BuildBlocked(InputGame game, string layout)
    {
        var canvas = game.Canvas("hud");
        var bottom = canvas.CreateChild("bottom").AddComponent<ProbeTarget>();
        var panel = canvas.CreateChild("panel");
        var group = panel.AddComponent<FadeGroup>();
        var top = panel.CreateChild("top").AddComponent<ProbeTarget>();
        switch (layout)
        {
            case "upper target lets taps through its group":
                group.TakesInput = false;
                break;
            case "upper target faded out to nothing":
                group.Opacity = 0f;
                break;
            case "upper target not interactable":
                top.Open = false;
                break;
            case "upper target's component disabled":
                top.Enabled = false;
                break;
            default:
                throw new ArgumentException(layout);
        }

        return (top, bottom);
    }

    [Fact]
    public void A_masked_target_is_hit_only_inside_its_mask()
    {
        using var game = new InputGame();
        var world = game.World("floor", 0, 0).AddComponent<ProbeTarget>();
        world.Size = new Vector2(20, 20);
        var list = game.Canvas("hud").CreateChild("list");
        list.AddComponent<RectClipper>().LocalClip = new SKRect(-1, -1, 1, 1);
        var row = list.CreateChild("row");
        row.LocalPosition = new Vector3(1.5f, 0, 0);
        var cell = row.AddComponent<ProbeTarget>();

        // The cell reaches from 0.5 to 2.5, but the mask ends at 1: the part outside it lets the floor be tapped.
        game.Tap(game.Pixel(0.8f, 0, onScreen: true));
        // This point is inside the cell but outside its mask, so the press falls through the
        // canvas to the floor in the world.
        game.Tap(game.Pixel(2f, 0, onScreen: true));

        Assert.Equal(["press", "release over"], cell.Events);
        Assert.Equal(["press", "release over"], world.Events);

        // A finger that leaves the mask while held is no longer over the cell.
        cell.Events.Clear();
        game.Press(game.Pixel(0.8f, 0, onScreen: true));
        game.Release(game.Pixel(2f, 0, onScreen: true));
        // The cell took the press, so it still gets the release although the finger is elsewhere,
        // and is told it came off target.
        Assert.Equal(["press", "release off"], cell.Events);
    }

    [Fact]
    public void World_targets_are_found_through_the_camera_and_their_own_transform_while_screen_ones_ignore_it()
    {
        using var game = new InputGame(1280, 720);
        // The camera is moved and zoomed so that a target looked up in the wrong space would be
        // missed.
        game.Runtime.Camera.Position = new Vector2(4, -2);
        game.Runtime.Camera.Zoom = 2f;
        var bar = game.World("bar", 5, -1);
        bar.LocalRotation = 90f;
        bar.LocalScale = new Vector2(2f, 1f);
        var barTarget = bar.AddComponent<ProbeTarget>();
        barTarget.Size = new Vector2(1f, 0.2f);
        var button = game.Canvas("hud").CreateChild("button");
        button.LocalPosition = new Vector3(-8, 4, 0);
        var buttonTarget = button.AddComponent<ProbeTarget>();

        // Scaled two wide then turned upright, the bar spans y from -2 to 0 and is only 0.2 across.
        game.Tap(game.Pixel(5, -1.9f));
        // This is 0.3 from the bar's middle line, while the bar reaches 0.1 to each side; a hit
        // would add a second press to the list below.
        game.Tap(game.Pixel(5.3f, -1f));
        game.Tap(PointerSpace.PixelOf(button));

        Assert.Equal(["press", "release over"], barTarget.Events);
        // A world target gets the position in world units, undone through the camera but not
        // through its own turn and scale.
        Assert.Equal(new Vector2(5, -1.9f), barTarget.Last.Position, new Vector2Comparer(1e-4f));
        Assert.Equal(["press", "release over"], buttonTarget.Events);
        // For a screen target the position is in canvas units, unaffected by the camera's move and
        // zoom.
        Assert.Equal(new Vector2(-8, 4), buttonTarget.Last.Position, new Vector2Comparer(1e-4f));
        // Topmost can be asked directly, without sending an event.
        Assert.Equal(button, game.Dispatcher.Hits.Topmost(PointerSpace.PixelOf(button))?.Node);
        Assert.Equal(bar, game.Dispatcher.Hits.Topmost(PointerSpace.PixelOf(bar))?.Node);
    }

    [Theory]
    [InlineData(11f, true)]
    [InlineData(13f, false)]
    public void A_press_that_wanders_beyond_the_tolerance_is_a_drag_not_a_tap(float designPixels, bool selected)
    {
        // At half the design size one window pixel is two design pixels: the tolerance is not in window pixels.
        using var game = new InputGame(960, 540);
        var station = game.World("grill", 0, 0).AddComponent<TapArea>();
        station.Size = new Vector2(3, 3);
        var (pressed, tapped) = (0, 0);
        station.Pressed += () => pressed++;
        station.Selected += () => tapped++;

        var start = game.Pixel(0, 0);
        // The scale turns design pixels into window pixels, so 11 becomes 5.5 here. The station is
        // three units wide and the finger stays well inside it, so the distance alone decides
        // between tap and drag.
        game.Drag(start, start + new Vector2(designPixels * game.Runtime.Viewport.Scale, 0), steps: 3);
        game.Release(start + new Vector2(designPixels * game.Runtime.Viewport.Scale, 0));

        // Pressed is raised when the finger goes down, before it is known whether a drag will
        // follow.
        Assert.Equal(1, pressed);
        Assert.Equal(selected ? 1 : 0, tapped);
    }

    [Fact]
    public void A_tap_area_is_not_selected_when_released_elsewhere_switched_off_or_outside_its_circle()
    {
        using var game = new InputGame();
        var station = game.World("oven", 0, 0).AddComponent<TapArea>();
        station.Shape = TapShape.Circle;
        station.Size = new Vector2(2, 2);
        var tapped = 0;
        station.Selected += () => tapped++;

        game.Press(game.Pixel(0, 0));
        game.Release(game.Pixel(3, 0));
        // This point is about 1.13 from the centre: inside the two by two square, but outside the
        // circle of radius 1.
        game.Tap(game.Pixel(0.8f, 0.8f));
        station.IsOn = false;
        game.Tap(game.Pixel(0, 0));
        // One check covers all three attempts: released elsewhere, outside the circle, and
        // switched off.
        Assert.Equal(0, tapped);

        station.IsOn = true;
        // About 0.85 from the centre, this is inside the circle and shows that the area works
        // again once switched on.
        game.Tap(game.Pixel(0.6f, 0.6f));
        Assert.Equal(1, tapped);
    }

    [Fact]
    public void Two_fingers_press_drag_and_release_their_own_targets()
    {
        using var game = new InputGame();
        var canvas = game.Canvas("hud");
        var left = Place(canvas, "left", -4).AddComponent<ProbeTarget>();
        var right = Place(canvas, "right", 4).AddComponent<ProbeTarget>();

        // Both presses arrive in the same frame and must still reach separate targets.
        game.Send(PointerEventKind.Press, game.Pixel(-4, 0, onScreen: true), finger: 1);
        game.Send(PointerEventKind.Press, game.Pixel(4, 0, onScreen: true), finger: 2);
        game.Step();
        game.Move(game.Pixel(4.5f, 0.5f, onScreen: true), finger: 2);
        game.Release(game.Pixel(-4, 0, onScreen: true), finger: 1);

        Assert.Equal(["press", "release over"], left.Events);
        // Moving the second finger adds no event to the list; it shows in Last, checked next.
        Assert.Equal(["press"], right.Events);
        Assert.Equal(new Vector2(4.5f, 0.5f), right.Last.Position, new Vector2Comparer(1e-4f));
        Assert.Equal(2, right.Last.PointerId);
        Assert.Equal(2, Assert.Single(game.Dispatcher.Fingers).Id);

        game.Send(PointerEventKind.Cancel, game.Pixel(4, 0, onScreen: true), finger: 2);
        game.Step();
        // A cancel ends the press as a release off the target even though the finger is still over
        // it, so it cannot count as a tap.
        Assert.Equal(["press", "release off"], right.Events);
        Assert.Empty(game.Dispatcher.Fingers);
    }

    [Fact]
    public void The_mouse_tells_hover_targets_when_it_enters_and_leaves()
    {
        using var game = new InputGame();
        var button = game.Canvas("hud").CreateChild("button").AddComponent<ProbeTarget>();

        game.Move(game.Pixel(0.5f, 0, onScreen: true), InputGame.Mouse);
        // Moving within the button must not report a second enter.
        game.Move(game.Pixel(0.7f, 0, onScreen: true), InputGame.Mouse);
        game.Move(game.Pixel(3f, 0, onScreen: true), InputGame.Mouse);
        game.Tap(game.Pixel(0, 0, onScreen: true), InputGame.Mouse);
        game.Move(game.Pixel(0.2f, 0, onScreen: true), InputGame.Touch);
        // The mouse rests on the button, so closing it has to bring the leave on the next step
        // without any mouse event.
        button.Open = false;
        game.Step();

        // A mouse let go over the button hovers it; a touch finger never hovers.
        Assert.Equal(["enter", "leave", "press", "release over", "enter", "leave"], button.Events);
        Assert.Null(game.Dispatcher.Hovered);
    }

    [Fact]
    public void A_failing_target_is_logged_and_the_next_target_still_gets_its_press()
    {
        using var game = new InputGame();
        var canvas = game.Canvas("hud");
        Place(canvas, "broken", -4).AddComponent<ThrowingTarget>();
        var fine = Place(canvas, "fine", 4).AddComponent<ProbeTarget>();

        // The failing target is pressed first and in the same frame, so an exception that escaped
        // would keep the second press from being delivered.
        game.Send(PointerEventKind.Press, game.Pixel(-4, 0, onScreen: true), finger: 1);
        game.Send(PointerEventKind.Press, game.Pixel(4, 0, onScreen: true), finger: 2);
        game.Step();

        Assert.Equal(["press"], fine.Events);
        Assert.Single(game.TakeErrors());
    }

    /// <summary>
    /// Sets x in the parent's own units and leaves y at 0. Targets at -4 and 4 are far enough apart
    /// that a finger on one is not over the other.
    /// </summary>
    private static Node Place(Node parent, string name, float x)
    {
        var node = parent.CreateChild(name);
        node.LocalPosition = new Vector3(x, 0, 0);
        return node;
    }
}
