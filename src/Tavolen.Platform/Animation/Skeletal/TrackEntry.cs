namespace Tavolen.Platform.Animation.Skeletal;

/// <summary>One animation set or queued on a track of an <see cref="AnimationState"/>.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(int track, SkeletalAnimation animation, bool loop)
    {
        Track = track;
        Animation = animation;
        Loop = loop;
    }

    public int Track { get; }

    public SkeletalAnimation Animation { get; }

    public bool Loop { get; }

    /// <summary>Multiplies the passing of time for this entry alone.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds since the entry started, across loops.</summary>
    public float TrackTime { get; internal set; }

    /// <summary>Where in the animation the entry is: wrapped for a loop, held at the end otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            var duration = Animation.Duration;
            if (duration <= 0f)
            {
                return 0f;
            }

            return Loop ? TrackTime % duration : Math.Min(TrackTime, duration);
        }
    }

    /// <summary>How many times the entry reached the end of its animation.</summary>
    public int CompletedCount { get; internal set; }

    /// <summary>True once the entry left its track: replaced, cleared, or done and followed.</summary>
    public bool HasEnded { get; internal set; }

    /// <summary>Raised each time the animation reaches its end: once, or at every loop.</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Raised once when the entry leaves its track.</summary>
    public event Action<TrackEntry>? End;

    /// <summary>The entry that follows this one on its track.</summary>
    internal TrackEntry? Next { get; set; }

    /// <summary>Track time of the previous entry at which this one takes over.</summary>
    internal float StartsAt { get; set; }

    /// <summary>The entry being blended out while this one blends in.</summary>
    internal TrackEntry? MixingFrom { get; set; }

    internal float MixDuration { get; set; }

    internal float MixTime { get; set; }

    /// <summary>How much of this entry shows, 0 to 1, while it blends in.</summary>
    internal float MixAlpha => MixingFrom is null || MixDuration <= 0f ? 1f : Math.Min(1f, MixTime / MixDuration);

    internal void RaiseComplete() => Complete?.Invoke(this);

    internal void RaiseEnd()
    {
        if (HasEnded)
        {
            return;
        }

        HasEnded = true;
        End?.Invoke(this);
    }
}
