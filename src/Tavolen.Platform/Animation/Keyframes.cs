using System.Numerics;

namespace Tavolen.Platform.Animation;

/// <summary>Reads keys at a moment: eased between neighbours, held before the first and after the last.</summary>
public static class Keyframes
{
    /// <summary>The value at the time; keys are in time order.</summary>
    public static Vector4 Sample(Keyframe[] keys, float time)
    {
        if (keys.Length == 0)
        {
            return Vector4.Zero;
        }

        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            var next = keys[i];
            if (time < next.Time)
            {
                var previous = keys[i - 1];
                var span = next.Time - previous.Time;
                var t = span <= 0f ? 1f : (time - previous.Time) / span;

                // Lerp is not clamped, so an overshooting ease carries the value past the key.
                return Vector4.Lerp(previous.Value, next.Value, Easing.Evaluate(next.Ease, t));
            }
        }

        return keys[^1].Value;
    }

    /// <summary>The index of the last named key at or before the time, or -1 before the first.</summary>
    public static int LastAtOrBefore(NamedKey[] keys, float time)
    {
        var found = -1;
        for (var i = 0; i < keys.Length && keys[i].Time <= time; i++)
        {
            found = i;
        }

        return found;
    }

    /// <summary>The time of the last key, which is how long the keys run.</summary>
    public static float End(Keyframe[] keys) => keys.Length == 0 ? 0f : keys[^1].Time;

    /// <summary>The time of the last named key.</summary>
    public static float End(NamedKey[] keys) => keys.Length == 0 ? 0f : keys[^1].Time;
}
