namespace Tavolen.Platform.Animation.Loading;

/// <summary>An attachment as written in a rig file.</summary>
internal sealed class AttachmentJson
{
    public required string Art { get; init; }

    public float X { get; init; }

    public float Y { get; init; }

    public float Width { get; init; } = 1f;

    public float Height { get; init; } = 1f;

    public float Rotation { get; init; }

    public float PivotX { get; init; } = 0.5f;

    public float PivotY { get; init; } = 0.5f;
}
