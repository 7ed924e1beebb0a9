/*
 * Mirrors the rig file's JSON; every section defaults to empty when omitted, and RigReader checks
 * the names that link them.
 */
namespace Tavolen.Platform.Animation.Loading;

/// <summary>A rig file as written.</summary>
internal sealed class RigJson
{
    public List<BoneJson> Bones { get; set; } = [];

    public List<SlotJson> Slots { get; set; } = [];

    public Dictionary<string, AttachmentJson> Attachments { get; set; } = [];

    public Dictionary<string, Dictionary<string, string>> Skins { get; set; } = [];

    public Dictionary<string, RigAnimationJson> Animations { get; set; } = [];
}
