namespace Tavolen.Platform.Text;

/// <summary>Where lines sit across a label's box.</summary>
public enum HorizontalAlign
{
    Left,
    Center,
    Right,
}
