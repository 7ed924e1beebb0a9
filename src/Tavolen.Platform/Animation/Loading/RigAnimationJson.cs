namespace Tavolen.Platform.Animation.Loading;

/// <summary>An animation as written in a rig file: timelines by bone and by slot.</summary>
internal sealed class RigAnimationJson
{
    public Dictionary<string, BoneTimelinesJson> Bones { get; set; } = [];

    public Dictionary<string, SlotTimelinesJson> Slots { get; set; } = [];
}
