namespace Tavolen.Platform.Animation.Skeletal;

/// <summary>Keys that move one property of one bone or slot over an animation.</summary>
public abstract class Timeline
{
    /// <summary>The time of the last key.</summary>
    public abstract float Duration { get; }

    /// <summary>Sets the property to its value at the time, blended by alpha from its present value.</summary>
    public abstract void Apply(Skeleton skeleton, float time, float alpha);
}
