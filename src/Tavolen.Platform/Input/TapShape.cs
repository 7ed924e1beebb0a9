namespace Tavolen.Platform.Input;

/// <summary>The outline of a tap area.</summary>
public enum TapShape
{
    Box,
    Circle,
}
