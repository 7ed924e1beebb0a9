namespace Tavolen.Tools;

/// <summary>
/// Numbers that look random but depend only on where they are drawn, so the same curves always write the same
/// levels, whatever the runtime's own generator does.
/// </summary>
public sealed class LevelsDice(params int[] place)
{
    private ulong state = place.Aggregate(0x9E3779B97F4A7C15UL, (h, p) => Mix(h ^ (uint)p));

    /// <summary>A number from 0 inclusive to 1 exclusive.</summary>
    public double Next()
    {
        state = Mix(state);
        return (state >> 11) * (1.0 / (1UL << 53));
    }

    public int Below(int count) => Math.Min(count - 1, (int)(Next() * count));

    private static ulong Mix(ulong value)
    {
        value += 0x9E3779B97F4A7C15UL;
        value = (value ^ (value >> 30)) * 0xBF58476D1CE4E5B9UL;
        value = (value ^ (value >> 27)) * 0x94D049BB133111EBUL;
        return value ^ (value >> 31);
    }
}
