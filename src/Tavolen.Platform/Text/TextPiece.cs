using SkiaSharp;

namespace Tavolen.Platform.Text;

/// <summary>Part of a laid-out line: text in one colour starting at an x offset from the line's left, in pixels.</summary>
public readonly record struct TextPiece(string Text, SKColor? Color, float X);
