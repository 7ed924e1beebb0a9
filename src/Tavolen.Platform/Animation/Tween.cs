namespace Tavolen.Platform.Animation;

/// <summary>One running number tween; a chain follows it when it completes.</summary>
public sealed class Tween
{
    internal Tween(string key, object? owner, float from, float to, float duration, Ease ease, Action<float> onUpdate)
    {
        Key = key;
        Owner = owner;
        From = from;
        To = to;
        Duration = duration;
        Ease = ease;
        OnUpdate = onUpdate;
    }

    /// <summary>The key; starting another tween with the same key kills this one.</summary>
    public string Key { get; }

    /// <summary>The tween dies with its owner.</summary>
    public object? Owner { get; }

    public float From { get; }

    public float To { get; }

    public float Duration { get; }

    public Ease Ease { get; }

    /// <summary>Runs on real time instead of game time.</summary>
    public bool RealTime { get; internal set; }

    /// <summary>Seconds to wait before the tween starts moving.</summary>
    public float Delay { get; internal set; }

    /// <summary>True once finished or killed.</summary>
    public bool IsDone { get; internal set; }

    internal Action<float> OnUpdate { get; }

    internal Action? OnComplete { get; set; }

    internal Tween? Next { get; set; }

    internal float Elapsed { get; set; }

    internal bool Scheduled { get; set; }

    /// <summary>Stops the tween where it is; its completion and chain do not run.</summary>
    public void Kill() => IsDone = true;

    /// <summary>Applies the value at the current elapsed time; returns true when the end is reached.</summary>
    internal bool Apply()
    {
        var moving = Elapsed - Delay;
        if (moving < 0)
        {
            return false;
        }

        var t = Duration <= 0 ? 1f : Math.Min(1f, moving / Duration);
        OnUpdate(From + ((To - From) * Easing.Evaluate(Ease, t)));
        return t >= 1f;
    }
}
