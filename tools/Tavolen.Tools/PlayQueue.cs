namespace Tavolen.Tools;

/// <summary>
/// Runs plays on a fixed number of threads, the longest first. A play may add more plays as it ends, so the slow
/// player's stars of one seed start as soon as that seed's run is through, not when every run is.
/// </summary>
public sealed class PlayQueue(int threads)
{
    private readonly LinkedList<Action<PlayQueue>> waiting = [];
    // A plain monitor, since the workers wait on it for plays that others may still add.
    private readonly object gate = new();
    private readonly List<Exception> failures = [];
    private int busy;

    /// <summary>Queues a play behind the others.</summary>
    public void Add(Action<PlayQueue> play)
    {
        lock (gate)
        {
            waiting.AddLast(play);
            Monitor.PulseAll(gate);
        }
    }

    public void Add(Action play) => Add(_ => play());

    /// <summary>Plays everything queued, and everything those plays add, then returns.</summary>
    public void Run()
    {
        var workers = Enumerable.Range(0, threads).Select(_ => new Thread(Work)).ToList();
        workers.ForEach(w => w.Start());
        workers.ForEach(w => w.Join());
        if (failures.Count > 0)
        {
            throw new AggregateException(failures);
        }
    }

    private void Work()
    {
        while (Next() is { } play)
        {
            try
            {
                play(this);
            }
            catch (Exception e)
            {
                lock (gate)
                {
                    failures.Add(e);
                }
            }
            finally
            {
                lock (gate)
                {
                    busy--;
                    Monitor.PulseAll(gate);
                }
            }
        }
    }

    /// <summary>The next play, waiting while others still run and may add some; none once all is done.</summary>
    private Action<PlayQueue>? Next()
    {
        lock (gate)
        {
            while (waiting.Count == 0 && busy > 0)
            {
                Monitor.Wait(gate);
            }

            if (waiting.First is not { } first)
            {
                return null;
            }

            waiting.RemoveFirst();
            busy++;
            return first.Value;
        }
    }
}
