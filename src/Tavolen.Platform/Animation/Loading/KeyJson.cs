namespace Tavolen.Platform.Animation.Loading;

/// <summary>A key as written in a rig or clip file; which fields count depends on the timeline.</summary>
internal sealed class KeyJson
{
    public float Time { get; set; }

    public float? Value { get; set; }

    public float? X { get; set; }

    public float? Y { get; set; }

    /// <summary>"#rrggbb" or "#rrggbbaa".</summary>
    public string? Color { get; set; }

    /// <summary>An attachment or art id; absent or null shows nothing.</summary>
    public string? Name { get; set; }

    public Ease Ease { get; set; } = Ease.Linear;
}
