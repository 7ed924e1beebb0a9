using System.Numerics;

namespace Tavolen.Platform.Animation.Skeletal;

/// <summary>A slot of a live skeleton: which attachment it shows and its colour.</summary>
public sealed class Slot(SlotData data, Bone bone)
{
    public SlotData Data { get; } = data;

    public Bone Bone { get; } = bone;

    /// <summary>The attachment shown, or null for none.</summary>
    public string? AttachmentName { get; set; }

    /// <summary>Red, green, blue and opacity from 0 to 1; white and opaque draw the drawing as it is.</summary>
    public Vector4 Color { get; set; } = Vector4.One;
}
