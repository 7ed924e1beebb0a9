namespace Tavolen.Platform.Text;

/// <summary>A text laid out in a box: its lines, the size it settled on and whether it still overflows.</summary>
public sealed record TextBlock(IReadOnlyList<TextLine> Lines, float FontSize, float LineHeight, bool Overflows)
{
    /// <summary>Height of the block of lines in design pixels.</summary>
    public float Height => Lines.Count * LineHeight;

    /// <summary>Width of the widest line in design pixels.</summary>
    public float Width => Lines.Count == 0 ? 0f : Lines.Max(l => l.Width);
}
