using System.Collections;
using Microsoft.Extensions.Logging;

namespace Tavolen.Platform.Timing;

/// <summary>Steps every live routine once a frame and ends those that throw, logging the fault.</summary>
public sealed class RoutineRunner(ILogger log)
{
    private readonly List<Routine> routines = [];
    private readonly List<Routine> started = [];

    /// <summary>Number of routines still running.</summary>
    public int Count => routines.Count + started.Count;

    /// <summary>Starts a routine; it runs to its first yield at once.</summary>
    public Routine Start(IEnumerator body, object? owner, GameClock clock)
    {
        var routine = new Routine(body, owner);
        if (Step(routine, clock))
        {
            started.Add(routine);
        }

        return routine;
    }

    /// <summary>Stops every routine of the owner.</summary>
    public void StopOwnedBy(object owner)
    {
        foreach (var routine in routines)
        {
            if (ReferenceEquals(routine.Owner, owner))
            {
                routine.Stop();
            }
        }

        foreach (var routine in started)
        {
            if (ReferenceEquals(routine.Owner, owner))
            {
                routine.Stop();
            }
        }
    }

    /// <summary>Resumes every routine whose wait is over; routines started this frame wait for the next.</summary>
    public void Update(GameClock clock)
    {
        for (var i = 0; i < routines.Count; i++)
        {
            if (!Step(routines[i], clock))
            {
                routines[i].Stop();
            }
        }

        routines.RemoveAll(static r =>
        {
            if (r.IsDone)
            {
                r.Release();
            }

            return r.IsDone;
        });
        routines.AddRange(started);
        started.Clear();
    }

    private bool Step(Routine routine, GameClock clock)
    {
        try
        {
            return routine.Resume(clock);
        }
        catch (Exception e)
        {
            routine.Stop();
            log.LogError(e, "A routine of {Owner} failed: {Message}", routine.Owner?.GetType().Name, e.Message);
            return false;
        }
    }
}
