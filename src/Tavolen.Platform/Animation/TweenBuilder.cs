using System.Numerics;

namespace Tavolen.Platform.Animation;

/// <summary>Starts a keyed tween: <c>Tween("pop").Scale(node, 0, 1, 0.3f, Ease.OutBack)</c>.</summary>
public readonly struct TweenBuilder
{
    private readonly TweenManager manager;
    private readonly string key;
    private readonly object? owner;

    internal TweenBuilder(TweenManager manager, string key, object? owner)
    {
        this.manager = manager;
        this.key = key;
        this.owner = owner;
    }

    /// <summary>Tweens a number and hands each value to the callback.</summary>
    public Tween Float(float from, float to, float duration, Ease ease, Action<float> onUpdate) =>
        manager.Start(new Tween(key, owner, from, to, duration, ease, onUpdate));

    /// <summary>Tweens a vector along a straight line.</summary>
    public Tween Vector(Vector3 from, Vector3 to, float duration, Ease ease, Action<Vector3> onUpdate) =>
        Float(0f, 1f, duration, ease, t => onUpdate(Vector3.Lerp(from, to, t)));

    /// <summary>Tweens a 2D vector along a straight line.</summary>
    public Tween Vector(Vector2 from, Vector2 to, float duration, Ease ease, Action<Vector2> onUpdate) =>
        Float(0f, 1f, duration, ease, t => onUpdate(Vector2.Lerp(from, to, t)));

    /// <summary>Makes a tween that starts when another completes; it is not running until then.</summary>
    public Tween FloatAfter(Tween previous, float from, float to, float duration, Ease ease, Action<float> onUpdate)
    {
        var next = new Tween(key, owner, from, to, duration, ease, onUpdate) { RealTime = previous.RealTime };
        previous.Next = next;
        return next;
    }
}
