namespace Tavolen.Platform.Audio.Instruments;

/// <summary>A tiny seeded noise source (xorshift), the same on every machine and runtime.</summary>
internal struct Noise
{
    private const uint Fallback = 0x9E3779B9;
    private uint state;

    public Noise(uint seed) => state = seed == 0 ? Fallback : seed;

    /// <summary>The next value, evenly spread from -1 to 1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state / (float)uint.MaxValue * 2) - 1;
    }
}
