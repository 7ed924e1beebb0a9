/*
 * Samples keyframes and blends the result into one live bone's local pose; the bone's WorldMatrix
 * stays as it was until Skeleton.UpdateWorldTransforms runs.
 */
using System.Numerics;

namespace Tavolen.Platform.Animation.Skeletal;

/// <summary>Rotates, moves or scales one bone relative to its set-up pose.</summary>
public sealed class BoneTimeline(int bone, BoneProperty property, Keyframe[] keys) : Timeline
{
    public int Bone { get; } = bone;

    public BoneProperty Property { get; } = property;

    public override float Duration => Keyframes.End(keys);

    public override void Apply(Skeleton skeleton, float time, float alpha)
    {
        var target = skeleton.Bones[Bone];
        var setup = target.Data;
        var value = Keyframes.Sample(keys, time);
        switch (Property)
        {
            case BoneProperty.Rotate:
                // Keys offset the set-up angle, not the current one: held 10, set-up 30, key 20
                // and alpha 0.5 give 30, halfway from 10 to 50.
                target.Rotation = float.Lerp(target.Rotation, setup.Rotation + value.X, alpha);
                break;
            case BoneProperty.Translate:
                target.Position = Vector2.Lerp(target.Position, setup.Position + new Vector2(value.X, value.Y), alpha);
                break;
            case BoneProperty.Scale:
                // Scale keys multiply, so a key of 1, not 0, means the set-up scale.
                target.Scale = Vector2.Lerp(target.Scale, setup.Scale * new Vector2(value.X, value.Y), alpha);
                break;
        }
    }
}
