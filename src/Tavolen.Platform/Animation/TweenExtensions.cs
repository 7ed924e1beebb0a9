namespace Tavolen.Platform.Animation;

/// <summary>Fluent settings of a tween after it was started.</summary>
public static class TweenExtensions
{
    /// <summary>Runs the tween on real time, whatever the time scale.</summary>
    public static Tween OnRealTime(this Tween tween)
    {
        tween.RealTime = true;
        return tween;
    }

    /// <summary>Waits before moving.</summary>
    public static Tween WithDelay(this Tween tween, float seconds)
    {
        tween.Delay = seconds;
        return tween;
    }

    /// <summary>Calls the action when the tween reaches its end.</summary>
    public static Tween OnComplete(this Tween tween, Action action)
    {
        tween.OnComplete += action;
        return tween;
    }
}
