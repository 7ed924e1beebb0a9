using System.Numerics;

namespace Tavolen.Platform.Animation.Skeletal;

/// <summary>A bone of a live skeleton: its pose relative to its parent and its transform in skeleton space.</summary>
public sealed class Bone(BoneData data, Bone? parent)
{
    public BoneData Data { get; } = data;

    public Bone? Parent { get; } = parent;

    /// <summary>Position relative to the parent, in world units.</summary>
    public Vector2 Position { get; set; } = data.Position;

    /// <summary>Degrees relative to the parent, counter-clockwise.</summary>
    public float Rotation { get; set; } = data.Rotation;

    public Vector2 Scale { get; set; } = data.Scale;

    /// <summary>From the bone's space to the skeleton's (the node's local space), as of the last update.</summary>
    public Matrix3x2 WorldMatrix { get; private set; } = Matrix3x2.Identity;

    /// <summary>Where the bone's origin is in the skeleton's space.</summary>
    public Vector2 WorldPosition => WorldMatrix.Translation;

    /// <summary>The bone's direction in the skeleton's space, in degrees.</summary>
    public float WorldRotation => MathF.Atan2(WorldMatrix.M12, WorldMatrix.M11) * 180f / MathF.PI;

    public void SetToSetupPose()
    {
        Position = Data.Position;
        Rotation = Data.Rotation;
        Scale = Data.Scale;
    }

    /// <summary>Recomputes the transform; the parent's must be up to date.</summary>
    public void UpdateWorldTransform()
    {
        var local = Matrix3x2.CreateScale(Scale)
            * Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(Position);
        WorldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
    }
}
