using Tavolen.Driver;

namespace Tavolen.Tools;

/// <summary>
/// Whoever plays the kitchen while the bench measures it. It is asked once before every frame, may read the game
/// and put pointer events into the runtime's input, and never steps the game itself: the bench steps and times
/// each frame, so the player's own thinking is left out of the figures.
/// </summary>
public interface IBenchPlayer
{
    /// <summary>Looks at the kitchen and queues this frame's pointer events, if any.</summary>
    void Act(GameDriver game);
}
