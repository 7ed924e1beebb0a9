using System.Numerics;
using SkiaSharp;
using Tavolen.Platform.Input;
using Tavolen.Platform.Scenes;

namespace Tavolen.Platform.Drawing;

/// <summary>
/// Lets the player move the world camera: drag to pan, pinch or turn the wheel to zoom around the fingers, within
/// zoom limits and world bounds, gliding on a little after a flick. Disable it while a cinematic moves the camera.
/// </summary>
public sealed class PanZoomCamera : Component
{
    /// <summary>How fast a flick slows down, per second; larger stops sooner.</summary>
    private const float DefaultFriction = 5f;

    /// <summary>How much of each frame's drag speed the flick speed takes on, so one twitch does not fling.</summary>
    private const float FlickSmoothing = 0.4f;

    /// <summary>World units a second below which a glide stops.</summary>
    private const float StopSpeed = 0.05f;

    private PanZoomInput? input;
    private Vector2 velocity;

    /// <summary>Least zoom (farthest out); the bounds may raise it so the view never leaves them.</summary>
    public float MinZoom { get; set; } = 0.5f;

    /// <summary>Greatest zoom (closest in).</summary>
    public float MaxZoom { get; set; } = 2.5f;

    /// <summary>World area the view stays inside, y up (Top is the larger y); null for none.</summary>
    public SKRect? Bounds { get; set; }

    /// <summary>Slowing of a glide after a flick, per second; 0 glides on forever.</summary>
    public float Friction { get; set; } = DefaultFriction;

    /// <summary>Share of each frame's finger movement held back for smoothness, 0 to just under 1.</summary>
    public float Damping
    {
        get => Input.Damping;
        set => Input.Damping = value;
    }

    private PanZoomInput Input => input ??= new PanZoomInput(InputDispatcher.For(Runtime));

    /// <summary>Zooms by a ratio while the world point under the window pixel stays where it is.</summary>
    public void ZoomAround(Vector2 pixel, float ratio)
    {
        var camera = Runtime.Camera;
        var anchor = PointerSpace.FromPixel(Runtime, pixel, onScreen: false);
        camera.Zoom = ClampZoom(camera.Zoom * ratio);
        camera.Position = anchor - (Runtime.Viewport.ScreenToDesign(pixel) / camera.Zoom);
    }

    /// <summary>Brings the camera back inside its zoom limits and bounds.</summary>
    public void Limit()
    {
        var camera = Runtime.Camera;
        camera.Zoom = ClampZoom(camera.Zoom);
        if (Bounds is not { } bounds)
        {
            return;
        }

        var rect = bounds.Standardized;
        var half = new Vector2(Runtime.Viewport.HalfWidthUnits, Runtime.Viewport.HalfHeightUnits) / camera.Zoom;
        var limited = new Vector2(
            ClampCentred(camera.Position.X, rect.Left + half.X, rect.Right - half.X),
            ClampCentred(camera.Position.Y, rect.Top + half.Y, rect.Bottom - half.Y));
        if (limited.X != camera.Position.X)
        {
            velocity.X = 0f;
        }

        if (limited.Y != camera.Position.Y)
        {
            velocity.Y = 0f;
        }

        camera.Position = limited;
    }

    protected override void OnEnable()
    {
        Input.Reset();
        velocity = Vector2.Zero;
    }

    protected override void Update()
    {
        Input.Sample();
        var dt = Time.UnscaledDeltaTime;
        var camera = Runtime.Camera;
        var moved = PixelsToWorld(Input.Pan);
        camera.Position -= moved;
        if (Input.FingerCount > 0)
        {
            velocity = dt > 0f ? Vector2.Lerp(velocity, -moved / dt, FlickSmoothing) : velocity;
        }
        else
        {
            Glide(dt);
        }

        if (Input.Pinch != 1f)
        {
            ZoomAround(Input.Centre, Input.Pinch);
        }

        Limit();
    }

    private void Glide(float dt)
    {
        if (velocity.Length() < StopSpeed)
        {
            velocity = Vector2.Zero;
            return;
        }

        Runtime.Camera.Position += velocity * dt;
        velocity *= MathF.Exp(-Friction * dt);
    }

    /// <summary>World units of a movement in window pixels (y down) at the current zoom.</summary>
    private Vector2 PixelsToWorld(Vector2 pixels)
    {
        var perUnit = Runtime.Viewport.PixelsPerWorldUnit * Runtime.Camera.Zoom;
        return new Vector2(pixels.X, -pixels.Y) / perUnit;
    }

    private float ClampZoom(float zoom)
    {
        var min = EffectiveMinZoom();
        return Math.Clamp(zoom, min, Math.Max(MaxZoom, min));
    }

    /// <summary>The minimum zoom, raised so that the whole view fits inside the bounds.</summary>
    private float EffectiveMinZoom()
    {
        if (Bounds is not { } bounds)
        {
            return MinZoom;
        }

        var rect = bounds.Standardized;
        var fitX = rect.Width > 0f ? 2f * Runtime.Viewport.HalfWidthUnits / rect.Width : MinZoom;
        var fitY = rect.Height > 0f ? 2f * Runtime.Viewport.HalfHeightUnits / rect.Height : MinZoom;
        return Math.Max(MinZoom, Math.Max(fitX, fitY));
    }

    /// <summary>Clamps into a range, or takes its middle when the range is empty.</summary>
    private static float ClampCentred(float value, float min, float max) =>
        min > max ? (min + max) / 2f : Math.Clamp(value, min, max);
}
