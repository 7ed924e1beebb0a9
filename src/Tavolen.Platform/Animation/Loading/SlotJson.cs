namespace Tavolen.Platform.Animation.Loading;

/// <summary>A slot as written in a rig file.</summary>
internal sealed class SlotJson
{
    public required string Name { get; init; }

    public required string Bone { get; init; }

    public string? Attachment { get; init; }

    /// <summary>Drawing order, back to front; slots without one keep their place in the list.</summary>
    public int Order { get; init; }
}
