using System.Numerics;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Menus.Map;

/// <summary>
/// The airplane over the map: it waits parked out of sight ("idle"), flies across the sky ("on") and leaves
/// ("off"), in a cycle that runs only while the player looks at the island's eastern half.
/// </summary>
public sealed class AirPlaneAnimationController : Component
{
    public const string Idle = "idle";
    public const string On = "on";
    public const string Off = "off";

    private const double IdleSeconds = 5;
    private const double OnSeconds = 12;
    private const double OffSeconds = 7;

    /// <summary>Share of the map's width beyond which the camera counts as looking east.</summary>
    private const float VisibleFrom = 0.6f;

    private const float Bob = 0.25f;

    private double timeStamp;

    public string currentAnim { get; private set; } = Idle;

    public bool isVisible { get; private set; }

    /// <summary>World x of the map's left and right edges.</summary>
    public Vector2 Span { get; init; } = new(-19.2f, 19.2f);

    /// <summary>Height of the flight in world units.</summary>
    public float Altitude { get; init; } = 7f;

    /// <summary>The normalised horizontal view position: 0 at the left edge, 1 at the right.</summary>
    public void OnScrollValueChange(float value)
    {
        isVisible = value > VisibleFrom;
        if (isVisible)
        {
            timeStamp = Time.Time;
        }
    }

    public void PlayAnimation(string anim)
    {
        currentAnim = anim;
        timeStamp = Time.Time;
    }

    protected override void Start() => PlayAnimation(Idle);

    protected override void Update()
    {
        var camera = Runtime.Camera;
        var width = Span.Y - Span.X;
        var scroll = width <= 0f ? 0f : (camera.Position.X - Span.X) / width;
        if ((scroll > VisibleFrom) != isVisible)
        {
            OnScrollValueChange(scroll);
        }

        Advance();
        Place();
    }

    private void Advance()
    {
        if (!isVisible)
        {
            return;
        }

        var elapsed = Time.Time - timeStamp;
        if (currentAnim == Idle && elapsed > IdleSeconds)
        {
            PlayAnimation(On);
        }
        else if (currentAnim == On && elapsed > OnSeconds)
        {
            PlayAnimation(Off);
        }
        else if (currentAnim == Off && elapsed > OffSeconds)
        {
            PlayAnimation(Idle);
        }
    }

    private void Place()
    {
        var elapsed = (float)(Time.Time - timeStamp);
        var t = currentAnim switch
        {
            On => elapsed / (float)OnSeconds,
            Off => 1f + (elapsed / (float)OffSeconds * 0.3f),
            _ => -0.3f,
        };
        var x = float.Lerp(Span.X, Span.Y, t);
        var y = Altitude + (MathF.Sin(elapsed * 1.5f) * Bob);
        Node.LocalPosition = new Vector3(x, y, Node.LocalPosition.Z);
    }
}
