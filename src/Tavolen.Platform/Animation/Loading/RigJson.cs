namespace Tavolen.Platform.Animation.Loading;

/// <summary>A rig file as written.</summary>
internal sealed class RigJson
{
    public List<BoneJson> Bones { get; init; } = [];

    public List<SlotJson> Slots { get; init; } = [];

    public Dictionary<string, AttachmentJson> Attachments { get; init; } = [];

    public Dictionary<string, Dictionary<string, string>> Skins { get; init; } = [];

    public Dictionary<string, RigAnimationJson> Animations { get; init; } = [];
}
