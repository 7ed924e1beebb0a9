using System.Numerics;

namespace Tavolen.Platform.Animation;

/// <summary>A value at a moment of an animation; its ease shapes the way from the previous key into this one.</summary>
public readonly record struct Keyframe(float Time, Vector4 Value, Ease Ease = Ease.Linear)
{
    /// <summary>A key holding one number.</summary>
    public static Keyframe At(float time, float value, Ease ease = Ease.Linear) =>
        new(time, new Vector4(value, 0f, 0f, 0f), ease);

    /// <summary>A key holding a 2D vector.</summary>
    public static Keyframe At(float time, Vector2 value, Ease ease = Ease.Linear) =>
        new(time, new Vector4(value, 0f, 0f), ease);
}
