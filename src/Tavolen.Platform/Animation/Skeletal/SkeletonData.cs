namespace Tavolen.Platform.Animation.Skeletal;

/// <summary>A rig as read from the content: bones, slots, attachments, skins and animations.</summary>
public sealed class SkeletonData
{
    /// <summary>Name of the skin that every skeleton starts with and falls back to.</summary>
    public const string DefaultSkin = "default";

    public required string Name { get; init; }

    /// <summary>Bones, each after its parent.</summary>
    public required IReadOnlyList<BoneData> Bones { get; init; }

    /// <summary>Slots in drawing order, back to front.</summary>
    public required IReadOnlyList<SlotData> Slots { get; init; }

    public required IReadOnlyDictionary<string, AttachmentData> Attachments { get; init; }

    /// <summary>For each skin, the attachment that each slot it names shows in the set-up pose.</summary>
    public required IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> Skins { get; init; }

    public required IReadOnlyDictionary<string, SkeletalAnimation> Animations { get; init; }

    public BoneData? FindBone(string name) => Bones.FirstOrDefault(b => b.Name == name);

    public SlotData? FindSlot(string name) => Slots.FirstOrDefault(s => s.Name == name);

    public SkeletalAnimation? FindAnimation(string name) => Animations.GetValueOrDefault(name);

    /// <summary>Every art id the attachments use, for warming the art before a scene shows the rig.</summary>
    public IEnumerable<string> ArtIds() => Attachments.Values.Select(a => a.Art).Distinct(StringComparer.Ordinal);
}
