using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Kitchen.Level;

/// <summary>A booster's item id and the HUD badge shown while that booster is equipped.</summary>
public sealed class BoosterItem
{
    public int id { get; init; }

    public Node? booster { get; init; }
}
