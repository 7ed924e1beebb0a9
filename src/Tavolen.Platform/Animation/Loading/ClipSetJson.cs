namespace Tavolen.Platform.Animation.Loading;

/// <summary>A clip file as written: animator states by name.</summary>
internal sealed class ClipSetJson
{
    public Dictionary<string, ClipJson> States { get; set; } = [];
}
