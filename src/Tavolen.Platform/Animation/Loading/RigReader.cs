/*
 * Builds a SkeletonData from rig JSON by turning bone and slot names into list indices and
 * checking attachment names against the attachment table. The order of the steps matters: slots
 * need the bones, skins need slots and attachments, and animations need all three. KeyReader
 * converts the keys of each timeline. The first broken rule throws InvalidDataException with the
 * rig and the offending place in its message, so no partly built rig is returned.
 */
using System.Numerics;
using Tavolen.Platform.Animation.Skeletal;

namespace Tavolen.Platform.Animation.Loading;

/// <summary>Reads a rig file into <see cref="SkeletonData"/>, refusing names that lead nowhere.</summary>
public static class RigReader
{
    /// <summary>Reads the rig; throws <see cref="InvalidDataException"/> saying what is wrong.</summary>
    public static SkeletonData Read(string name, string json)
    {
        var file = JsonFile.Parse(json, AnimationJsonContext.Default.RigJson, $"The rig {name}");

        var bones = ReadBones(name, file.Bones);
        var slots = ReadSlots(name, file.Slots, bones);
        // Ordinal comparison makes names case-sensitive, matching the == tests used for bones and
        // slots.
        var attachments = file.Attachments.ToDictionary(p => p.Key, p => ToAttachment(p.Key, p.Value),
            StringComparer.Ordinal);
        var skins = ReadSkins(name, file.Skins, slots, attachments);
        CheckSlotAttachments(name, slots, attachments);
        var animations = file.Animations.ToDictionary(
            p => p.Key,
            p => ReadAnimation($"The animation {p.Key} of the rig {name}", p.Key, p.Value, bones, slots, attachments),
            StringComparer.Ordinal);
        return new SkeletonData
        {
            Name = name,
            Bones = bones,
            Slots = slots,
            Attachments = attachments,
            Skins = skins,
            Animations = animations,
        };
    }

    /// <summary>
    /// Keeps file order, so a bone's index is its place in the file. Slots and bone timelines store
    /// that index, which means the list must not be reordered afterwards.
    /// </summary>
    private static List<BoneData> ReadBones(string rig, List<BoneJson> written)
    {
        var bones = new List<BoneData>(written.Count);
        foreach (var bone in written)
        {
            if (bones.Exists(b => b.Name == bone.Name))
            {
                throw new InvalidDataException($"The rig {rig} has two bones named {bone.Name}.");
            }

            // Only bones already added are searched, so a parent's index is always lower than its
            // child's, and self-parenting or cycles are refused. A bone without a parent gets -1.
            // With "hip" then "leg" under "hip", leg gets index 1 and parent 0; in the opposite
            // order leg is rejected.
            var parent = bone.Parent is null ? -1 : bones.FindIndex(b => b.Name == bone.Parent);
            if (bone.Parent is not null && parent < 0)
            {
                throw new InvalidDataException(
                    $"The bone {bone.Name} of the rig {rig} names the parent {bone.Parent}, which is not above it.");
            }

            bones.Add(new BoneData(bones.Count, bone.Name, parent, new Vector2(bone.X, bone.Y), bone.Rotation,
                new Vector2(bone.ScaleX, bone.ScaleY)));
        }

        return bones;
    }

    /// <summary>
    /// Sorts the slots before numbering them, so a slot's index is its place in drawing order
    /// rather than in the file. Timelines refer to slots by this index.
    /// </summary>
    private static List<SlotData> ReadSlots(string rig, List<SlotJson> written, List<BoneData> bones)
    {
        // Ties on order fall back to file position. Slots a, b, c with orders 0, -1, 0 come out as
        // b, a, c and get the indices 0, 1, 2.
        var ordered = written.Select((slot, place) => (slot, place))
            .OrderBy(p => p.slot.Order).ThenBy(p => p.place).Select(p => p.slot).ToList();
        var slots = new List<SlotData>(ordered.Count);
        foreach (var slot in ordered)
        {
            var bone = bones.FindIndex(b => b.Name == slot.Bone);
            if (bone < 0)
            {
                throw new InvalidDataException($"The slot {slot.Name} of the rig {rig} names no bone {slot.Bone}.");
            }

            if (slots.Exists(s => s.Name == slot.Name))
            {
                throw new InvalidDataException($"The rig {rig} has two slots named {slot.Name}.");
            }

            // The attachment name is stored unchecked here; CheckSlotAttachments tests it once the
            // attachment table exists.
            slots.Add(new SlotData(slots.Count, slot.Name, bone, slot.Attachment));
        }

        return slots;
    }

    private static AttachmentData ToAttachment(string name, AttachmentJson a) => new(name, a.Art,
        new Vector2(a.X, a.Y), new Vector2(a.Width, a.Height), a.Rotation, new Vector2(a.PivotX, a.PivotY));

    /// <summary>
    /// Maps each skin to its choice of attachment by slot name. Both names of each pair must exist
    /// in the rig, but the result keeps names, not indices.
    /// </summary>
    private static Dictionary<string, IReadOnlyDictionary<string, string>> ReadSkins(string rig,
        Dictionary<string, Dictionary<string, string>> written, List<SlotData> slots,
        Dictionary<string, AttachmentData> attachments)
    {
        var skins = new Dictionary<string, IReadOnlyDictionary<string, string>>(StringComparer.Ordinal);
        foreach (var (skin, choices) in written)
        {
            foreach (var (slot, attachment) in choices)
            {
                var where = $"The skin {skin} of the rig {rig}";
                // Called for its check alone; the returned index is not needed.
                RequireSlot(slots, slot, where);
                RequireAttachment(attachments, attachment, where);
            }

            skins[skin] = new Dictionary<string, string>(choices, StringComparer.Ordinal);
        }

        // Guarantees that the default skin can be looked up: an empty one is added if the file has
        // none, and one the file defines is left as it is.
        skins.TryAdd(SkeletonData.DefaultSkin, new Dictionary<string, string>(StringComparer.Ordinal));
        return skins;
    }

    private static void CheckSlotAttachments(string rig, List<SlotData> slots,
        Dictionary<string, AttachmentData> attachments)
    {
        foreach (var slot in slots)
        {
            // A slot may start without an attachment, so null passes.
            if (slot.Attachment is { } attachment)
            {
                RequireAttachment(attachments, attachment, $"The slot {slot.Name} of the rig {rig}");
            }
        }
    }

    /// <summary>
    /// Flattens the timelines by bone and by slot into one list, bones first, each carrying the
    /// index of its target. An unknown bone or slot name fails the whole rig.
    /// </summary>
    private static SkeletalAnimation ReadAnimation(string where, string name, RigAnimationJson written,
        List<BoneData> bones, List<SlotData> slots, Dictionary<string, AttachmentData> attachments)
    {
        var timelines = new List<Timeline>();
        foreach (var (boneName, lines) in written.Bones)
        {
            var bone = bones.FindIndex(b => b.Name == boneName);
            if (bone < 0)
            {
                throw new InvalidDataException($"{where} names no bone {boneName}.");
            }

            AddBoneTimelines(timelines, $"{where}, bone {boneName}", bone, lines);
        }

        foreach (var (slotName, lines) in written.Slots)
        {
            var slot = RequireSlot(slots, slotName, where);
            AddSlotTimelines(timelines, $"{where}, slot {slotName}", slot, lines, attachments);
        }

        return new SkeletalAnimation(name, timelines);
    }

    /// <summary>
    /// Adds a timeline for each property present. An absent property adds nothing, but one written
    /// as an empty list is refused by KeyReader.
    /// </summary>
    private static void AddBoneTimelines(List<Timeline> into, string where, int bone, BoneTimelinesJson lines)
    {
        if (lines.Rotate is { } rotate)
        {
            into.Add(new BoneTimeline(bone, BoneProperty.Rotate, KeyReader.Numbers(rotate, $"{where}, rotate")));
        }

        if (lines.Translate is { } translate)
        {
            into.Add(new BoneTimeline(bone, BoneProperty.Translate,
                KeyReader.Offsets(translate, $"{where}, translate")));
        }

        if (lines.Scale is { } scale)
        {
            into.Add(new BoneTimeline(bone, BoneProperty.Scale, KeyReader.Scales(scale, $"{where}, scale")));
        }
    }

    /// <summary>
    /// Follows the same rule as the bone timelines: absent properties are skipped and empty lists
    /// refused.
    /// </summary>
    private static void AddSlotTimelines(List<Timeline> into, string where, int slot, SlotTimelinesJson lines,
        Dictionary<string, AttachmentData> attachments)
    {
        if (lines.Attachment is { } attachment)
        {
            var keys = KeyReader.Names(attachment, $"{where}, attachment");
            foreach (var key in keys)
            {
                // A null name is a valid key that shows nothing, so only real names are looked up.
                if (key.Name is not null)
                {
                    RequireAttachment(attachments, key.Name, where);
                }
            }

            into.Add(new SlotAttachmentTimeline(slot, keys));
        }

        if (lines.Color is { } color)
        {
            into.Add(new SlotColorTimeline(slot, KeyReader.Colors(color, $"{where}, color"), opacityOnly: false));
        }

        // Opacity keys hold their number in X, unlike colour keys, which fill all four components;
        // the flag tells the shared timeline type which layout it has. A slot with both gets two
        // timelines, colour first.
        if (lines.Opacity is { } opacity)
        {
            into.Add(new SlotColorTimeline(slot, KeyReader.Numbers(opacity, $"{where}, opacity"), opacityOnly: true));
        }
    }

    /// <summary>
    /// Returns the slot's index in drawing order, or throws with the caller's location text.
    /// </summary>
    private static int RequireSlot(List<SlotData> slots, string name, string where)
    {
        var index = slots.FindIndex(s => s.Name == name);
        return index >= 0 ? index : throw new InvalidDataException($"{where} names no slot {name}.");
    }

    private static void RequireAttachment(Dictionary<string, AttachmentData> attachments, string name, string where)
    {
        if (!attachments.ContainsKey(name))
        {
            throw new InvalidDataException($"{where} names no attachment {name}.");
        }
    }
}
