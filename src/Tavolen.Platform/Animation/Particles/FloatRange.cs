namespace Tavolen.Platform.Animation.Particles;

/// <summary>A span of numbers that each new particle picks from evenly; a single number is a span of one.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    /// <summary>A number between the ends, drawn from the game's random numbers.</summary>
    public float Pick(Random random) => Min == Max ? Min : Min + ((Max - Min) * random.NextSingle());
}
