namespace Tavolen.Platform.Animation.Skeletal;

/// <summary>A named animation of a rig: timelines that pose its bones and slots.</summary>
public sealed class SkeletalAnimation(string name, IReadOnlyList<Timeline> timelines)
{
    // An array, so that applying it every frame walks it without an enumerator.
    private readonly Timeline[] timelines = [.. timelines];

    public string Name { get; } = name;

    /// <summary>Seconds to the last key of any timeline.</summary>
    public float Duration { get; } = timelines.Count == 0 ? 0f : timelines.Max(t => t.Duration);

    /// <summary>Poses the skeleton at the time; alpha below 1 blends from what the skeleton holds.</summary>
    public void Apply(Skeleton skeleton, float time, float alpha)
    {
        foreach (var timeline in timelines)
        {
            timeline.Apply(skeleton, time, alpha);
        }
    }
}
