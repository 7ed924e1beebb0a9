namespace Tavolen.Driver;

/// <summary>A wall clock that stands still until a test moves it, in a time zone of the test's choosing.</summary>
public sealed class HeldClock(DateTimeOffset utcNow, TimeZoneInfo? zone = null) : TimeProvider
{
    private readonly Lock gate = new();
    private DateTimeOffset now = utcNow;

    /// <summary>A clock at noon UTC on 1 March 2026.</summary>
    public HeldClock()
        : this(new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero))
    {
    }

    public override TimeZoneInfo LocalTimeZone { get; } = zone ?? TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow()
    {
        lock (gate)
        {
            return now;
        }
    }

    /// <summary>Moves the clock; a negative span sets it back, as a player changing the device's clock would.</summary>
    public void Advance(TimeSpan by)
    {
        lock (gate)
        {
            now += by;
        }
    }
}
