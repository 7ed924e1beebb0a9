using System.Numerics;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;

namespace Tavolen.Platform.Widgets;

/// <summary>Eases its node in from a little smaller when it appears, so that no pop-up simply blinks on.</summary>
public sealed class PopIn : Component
{
    private const float StartScale = 0.7f;

    public float Seconds { get; set; } = 0.28f;

    protected override void OnEnable()
    {
        var node = Node;
        node.LocalScale = new Vector2(StartScale);
        Tween("pop-in").Float(StartScale, 1f, Seconds, Ease.OutBack, s => node.LocalScale = new Vector2(s))
            .OnRealTime();
    }
}
