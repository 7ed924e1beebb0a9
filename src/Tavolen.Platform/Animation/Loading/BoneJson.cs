namespace Tavolen.Platform.Animation.Loading;

/// <summary>A bone as written in a rig file.</summary>
internal sealed class BoneJson
{
    public required string Name { get; set; }

    public string? Parent { get; set; }

    public float X { get; set; }

    public float Y { get; set; }

    public float Rotation { get; set; }

    public float ScaleX { get; set; } = 1f;

    public float ScaleY { get; set; } = 1f;
}
