using System.Numerics;

namespace Tavolen.Platform.Input;

/// <summary>Where a finger is, in window pixels and in the target's world or design units.</summary>
/// <param name="PointerId">Which finger; the mouse is 0.</param>
/// <param name="Pixel">Window pixels from the top left.</param>
/// <param name="Position">World units for world targets, design units for screen widgets.</param>
/// <param name="PressPosition">Where the finger went down, in the same units.</param>
/// <param name="IsOver">Whether the finger is over the target now.</param>
/// <param name="IsDrag">Whether the finger has moved beyond the tap tolerance since it went down.</param>
public readonly record struct PointerInfo(
    int PointerId, Vector2 Pixel, Vector2 Position, Vector2 PressPosition, bool IsOver, bool IsDrag);
