namespace Tavolen.Platform.Widgets;

/// <summary>The states a pressable widget shows.</summary>
public enum ButtonLook
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}
