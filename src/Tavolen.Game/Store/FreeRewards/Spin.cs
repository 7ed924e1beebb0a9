using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Store.FreeRewards;

/// <summary>Turns its node slowly on real time, so a glow keeps moving while game time is stopped.</summary>
public sealed class Spin : Component
{
    public float DegreesPerSecond { get; set; } = 24f;

    protected override void Update() =>
        Node.LocalRotation = (Node.LocalRotation + (DegreesPerSecond * Time.UnscaledDeltaTime)) % 360f;
}
