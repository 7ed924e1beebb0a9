using System.Collections;

namespace Tavolen.Platform.Timing;

/// <summary>A running iterator that yields waits; it dies with the component that started it.</summary>
public sealed class Routine : IWait
{
    private readonly IEnumerator body;
    private IWait? current;

    internal Routine(IEnumerator body, object? owner)
    {
        this.body = body;
        Owner = owner;
    }

    /// <summary>The component or object that started it; the routine stops when the owner goes.</summary>
    public object? Owner { get; }

    /// <summary>True once the body has finished, failed or was stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>A routine yielded by another keeps its parent waiting until it is done.</summary>
    public bool KeepWaiting(GameClock clock) => !IsDone;

    internal void Stop() => IsDone = true;

    /// <summary>Ends the body for good, so that its finally blocks run even when it was stopped midway.</summary>
    internal void Release()
    {
        IsDone = true;
        if (body is IDisposable disposable)
        {
            disposable.Dispose();
        }
    }

    /// <summary>Runs the body up to its next yield unless it is still waiting; returns false when done.</summary>
    internal bool Resume(GameClock clock)
    {
        if (IsDone)
        {
            return false;
        }

        if (current is not null && current.KeepWaiting(clock))
        {
            return true;
        }

        current = null;
        if (!body.MoveNext())
        {
            IsDone = true;
            return false;
        }

        current = body.Current switch
        {
            null => null,
            IWait wait => wait,
            _ => throw new InvalidOperationException($"A routine yielded {body.Current.GetType().Name}, not a wait."),
        };

        // A wait is first asked in the frame it was yielded, so it can record its start.
        if (current is not null && !current.KeepWaiting(clock))
        {
            current = null;
        }

        return !IsDone;
    }
}
