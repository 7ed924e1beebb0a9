namespace Tavolen.Platform.Text;

/// <summary>Where the block of lines sits up and down a label's box.</summary>
public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}
