/*
 * Drives the map camera with simulated pointer events and the cinematic camera with a list of
 * shots, then reads position and zoom from the runtime's camera. Events passed to Send are
 * followed by Step, which runs the frames that act on them. Several tests note the world point
 * under a pixel first and check that it is still under the finger or cursor afterwards. Drag
 * leaves the finger down, so a test that wants a flick calls Release itself.
 */
using System.Numerics;
using SkiaSharp;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Input;

namespace Tavolen.Platform.Tests.Input;

/// <summary>The map camera under the wheel, drags, flicks and pinches, its limits, and its eased cinematics.</summary>
public sealed class CameraTests
{
    private static readonly Vector2Comparer Close = new(1e-3f);

    private static PanZoomCamera MapCamera(InputGame game) =>
        game.World("map", 0, 0).AddComponent<PanZoomCamera>();

    [Theory]
    [InlineData(3f)]
    [InlineData(-2f)]
    public void The_wheel_zooms_around_the_cursor_keeping_the_world_point_under_it(float notches)
    {
        using var game = new InputGame(1280, 720);
        MapCamera(game);
        // With the camera off the origin and the cursor off centre, zooming around the wrong point
        // would shift the world point under the cursor.
        game.Runtime.Camera.Position = new Vector2(1f, 0.5f);
        var cursor = new Vector2(1000, 150);
        var under = PointerSpace.FromPixel(game.Runtime, cursor, onScreen: false);

        game.Send(PointerEventKind.Wheel, cursor, InputGame.Mouse, notches);
        game.Step();

        // Each notch multiplies the zoom by the ratio: from 1, three notches give its cube and
        // minus two the inverse of its square.
        Assert.Equal(MathF.Pow(PanZoomInput.WheelNotchRatio, notches), game.Runtime.Camera.Zoom, 1e-4f);
        Assert.Equal(under, PointerSpace.FromPixel(game.Runtime, cursor, onScreen: false), Close);
    }

    [Fact]
    public void The_wheel_over_a_panel_leaves_the_map_alone()
    {
        using var game = new InputGame();
        MapCamera(game);
        // The probe sits in the middle of the screen, right where the wheel is turned, so it
        // covers the map there.
        game.Canvas("hud").CreateChild("panel").AddComponent<ProbeTarget>();

        game.Send(PointerEventKind.Wheel, game.Pixel(0, 0, onScreen: true), InputGame.Mouse, 2f);
        game.Step();

        Assert.Equal(1f, game.Runtime.Camera.Zoom);
    }

    [Fact]
    public void A_drag_keeps_the_grabbed_point_under_the_finger_and_a_flick_glides_on_then_stops()
    {
        using var game = new InputGame();
        MapCamera(game);
        var from = game.Pixel(2, 1);
        var grabbed = PointerSpace.FromPixel(game.Runtime, from, onScreen: false);

        game.Drag(from, from + new Vector2(-300, 120), steps: 6);
        Assert.Equal(grabbed, PointerSpace.FromPixel(game.Runtime, from + new Vector2(-300, 120), false), Close);

        // Taken before the release, so the difference below is the glide alone and not the drag.
        var atRelease = game.Runtime.Camera.Position;
        game.Release(from + new Vector2(-300, 120));
        game.Step(5);
        var glided = game.Runtime.Camera.Position - atRelease;
        // The map follows the finger, so a finger going left and down sends the camera right and
        // up, both positive.
        Assert.True(glided.X > 0.1f && glided.Y > 0.05f, $"glided {glided}");
        game.Step(240);
        var rest = game.Runtime.Camera.Position;
        game.Step(10);
        // Exact equality: the glide must come to a full stop, not merely become slow.
        Assert.Equal(rest, game.Runtime.Camera.Position);
    }

    [Fact]
    public void Two_fingers_pinch_around_their_centre()
    {
        using var game = new InputGame();
        MapCamera(game);
        var centre = game.Pixel(1, 1);
        var under = PointerSpace.FromPixel(game.Runtime, centre, onScreen: false);
        game.Send(PointerEventKind.Press, centre - new Vector2(100, 0), finger: 1);
        game.Send(PointerEventKind.Press, centre + new Vector2(100, 0), finger: 2);
        game.Step();

        // Both fingers move by the same amount before each step, so their centre stays put while
        // the gap grows from 200 to 400 pixels, which doubles the zoom.
        for (var spread = 120; spread <= 200; spread += 20)
        {
            game.Send(PointerEventKind.Move, centre - new Vector2(spread, 0), finger: 1);
            game.Send(PointerEventKind.Move, centre + new Vector2(spread, 0), finger: 2);
            game.Step();
        }

        Assert.Equal(2f, game.Runtime.Camera.Zoom, 1e-3f);
        Assert.Equal(under, PointerSpace.FromPixel(game.Runtime, centre, onScreen: false), Close);
    }

    [Fact]
    public void The_view_stays_inside_its_zoom_limits_and_bounds()
    {
        using var game = new InputGame();
        var map = MapCamera(game);
        map.Bounds = new SKRect(-20, -10, 20, 10);
        map.MaxZoom = 2f;

        game.Send(PointerEventKind.Wheel, game.Pixel(0, 0), InputGame.Mouse, 20f);
        game.Step();
        Assert.Equal(2f, game.Runtime.Camera.Zoom);

        game.Send(PointerEventKind.Wheel, game.Pixel(0, 0), InputGame.Mouse, -40f);
        game.Step();
        // The view is 19.2 by 10.8 units at zoom 1. Fitting it in the 40 by 20 bounds needs at
        // least 0.48 across and 0.54 down, and the larger one is the limit.
        Assert.Equal(10.8f / 20f, game.Runtime.Camera.Zoom, 1e-4f);

        game.Drag(game.Pixel(0, 0), game.Pixel(0, 0) + new Vector2(1800, -1000), steps: 4);
        game.Step(60);
        var half = new Vector2(9.6f, 5.4f) / game.Runtime.Camera.Zoom;
        // At zoom 0.54 half the view is about 17.8 by 10, so X stops near -2.2, and Y can only be
        // 0 because the view is as tall as the bounds.
        Assert.Equal(new Vector2(-20 + half.X, 10 - half.Y), game.Runtime.Camera.Position, Close);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 2f)]
    public void A_drag_from_a_tap_area_pans_only_when_the_area_shares_gestures(bool shares, float expectedPan)
    {
        using var game = new InputGame();
        MapCamera(game);
        var building = game.World("bakery", 0, 0).AddComponent<TapArea>();
        building.Size = new Vector2(4, 4);
        building.SharesGestures = shares;
        var tapped = 0;
        building.Selected += () => tapped++;

        game.Drag(game.Pixel(0, 0), game.Pixel(-2, 0), steps: 4);
        // Read before the release, so a glide cannot add to the measured pan.
        var panned = game.Runtime.Camera.Position.X;
        game.Release(game.Pixel(-2, 0));

        Assert.Equal(expectedPan, panned, 1e-3f);
        Assert.Equal(0, tapped);
    }

    [Fact]
    public void A_cinematic_eases_through_its_shots_on_game_time_and_reports_each_arrival()
    {
        using var game = new InputGame();
        var cinematic = game.World("director", 0, 0).AddComponent<CinematicCamera>();
        var arrivals = new List<int>();
        var finished = 0;
        cinematic.Arrived += arrivals.Add;
        cinematic.Finished += () => finished++;
        cinematic.Play([
            new CameraShot(new Vector2(6, 2), 2f, MoveSeconds: 1f, HoldSeconds: 0.5f),
            new CameraShot(new Vector2(-3, 0), 0.5f, MoveSeconds: 0.5f, HoldSeconds: 0f, Ease.OutCubic),
            new CameraShot(new Vector2(1, 1), 1f, MoveSeconds: 2f, HoldSeconds: 0f),
        ]);

        game.Step(30);
        // Thirty frames are half a second, the midpoint of the first move.
        Assert.Equal(new Vector2(3, 1), game.Runtime.Camera.Position, Close);
        // Zoom is eased by ratio, so halfway from 1 to 2 is the square root of 2, not 1.5.
        Assert.Equal(MathF.Sqrt(2f), game.Runtime.Camera.Zoom, 1e-3f);

        // That makes 61 frames, one more than the one-second move needs, so rounding in the frame
        // times cannot delay the arrival.
        game.Step(31);
        Assert.Equal([0], arrivals);
        Assert.Equal(new Vector2(6, 2), game.Runtime.Camera.Position, Close);

        // A paused game holds the cinematic where it is.
        game.Runtime.Clock.TimeScale = 0f;
        // Two seconds would be enough to end the hold and finish the second move if the clock were
        // running.
        game.Step(120);
        Assert.Equal([0], arrivals);
        game.Runtime.Clock.TimeScale = 1f;

        // Thirty frames use up the half-second hold, and 31 cover the half-second move with one to
        // spare.
        game.Step(30 + 31);
        Assert.Equal([0, 1], arrivals);
        Assert.Equal(new Vector2(-3, 0), game.Runtime.Camera.Position, Close);
        Assert.Equal(0.5f, game.Runtime.Camera.Zoom, 1e-4f);

        // The third shot is the last, so skipping it ends the cinematic well before its two-second
        // move is over.
        cinematic.Next();
        Assert.False(cinematic.IsPlaying);
        Assert.Equal(1, finished);
    }
}
