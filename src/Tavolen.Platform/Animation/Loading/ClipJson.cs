namespace Tavolen.Platform.Animation.Loading;

/// <summary>An animator state as written in a clip file.</summary>
internal sealed class ClipJson
{
    public bool Loop { get; set; }

    /// <summary>Seconds; by default the time of the last key.</summary>
    public float? Duration { get; set; }

    /// <summary>Keys by property: x, y, scale, scaleX, scaleY, rotation, opacity.</summary>
    public Dictionary<string, List<KeyJson>> Tracks { get; set; } = [];

    /// <summary>Art swaps: keys with a name.</summary>
    public List<KeyJson> Sprites { get; set; } = [];
}
