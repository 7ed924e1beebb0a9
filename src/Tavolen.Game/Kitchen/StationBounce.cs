using System.Numerics;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Kitchen;

/// <summary>
/// The little jump of a tapped station: up to 1.05 times its scale and back. Each bounce gets a key of its own,
/// so quick taps never cut one another short.
/// </summary>
public static class StationBounce
{
    public const float Scale = 1.05f;
    public const float Seconds = 0.1f;
    private const int KeySpread = 100;

    /// <summary>Bounces the node from its resting scale, up in one time and down in another.</summary>
    public static void Play(Component owner, Vector2 origin, string prefix, float up = Seconds, float down = Seconds)
    {
        var runtime = owner.Runtime;
        var node = owner.Node;
        var key = $"{prefix}{runtime.Random.Next(KeySpread)}{runtime.Clock.Time}";
        var tweens = runtime.Tweens.Build(key, owner);
        var raised = origin * Scale;
        var rise = tweens.Float(0f, 1f, up, Ease.OutQuint, t => node.LocalScale = Vector2.Lerp(origin, raised, t));
        tweens.FloatAfter(rise, 0f, 1f, down, Ease.InQuint, t => node.LocalScale = Vector2.Lerp(raised, origin, t));
    }
}
