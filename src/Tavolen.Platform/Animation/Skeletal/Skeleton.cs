using System.Numerics;

namespace Tavolen.Platform.Animation.Skeletal;

/// <summary>The live pose of a rig: bones with their transforms, slots with their attachments, and a skin.</summary>
public sealed class Skeleton
{
    private readonly Bone[] bones;
    private readonly Slot[] slots;

    public Skeleton(SkeletonData data)
    {
        Data = data;
        bones = new Bone[data.Bones.Count];
        foreach (var bone in data.Bones)
        {
            bones[bone.Index] = new Bone(bone, bone.Parent >= 0 ? bones[bone.Parent] : null);
        }

        slots = [.. data.Slots.Select(s => new Slot(s, bones[s.Bone]))];
        SetToSetupPose();
        UpdateWorldTransforms();
    }

    public SkeletonData Data { get; }

    public IReadOnlyList<Bone> Bones => bones;

    /// <summary>Slots in drawing order.</summary>
    public IReadOnlyList<Slot> Slots => slots;

    /// <summary>The skin the set-up attachments come from.</summary>
    public string Skin { get; private set; } = SkeletonData.DefaultSkin;

    /// <summary>Changes the skin and the slots' attachments; a skin the rig lacks changes nothing.</summary>
    public bool SetSkin(string name)
    {
        if (!Data.Skins.ContainsKey(name))
        {
            return false;
        }

        Skin = name;
        foreach (var slot in slots)
        {
            slot.AttachmentName = SetupAttachment(slot.Data);
        }

        return true;
    }

    /// <summary>What a slot shows at set-up: the skin's choice, else the default skin's, else the slot's own.</summary>
    public string? SetupAttachment(SlotData slot)
    {
        if (Data.Skins.TryGetValue(Skin, out var skin) && skin.TryGetValue(slot.Name, out var chosen))
        {
            return chosen;
        }

        if (Data.Skins.TryGetValue(SkeletonData.DefaultSkin, out var fallback)
            && fallback.TryGetValue(slot.Name, out var standard))
        {
            return standard;
        }

        return slot.Attachment;
    }

    /// <summary>The attachment a slot shows now, or null.</summary>
    public AttachmentData? AttachmentOf(Slot slot) =>
        slot.AttachmentName is { } name ? Data.Attachments.GetValueOrDefault(name) : null;

    public Bone? FindBone(string name) => Array.Find(bones, b => b.Data.Name == name);

    public Slot? FindSlot(string name) => Array.Find(slots, s => s.Data.Name == name);

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var bone in bones)
        {
            bone.SetToSetupPose();
        }
    }

    public void SetSlotsToSetupPose()
    {
        foreach (var slot in slots)
        {
            slot.AttachmentName = SetupAttachment(slot.Data);
            slot.Color = Vector4.One;
        }
    }

    /// <summary>Recomputes every bone's transform, parents first.</summary>
    public void UpdateWorldTransforms()
    {
        foreach (var bone in bones)
        {
            bone.UpdateWorldTransform();
        }
    }
}
