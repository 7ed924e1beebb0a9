namespace Tavolen.Platform.Animation.Loading;

/// <summary>A slot as written in a rig file.</summary>
internal sealed class SlotJson
{
    public required string Name { get; set; }

    public required string Bone { get; set; }

    public string? Attachment { get; set; }

    /// <summary>Drawing order, back to front; slots without one keep their place in the list.</summary>
    public int Order { get; set; }
}
