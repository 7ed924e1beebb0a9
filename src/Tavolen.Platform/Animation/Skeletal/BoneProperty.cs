namespace Tavolen.Platform.Animation.Skeletal;

/// <summary>What a bone timeline moves.</summary>
public enum BoneProperty
{
    /// <summary>Degrees added to the set-up rotation.</summary>
    Rotate,

    /// <summary>World units added to the set-up position.</summary>
    Translate,

    /// <summary>Multiples of the set-up scale.</summary>
    Scale,
}
