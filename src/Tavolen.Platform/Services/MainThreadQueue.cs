namespace Tavolen.Platform.Services;

/// <summary>Hands work from service threads to the game's main thread, where it runs at the start of a frame.</summary>
public sealed class MainThreadQueue
{
    private readonly Lock gate = new();
    private readonly List<Action> queued = [];
    private readonly List<Action> running = [];

    /// <summary>Queues an action for the next frame; safe from any thread.</summary>
    public void Post(Action action)
    {
        lock (gate)
        {
            queued.Add(action);
        }
    }

    /// <summary>Queues the continuation of a task for the main thread once the task has finished.</summary>
    public void When(Task task, Action<Task> continuation)
    {
        if (task.IsCompleted)
        {
            // An answer that is already there runs in the next frame, whichever thread would have carried it:
            // a game on built-in services then plays the same way every time.
            Post(() => continuation(task));
            return;
        }

        task.ContinueWith(t => Post(() => continuation(t)), TaskScheduler.Default);
    }

    /// <summary>Actions waiting for the main thread.</summary>
    public int Pending
    {
        get
        {
            lock (gate)
            {
                return queued.Count;
            }
        }
    }

    /// <summary>Runs what was queued before this call; called by the runtime each frame.</summary>
    internal void Run(Action<Exception> onError)
    {
        lock (gate)
        {
            running.AddRange(queued);
            queued.Clear();
        }

        foreach (var action in running)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                onError(e);
            }
        }

        running.Clear();
    }
}
