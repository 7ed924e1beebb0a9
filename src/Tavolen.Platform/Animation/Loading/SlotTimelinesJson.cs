namespace Tavolen.Platform.Animation.Loading;

/// <summary>The timelines of one slot in a rig animation.</summary>
internal sealed class SlotTimelinesJson
{
    public List<KeyJson>? Attachment { get; set; }

    public List<KeyJson>? Color { get; set; }

    public List<KeyJson>? Opacity { get; set; }
}
