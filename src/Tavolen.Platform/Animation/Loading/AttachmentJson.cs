/*
 * Holds one attachment's JSON fields: only the art is required, an omitted size is 1 by 1, and
 * RigReader packs the number pairs into vectors.
 */
namespace Tavolen.Platform.Animation.Loading;

/// <summary>An attachment as written in a rig file.</summary>
internal sealed class AttachmentJson
{
    public required string Art { get; set; }

    public float X { get; set; }

    public float Y { get; set; }

    public float Width { get; set; } = 1f;

    public float Height { get; set; } = 1f;

    public float Rotation { get; set; }

    public float PivotX { get; set; } = 0.5f;

    public float PivotY { get; set; } = 0.5f;
}
