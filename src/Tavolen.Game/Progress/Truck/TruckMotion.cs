using System.Numerics;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Progress.Truck;

/// <summary>
/// The small loops that keep the truck and its vendor alive: a breathing idle, a wave, a hop, the truck's bounce
/// while it shows off and its one jump when a batch is handed over. They run on real time.
/// </summary>
public sealed class TruckMotion : Component
{
    public const string Idle = "idle";
    public const string Idle2 = "idle2";
    public const string Idle3 = "idle3";
    public const string IdleClaim = "idle-claim";
    public const string ClickClaim = "click_claim";

    private const float JumpSeconds = 0.5f;
    private Vector3 rest;
    private double since;

    /// <summary>The loop playing now.</summary>
    public string Clip { get; private set; } = Idle;

    public void Play(string clip)
    {
        Clip = clip;
        since = 0;
    }

    protected override void Awake() => rest = Node.LocalPosition;

    protected override void Update()
    {
        since += Time.UnscaledDeltaTime;
        var t = (float)since;
        var (lift, tilt, squash) = Clip switch
        {
            Idle2 => (0.02f * MathF.Sin(t * 6f), 0.12f * MathF.Sin(t * 7f), 0f),
            Idle3 => (0.18f * MathF.Abs(MathF.Sin(t * 4.5f)), 0f, 0.04f * MathF.Sin(t * 9f)),
            IdleClaim => (0.06f * MathF.Abs(MathF.Sin(t * 5f)), 0.02f * MathF.Sin(t * 5f), 0f),
            ClickClaim => (t < JumpSeconds ? 0.5f * MathF.Sin(t / JumpSeconds * MathF.PI) : 0f, 0f, 0f),
            _ => (0.03f * MathF.Sin(t * 2.2f), 0f, 0.015f * MathF.Sin(t * 2.2f)),
        };
        Node.LocalPosition = rest + new Vector3(0f, lift, 0f);
        Node.LocalRotation = tilt;
        Node.LocalScale = new Vector2(1f + squash, 1f - squash);
    }
}
