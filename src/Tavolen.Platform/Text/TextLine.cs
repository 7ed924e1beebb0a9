namespace Tavolen.Platform.Text;

/// <summary>One laid-out line: its pieces and its width in design pixels.</summary>
public sealed record TextLine(IReadOnlyList<TextPiece> Pieces, float Width);
