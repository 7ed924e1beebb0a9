using Tavolen.Platform.Audio;

namespace Tavolen.Platform.Tests.Audio;

/// <summary>What a clip must be to sound clean: no clipping, and no click where it starts, ends or loops.</summary>
internal static class ClipChecks
{
    /// <summary>A one-shot sound starts and ends this close to silence.</summary>
    public const float SilentEdge = 0.001f;

    public static float Peak(AudioClip clip) => clip.Samples.Max(MathF.Abs);

    /// <summary>
    /// Whether each channel goes from its last frame to its first as smoothly as it moves around there: a click is
    /// a jump far larger than the neighbouring steps.
    /// </summary>
    public static bool SeamIsSmooth(AudioClip clip)
    {
        var s = clip.Samples;
        for (var channel = 0; channel < 2; channel++)
        {
            var first = s[channel];
            var second = s[2 + channel];
            var last = s[^(2 - channel)];
            var beforeLast = s[^(4 - channel)];
            var localStep = Math.Max(Math.Abs(second - first), Math.Abs(last - beforeLast));
            if (Math.Abs(first - last) > (3 * localStep) + 0.002f)
            {
                return false;
            }
        }

        return true;
    }

    public static bool EdgesAreSilent(AudioClip clip) =>
        clip.Samples.Take(2).Concat(clip.Samples.TakeLast(2)).All(v => Math.Abs(v) <= SilentEdge);
}
