using System.Numerics;

namespace Tavolen.Platform.Animation.Skeletal;

/// <summary>
/// A drawing hung on a slot: the pivot (0..1 from the drawing's left and bottom) sits at the offset in the
/// bone's space, and the drawing turns about it by the rotation.
/// </summary>
public sealed record AttachmentData(
    string Name, string Art, Vector2 Offset, Vector2 Size, float Rotation, Vector2 Pivot)
{
    /// <summary>From the drawing's pivot space to the bone's space.</summary>
    public Matrix3x2 LocalMatrix { get; } =
        Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(Offset);
}
