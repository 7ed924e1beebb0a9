namespace Tavolen.Platform.Animation.Loading;

/// <summary>The timelines of one bone in a rig animation.</summary>
internal sealed class BoneTimelinesJson
{
    public List<KeyJson>? Rotate { get; set; }

    public List<KeyJson>? Translate { get; set; }

    public List<KeyJson>? Scale { get; set; }
}
