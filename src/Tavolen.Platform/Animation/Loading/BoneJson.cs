namespace Tavolen.Platform.Animation.Loading;

/// <summary>A bone as written in a rig file.</summary>
internal sealed class BoneJson
{
    public required string Name { get; init; }

    public string? Parent { get; init; }

    public float X { get; init; }

    public float Y { get; init; }

    public float Rotation { get; init; }

    public float ScaleX { get; init; } = 1f;

    public float ScaleY { get; init; } = 1f;
}
