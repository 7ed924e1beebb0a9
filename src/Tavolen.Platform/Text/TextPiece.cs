using SkiaSharp;

namespace Tavolen.Platform.Text;

/// <summary>Part of a laid-out line: text in one colour from an x offset (design pixels) in the line.</summary>
public readonly record struct TextPiece(string Text, SKColor? Color, float X);
