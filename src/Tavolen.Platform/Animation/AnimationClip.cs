namespace Tavolen.Platform.Animation;

/// <summary>A state of an <see cref="Animator"/>: keyed tracks on its node and art swaps, once or looping.</summary>
public sealed class AnimationClip
{
    private readonly ClipTrack[] tracks;

    public AnimationClip(string name, bool loop, IEnumerable<ClipTrack> tracks, IEnumerable<NamedKey>? sprites = null,
        float? duration = null)
    {
        Name = name;
        Loop = loop;
        this.tracks = [.. tracks];
        Sprites = [.. sprites ?? []];
        Array.Sort(Sprites, static (a, b) => a.Time.CompareTo(b.Time));
        var last = Math.Max(this.tracks.Select(t => Keyframes.End(t.Keys)).DefaultIfEmpty(0f).Max(),
            Keyframes.End(Sprites));
        Duration = duration ?? last;
    }

    /// <summary>The state's name, which <see cref="Animator.Play"/> takes.</summary>
    public string Name { get; }

    /// <summary>Whether the clip starts again when it reaches its end.</summary>
    public bool Loop { get; }

    /// <summary>Seconds from start to end; by default the time of the last key.</summary>
    public float Duration { get; }

    public IReadOnlyList<ClipTrack> Tracks => tracks;

    internal NamedKey[] Sprites { get; }

    /// <summary>What the clip asks of its node at the time.</summary>
    public ClipPose Evaluate(float time)
    {
        var pose = ClipPose.None;
        foreach (var track in tracks)
        {
            pose.Set(track.Property, Keyframes.Sample(track.Keys, time).X);
        }

        return pose;
    }
}
