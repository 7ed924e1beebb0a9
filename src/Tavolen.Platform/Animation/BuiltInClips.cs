/*
 * Builds the four clips that an Animator registers under their names when it is constructed. All
 * is an iterator, so each clip is made as the caller reaches it, and a second enumeration makes
 * new ones. Every clip plays once, and its last key decides how the node is left, since the
 * animator holds the final pose until another clip or Stop.
 */
using static Tavolen.Platform.Animation.Keyframe;

namespace Tavolen.Platform.Animation;

/// <summary>The states every animator knows: a panel's entrance and exit, and two kinds of feedback.</summary>
public static class BuiltInClips
{
    public const string Appear = "Appear";
    public const string Disappear = "Disappear";
    public const string Pulse = "Pulse";
    public const string Shake = "Shake";

    private const float AppearSeconds = 0.3f;
    private const float AppearFadeSeconds = 0.18f;
    private const float AppearFromScale = 0.6f;
    private const float DisappearSeconds = 0.2f;
    private const float DisappearToScale = 0.85f;
    private const float PulsePeak = 1.12f;
    private const float PulseSeconds = 0.3f;
    private const float ShakeStepSeconds = 0.06f;

    /// <summary>How far a shake swings to each side, in world units, dying away.</summary>
    private static ReadOnlySpan<float> ShakeSwings => [-0.12f, 0.12f, -0.09f, 0.09f, -0.05f, 0.03f, 0f];

    /// <summary>Fresh copies of the built-in clips.</summary>
    public static IEnumerable<AnimationClip> All()
    {
        yield return MakeAppear();
        yield return MakeDisappear();
        yield return MakePulse();
        yield return MakeShake();
    }

    /// <summary>
    /// The fade is done at 0.18 s while the scale runs on to 0.3 s; OutBack carries the scale a
    /// little past 1 before it settles there.
    /// </summary>
    private static AnimationClip MakeAppear() => new(Appear, loop: false,
    [
        new ClipTrack(ClipProperty.Scale, [At(0f, AppearFromScale), At(AppearSeconds, 1f, Ease.OutBack)]),
        new ClipTrack(ClipProperty.Opacity, [At(0f, 0f), At(AppearFadeSeconds, 1f, Ease.OutQuad)]),
    ], duration: AppearSeconds);

    /// <summary>
    /// Ends at opacity 0, which the animator keeps even after Stop, so the node stays invisible
    /// until something such as Appear raises it again.
    /// </summary>
    private static AnimationClip MakeDisappear() => new(Disappear, loop: false,
    [
        new ClipTrack(ClipProperty.Scale, [At(0f, 1f), At(DisappearSeconds, DisappearToScale, Ease.InQuad)]),
        new ClipTrack(ClipProperty.Opacity, [At(0f, 1f), At(DisappearSeconds, 0f, Ease.InQuad)]),
    ]);

    /// <summary>
    /// The peak of 1.12 falls at 0.3 * 0.4 = 0.12 s, leaving the longer part for the return to 1.
    /// </summary>
    private static AnimationClip MakePulse() => new(Pulse, loop: false,
    [
        new ClipTrack(ClipProperty.Scale,
            [At(0f, 1f), At(PulseSeconds * 0.4f, PulsePeak, Ease.OutQuad), At(PulseSeconds, 1f, Ease.InOutQuad)]),
    ]);

    private static AnimationClip MakeShake()
    {
        // One key more than there are swings, for the start at rest. The seventh swing lands at 7
        // * 0.06 = 0.42 s, which becomes the duration; its value of 0 brings the node back to its
        // resting x.
        var keys = new Keyframe[ShakeSwings.Length + 1];
        keys[0] = At(0f, 0f);
        for (var i = 0; i < ShakeSwings.Length; i++)
        {
            keys[i + 1] = At((i + 1) * ShakeStepSeconds, ShakeSwings[i], Ease.InOutSine);
        }

        return new AnimationClip(Shake, loop: false, [new ClipTrack(ClipProperty.X, keys)]);
    }
}
