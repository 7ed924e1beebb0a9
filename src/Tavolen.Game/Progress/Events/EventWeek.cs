namespace Tavolen.Game.Progress.Events;

/// <summary>An event's week: once its stored start is more than a week behind, a new week begins.</summary>
public static class EventWeek
{
    public const float Seconds = 604800f;

    /// <summary>
    /// The start to store and whether the event's record is due for a reset. The start moves on by whole weeks
    /// only; a clock set back before the start leaves it where it is but still asks for a reset.
    /// </summary>
    public static (float Start, bool Due) Check(float start, float now)
    {
        var elapsed = now - start;
        if (elapsed is > Seconds or < 0f)
        {
            return (start + (MathF.Truncate(elapsed / Seconds) * Seconds), true);
        }

        return (start, false);
    }
}
