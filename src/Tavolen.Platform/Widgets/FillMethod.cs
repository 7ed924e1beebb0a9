namespace Tavolen.Platform.Widgets;

/// <summary>How an image shows only part of itself, for bars, timers and cooldowns.</summary>
public enum FillMethod
{
    /// <summary>The whole image is shown.</summary>
    None,

    /// <summary>Fills across from the left or right edge.</summary>
    Horizontal,

    /// <summary>Fills up from the bottom or down from the top edge.</summary>
    Vertical,

    /// <summary>Sweeps clockwise round the centre like a clock hand, from the edge given as origin.</summary>
    Radial360,
}
