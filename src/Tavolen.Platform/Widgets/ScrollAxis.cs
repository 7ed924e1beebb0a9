namespace Tavolen.Platform.Widgets;

/// <summary>The direction a scroll view moves its content.</summary>
public enum ScrollAxis
{
    Vertical,
    Horizontal,
}
