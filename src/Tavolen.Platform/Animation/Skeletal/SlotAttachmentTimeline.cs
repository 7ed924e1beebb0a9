namespace Tavolen.Platform.Animation.Skeletal;

/// <summary>Switches the attachment a slot shows, such as closed eyes for a blink.</summary>
public sealed class SlotAttachmentTimeline(int slot, NamedKey[] keys) : Timeline
{
    /// <summary>Below this blend a switch is not made: a picture cannot be half swapped.</summary>
    private const float SwitchAlpha = 0.5f;

    public int Slot { get; } = slot;

    public override float Duration => Keyframes.End(keys);

    public override void Apply(Skeleton skeleton, float time, float alpha)
    {
        var index = Keyframes.LastAtOrBefore(keys, time);
        if (index >= 0 && alpha >= SwitchAlpha)
        {
            skeleton.Slots[Slot].AttachmentName = keys[index].Name;
        }
    }
}
