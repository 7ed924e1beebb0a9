using System.Numerics;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Menus.Map;

/// <summary>
/// Flies the map camera onto a restaurant, and keeps the player's dragging and zooming off while it flies and
/// while a panel over the map wants the map still.
/// </summary>
public sealed class ZoomResController : Component
{
    /// <summary>Zoom at which a building fills a good part of the window.</summary>
    public const float ZoomAmount = 1.35f;

    /// <summary>Game seconds the camera stays on the building before the player may move it again.</summary>
    public const float HoldSeconds = 0.4f;

    private bool panAllowed = true;

    public required PanZoomCamera PanZoom { get; init; }

    public required CinematicCamera Cinematic { get; init; }

    public Ease EaseType { get; init; } = Ease.InOutSine;

    /// <summary>Whether panels over the map allow dragging and zooming it.</summary>
    public bool PanAllowed
    {
        get => panAllowed;
        set
        {
            panAllowed = value;
            Refresh();
        }
    }

    /// <summary>True while the camera flies.</summary>
    public bool IsZooming => Cinematic.IsPlaying;

    /// <summary>Flies to the target in the given seconds (0 cuts); ignored while a flight is under way.</summary>
    public void ZoomToTarget(Vector2 target, float time)
    {
        if (Cinematic.IsPlaying)
        {
            return;
        }

        Cinematic.Play([Shot(target, time)]);
        Refresh();
    }

    /// <summary>Flies on to the target, even during a flight.</summary>
    public void ZoomToNextTarget(Vector2 target, float time)
    {
        Cinematic.Stop();
        ZoomToTarget(target, time);
    }

    public void StopZoom() => Cinematic.Stop();

    /// <summary>Puts the camera on a point at once, kept within the map.</summary>
    public void LookAt(Vector2 point)
    {
        Cinematic.Stop();
        Runtime.Camera.Position = point;
        PanZoom.Limit();
    }

    protected override void Awake() => Cinematic.Finished += Refresh;

    protected override void OnDestroy() => Cinematic.Finished -= Refresh;

    private CameraShot Shot(Vector2 target, float time) => new(target, ZoomAmount, time, HoldSeconds, EaseType);

    private void Refresh()
    {
        PanZoom.Enabled = panAllowed && !Cinematic.IsPlaying;
        if (PanZoom.Enabled)
        {
            PanZoom.Limit();
        }
    }
}
