namespace Tavolen.Platform.Animation.Loading;

/// <summary>The timelines of one slot in a rig animation.</summary>
internal sealed class SlotTimelinesJson
{
    public List<KeyJson>? Attachment { get; init; }

    public List<KeyJson>? Color { get; init; }

    public List<KeyJson>? Opacity { get; init; }
}
