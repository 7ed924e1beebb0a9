namespace Tavolen.Platform.Animation.Skeletal;

/// <summary>
/// Plays animations on numbered tracks, each with a queue; higher tracks apply over lower ones. Every frame
/// starts from the set-up pose, so a bone that no animation keys stays where the rig put it.
/// </summary>
public sealed class AnimationState
{
    private readonly List<TrackEntry?> tracks = [];

    /// <summary>Multiplies the passing of time on every track.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds over which a new animation blends in over the one it replaces; 0 cuts.</summary>
    public float DefaultMix { get; set; }

    /// <summary>Raised each time an entry's animation reaches its end, and at every loop.</summary>
    public event Action<TrackEntry>? Completed;

    /// <summary>Raised when an entry leaves its track.</summary>
    public event Action<TrackEntry>? Ended;

    /// <summary>The entry playing on a track, or null.</summary>
    public TrackEntry? GetCurrent(int track) => track >= 0 && track < tracks.Count ? tracks[track] : null;

    /// <summary>Plays an animation on a track now, dropping what the track held and queued.</summary>
    public TrackEntry SetAnimation(int track, SkeletalAnimation animation, bool loop)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(track);
        var entry = new TrackEntry(track, animation, loop);
        var current = GetCurrent(track);
        if (current is not null)
        {
            current.Next = null;
            BlendOrEnd(current, entry);
        }

        Put(track, entry);
        return entry;
    }

    /// <summary>
    /// Queues an animation after the last one on the track: after its end, or after the loop in progress for a
    /// looping one, plus the delay. An empty track plays it at once.
    /// </summary>
    public TrackEntry AddAnimation(int track, SkeletalAnimation animation, bool loop, float delay = 0f)
    {
        var last = GetCurrent(track);
        if (last is null)
        {
            return SetAnimation(track, animation, loop);
        }

        var isCurrent = true;
        while (last.Next is not null)
        {
            last = last.Next;
            isCurrent = false;
        }

        var entry = new TrackEntry(track, animation, loop) { StartsAt = EndOf(last, isCurrent) + delay };
        last.Next = entry;
        return entry;
    }

    /// <summary>Empties every track; each entry's end is raised.</summary>
    public void ClearTracks()
    {
        for (var i = 0; i < tracks.Count; i++)
        {
            ClearTrack(i);
        }

        tracks.Clear();
    }

    public void ClearTrack(int track)
    {
        if (GetCurrent(track) is not { } current)
        {
            return;
        }

        tracks[track] = null;
        if (current.MixingFrom is { } from)
        {
            current.MixingFrom = null;
            EndEntry(from);
        }

        EndEntry(current);
    }

    /// <summary>Moves every track on by the seconds, raising completions and starting queued entries.</summary>
    public void Update(float seconds)
    {
        for (var i = 0; i < tracks.Count; i++)
        {
            if (tracks[i] is { } entry)
            {
                UpdateEntry(entry, seconds * TimeScale * entry.TimeScale);
            }
        }
    }

    /// <summary>Poses the skeleton: set-up pose, then each track in order, then the bone transforms.</summary>
    public void Apply(Skeleton skeleton)
    {
        skeleton.SetToSetupPose();
        foreach (var entry in tracks)
        {
            if (entry is null)
            {
                continue;
            }

            if (entry.MixingFrom is { } from)
            {
                from.Animation.Apply(skeleton, from.AnimationTime, 1f);
            }

            entry.Animation.Apply(skeleton, entry.AnimationTime, entry.MixAlpha);
        }

        skeleton.UpdateWorldTransforms();
    }

    private void UpdateEntry(TrackEntry entry, float step)
    {
        if (entry.MixingFrom is { } from)
        {
            from.TrackTime += step;
            entry.MixTime += step;
            if (entry.MixTime >= entry.MixDuration)
            {
                entry.MixingFrom = null;
                EndEntry(from);
            }
        }

        entry.TrackTime += step;
        RaiseCompletions(entry);
        if (entry.HasEnded || GetCurrent(entry.Track) != entry)
        {
            return;
        }

        if (entry.Next is { } next && entry.TrackTime >= next.StartsAt)
        {
            next.TrackTime = entry.TrackTime - next.StartsAt;
            entry.Next = null;
            BlendOrEnd(entry, next);
            Put(entry.Track, next);
            RaiseCompletions(next);
        }
    }

    private void RaiseCompletions(TrackEntry entry)
    {
        var duration = entry.Animation.Duration;
        var reached = duration <= 0f ? 1 : (int)(entry.TrackTime / duration);
        var due = entry.Loop ? reached : Math.Min(1, reached);
        while (entry.CompletedCount < due && GetCurrent(entry.Track) == entry)
        {
            entry.CompletedCount++;
            entry.RaiseComplete();
            Completed?.Invoke(entry);
        }
    }

    private void BlendOrEnd(TrackEntry outgoing, TrackEntry incoming)
    {
        if (DefaultMix > 0f)
        {
            if (outgoing.MixingFrom is { } older)
            {
                outgoing.MixingFrom = null;
                EndEntry(older);
            }

            incoming.MixingFrom = outgoing;
            incoming.MixDuration = DefaultMix;
            return;
        }

        EndEntry(outgoing);
    }

    private void EndEntry(TrackEntry entry)
    {
        if (entry.HasEnded)
        {
            return;
        }

        entry.RaiseEnd();
        Ended?.Invoke(entry);
    }

    private void Put(int track, TrackEntry entry)
    {
        while (tracks.Count <= track)
        {
            tracks.Add(null);
        }

        tracks[track] = entry;
    }

    /// <summary>The track time of an entry at which whatever follows it starts.</summary>
    private static float EndOf(TrackEntry entry, bool isCurrent)
    {
        var duration = entry.Animation.Duration;
        if (!entry.Loop || duration <= 0f || !isCurrent)
        {
            return duration;
        }

        return (MathF.Floor(entry.TrackTime / duration) + 1f) * duration;
    }
}
