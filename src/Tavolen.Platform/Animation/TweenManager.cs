using Microsoft.Extensions.Logging;
using Tavolen.Platform.Timing;

namespace Tavolen.Platform.Animation;

/// <summary>Runs every tween of a game; a key names at most one running tween.</summary>
public sealed class TweenManager(ILogger log)
{
    private readonly List<Tween> running = [];
    private readonly List<Tween> added = [];

    /// <summary>Number of running tweens.</summary>
    public int Count => running.Count + added.Count;

    /// <summary>Begins a tween under a key, owned by nothing (it lives until it ends or is killed).</summary>
    public TweenBuilder Build(string key, object? owner = null) => new(this, key, owner);

    /// <summary>Kills the tween running under the key, if any.</summary>
    public void Kill(string key)
    {
        foreach (var tween in running)
        {
            if (tween.Key == key)
            {
                tween.IsDone = true;
            }
        }

        foreach (var tween in added)
        {
            if (tween.Key == key)
            {
                tween.IsDone = true;
            }
        }
    }

    /// <summary>Kills every tween of an owner.</summary>
    public void KillOwnedBy(object owner)
    {
        foreach (var tween in running)
        {
            if (ReferenceEquals(tween.Owner, owner))
            {
                tween.IsDone = true;
            }
        }

        foreach (var tween in added)
        {
            if (ReferenceEquals(tween.Owner, owner))
            {
                tween.IsDone = true;
            }
        }
    }

    internal Tween Start(Tween tween)
    {
        Kill(tween.Key);
        Schedule(tween);
        return tween;
    }

    /// <summary>Advances every tween by the frame's game or real time.</summary>
    public void Update(GameClock clock)
    {
        running.AddRange(added);
        added.Clear();
        for (var i = 0; i < running.Count; i++)
        {
            var tween = running[i];
            if (tween.IsDone)
            {
                continue;
            }

            tween.Elapsed += tween.RealTime ? clock.UnscaledDeltaTime : clock.DeltaTime;
            if (Step(tween))
            {
                Complete(tween);
            }
        }

        running.RemoveAll(static t => t.IsDone);
    }

    private void Schedule(Tween tween)
    {
        if (tween.Scheduled)
        {
            return;
        }

        tween.Scheduled = true;
        added.Add(tween);

        // The first value is applied at once so that nothing shows a frame at its old place.
        Step(tween);
    }

    private bool Step(Tween tween)
    {
        try
        {
            return tween.Apply();
        }
        catch (Exception e)
        {
            log.LogError(e, "Tween {Key} failed: {Message}", tween.Key, e.Message);
            tween.IsDone = true;
            return false;
        }
    }

    private void Complete(Tween tween)
    {
        tween.IsDone = true;
        try
        {
            tween.OnComplete?.Invoke();
        }
        catch (Exception e)
        {
            log.LogError(e, "Completion of tween {Key} failed: {Message}", tween.Key, e.Message);
        }

        if (tween.Next is { } next && !next.IsDone)
        {
            Schedule(next);
        }
    }
}
