using System.Numerics;
using Tavolen.Platform.Animation;

namespace Tavolen.Platform.Drawing;

/// <summary>One stop of a cinematic: where the camera goes, how close, how long it moves and stays.</summary>
/// <param name="Position">World point to bring to the middle of the window.</param>
/// <param name="Zoom">Zoom to arrive at.</param>
/// <param name="MoveSeconds">Game seconds to ease from wherever the camera is to here; 0 cuts.</param>
/// <param name="HoldSeconds">Game seconds to stay before moving on.</param>
/// <param name="Ease">The curve of the move.</param>
public readonly record struct CameraShot(
    Vector2 Position, float Zoom, float MoveSeconds, float HoldSeconds, Ease Ease = Ease.InOutSine);
