namespace Tavolen.Platform.Timing;

/// <summary>Something a routine can yield to pause until it is satisfied.</summary>
public interface IWait
{
    /// <summary>Called once per frame after the routine yielded this wait; true keeps the routine paused.</summary>
    bool KeepWaiting(GameClock clock);
}
