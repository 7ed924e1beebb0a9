namespace Tavolen.Platform.Text;

/// <summary>What a label does when its text does not fit its box.</summary>
public enum TextOverflow
{
    /// <summary>Keeps the given line breaks and shrinks the type until it fits.</summary>
    Shrink,

    /// <summary>Breaks lines at the box's width, then shrinks if the lines are still too tall.</summary>
    Wrap,
}
