namespace Tavolen.Platform.Animation.Loading;

/// <summary>A key as written in a rig or clip file; which fields count depends on the timeline.</summary>
internal sealed class KeyJson
{
    public float Time { get; init; }

    public float? Value { get; init; }

    public float? X { get; init; }

    public float? Y { get; init; }

    /// <summary>"#rrggbb" or "#rrggbbaa".</summary>
    public string? Color { get; init; }

    /// <summary>An attachment or art id; absent or null shows nothing.</summary>
    public string? Name { get; init; }

    public Ease Ease { get; init; } = Ease.Linear;
}
