namespace Tavolen.Platform.Widgets;

/// <summary>The edge a fill grows from; for a radial fill, the clock position where the sweep starts.</summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}
