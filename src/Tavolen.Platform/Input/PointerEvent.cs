using System.Numerics;

namespace Tavolen.Platform.Input;

/// <summary>One finger or mouse event in window pixels, as the host saw it.</summary>
/// <param name="Kind">What happened.</param>
/// <param name="PointerId">Which finger; the mouse is 0.</param>
/// <param name="Pixel">Where, in window pixels from the top left.</param>
/// <param name="Amount">For a wheel, the notches turned (positive away from the player, which zooms in).</param>
public readonly record struct PointerEvent(PointerEventKind Kind, int PointerId, Vector2 Pixel, float Amount = 0f);
