using System.Numerics;
using Tavolen.Platform.Animation.Skeletal;

namespace Tavolen.Platform.Tests.Animation;

/// <summary>A rig's pose at a moment of an animation, to tell whether a loop ends where it starts.</summary>
internal static class RigPose
{
    private const float Near = 1e-3f;

    /// <summary>Every bone's world matrix and every slot's attachment and colour at the time.</summary>
    public static (Matrix3x2[] Bones, string[] Slots) At(SkeletonData rig, SkeletalAnimation animation, float time)
    {
        var skeleton = new Skeleton(rig);
        skeleton.SetToSetupPose();
        animation.Apply(skeleton, time, 1f);
        skeleton.UpdateWorldTransforms();
        var slots = skeleton.Slots.Select(s => $"{s.AttachmentName}@{s.Color}").ToArray();
        return ([.. skeleton.Bones.Select(b => b.WorldMatrix)], slots);
    }

    /// <summary>Whether two bone matrices agree within a thousandth.</summary>
    public static bool Same(Matrix3x2 a, Matrix3x2 b) =>
        MathF.Abs(a.M11 - b.M11) < Near && MathF.Abs(a.M12 - b.M12) < Near && MathF.Abs(a.M21 - b.M21) < Near
        && MathF.Abs(a.M22 - b.M22) < Near && MathF.Abs(a.M31 - b.M31) < Near && MathF.Abs(a.M32 - b.M32) < Near;
}
