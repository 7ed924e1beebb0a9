namespace Tavolen.Platform.Timing;

/// <summary>The waits that routines yield: seconds of game or real time, frames, or a condition.</summary>
public static class Wait
{
    /// <summary>Waits the given seconds of game time (stops while the time scale is 0).</summary>
    public static IWait Seconds(double seconds) => new TimedWait(seconds, realTime: false);

    /// <summary>Waits the given seconds of real time, whatever the time scale.</summary>
    public static IWait RealSeconds(double seconds) => new TimedWait(seconds, realTime: true);

    /// <summary>Waits until the condition holds, checked once a frame.</summary>
    public static IWait Until(Func<bool> condition) => new ConditionWait(condition, expected: true);

    /// <summary>Waits while the condition holds, checked once a frame.</summary>
    public static IWait While(Func<bool> condition) => new ConditionWait(condition, expected: false);

    /// <summary>Waits a number of seconds of game time or of real time.</summary>
    private sealed class TimedWait(double seconds, bool realTime) : IWait
    {
        private double left = seconds;
        private bool started;

        public bool KeepWaiting(GameClock clock)
        {
            // The frame in which the wait was yielded does not count towards it.
            if (!started)
            {
                started = true;
                return left > 0;
            }

            left -= realTime ? clock.UnscaledDeltaTime : clock.DeltaTime;
            return left > 1e-9;
        }
    }

    /// <summary>Waits until a condition reads as expected.</summary>
    private sealed class ConditionWait(Func<bool> condition, bool expected) : IWait
    {
        public bool KeepWaiting(GameClock clock) => condition() != expected;
    }
}
