/*
 * Turns linear progress into eased progress with one formula per curve. Evaluate clamps its input,
 * works out the short curves in place and hands the longer ones to private helpers, which count on
 * that clamp. Every curve starts at 0 and ends at 1, but the Back and Elastic ones leave that
 * range on the way, so callers must accept such values.
 */
namespace Tavolen.Platform.Animation;

/// <summary>Evaluates an <see cref="Ease"/> at a point between 0 and 1.</summary>
public static class Easing
{
    /// <summary>
    /// Sets how far the Back curves overshoot, about a tenth of the way: OutBack at t = 0.5 is
    /// already 1 - 0.338 + 0.425 = 1.088.
    /// </summary>
    private const float BackOvershoot = 1.70158f;

    /// <summary>The eased value of t, which is clamped to 0..1 first.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1 - ((1 - t) * (1 - t)),
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - (MathF.Pow((-2 * t) + 2, 2) / 2),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
            Ease.InOutCubic => t < 0.5f ? 4 * t * t * t : 1 - (MathF.Pow((-2 * t) + 2, 3) / 2),
            Ease.InQuint => MathF.Pow(t, 5),
            Ease.OutQuint => 1 - MathF.Pow(1 - t, 5),
            Ease.InOutQuint => t < 0.5f ? 16 * MathF.Pow(t, 5) : 1 - (MathF.Pow((-2 * t) + 2, 5) / 2),
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1) / 2,
            Ease.InBack => ((BackOvershoot + 1) * t * t * t) - (BackOvershoot * t * t),
            Ease.OutBack => 1 + ((BackOvershoot + 1) * MathF.Pow(t - 1, 3)) + (BackOvershoot * MathF.Pow(t - 1, 2)),
            Ease.InOutBack => InOutBack(t),
            Ease.OutElastic => OutElastic(t),
            Ease.OutBounce => OutBounce(t),
            _ => t,
        };
    }

    /// <summary>
    /// Dips below 0 in the first half and rises above 1 in the second; t = 0.25 gives about -0.1.
    /// </summary>
    private static float InOutBack(float t)
    {
        const float c = BackOvershoot * 1.525f;
        return t < 0.5f
            ? MathF.Pow(2 * t, 2) * ((((c + 1) * 2) * t) - c) / 2
            : ((MathF.Pow((2 * t) - 2, 2) * (((c + 1) * ((t * 2) - 2)) + c)) + 2) / 2;
    }

    private static float OutElastic(float t)
    {
        // The ends are returned exactly: at t = 1 the formula would still give about 1.0005, and
        // the value would never quite land.
        if (t is 0f or 1f)
        {
            return t;
        }

        const float period = 2 * MathF.PI / 3;
        return (MathF.Pow(2, -10 * t) * MathF.Sin(((t * 10) - 0.75f) * period)) + 1;
    }

    /// <summary>
    /// Four arcs of one parabola that meet at 1. Each later branch moves t to the middle of its arc
    /// and adds the arc's lowest value: t = 0.5 becomes -0.0455, giving 0.0156 + 0.75 = 0.7656.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1 / d)
        {
            return n * t * t;
        }

        if (t < 2 / d)
        {
            t -= 1.5f / d;
            return (n * t * t) + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return (n * t * t) + 0.9375f;
        }

        t -= 2.625f / d;
        return (n * t * t) + 0.984375f;
    }
}
