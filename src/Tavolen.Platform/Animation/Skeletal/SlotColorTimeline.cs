using System.Numerics;

namespace Tavolen.Platform.Animation.Skeletal;

/// <summary>Tints and fades a slot; an opacity-only timeline leaves the tint alone.</summary>
public sealed class SlotColorTimeline(int slot, Keyframe[] keys, bool opacityOnly) : Timeline
{
    public int Slot { get; } = slot;

    /// <summary>True when the keys hold only an opacity (in x), not a colour.</summary>
    public bool OpacityOnly { get; } = opacityOnly;

    public override float Duration => Keyframes.End(keys);

    public override void Apply(Skeleton skeleton, float time, float alpha)
    {
        var target = skeleton.Slots[Slot];
        var value = Keyframes.Sample(keys, time);
        target.Color = OpacityOnly
            ? target.Color with { W = float.Lerp(target.Color.W, value.X, alpha) }
            : Vector4.Lerp(target.Color, value, alpha);
    }
}
