namespace Tavolen.Platform.Animation;

/// <summary>What a clip track moves on its node.</summary>
public enum ClipProperty
{
    /// <summary>Offset along x from the resting place, in world units.</summary>
    X,

    /// <summary>Offset along y from the resting place, in world units.</summary>
    Y,

    /// <summary>Both axes of the scale, as a multiple of the resting scale.</summary>
    Scale,

    ScaleX,

    ScaleY,

    /// <summary>Degrees added to the resting rotation, counter-clockwise.</summary>
    Rotation,

    /// <summary>The animator's own opacity, 0 to 1, which fades the node and its children.</summary>
    Opacity,
}
