using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Menus.Hub;

/// <summary>The header's widgets: the player level, the experience bar, gold, rubies and energy.</summary>
public sealed record HeaderView(
    Label LevelText,
    ProgressBar ExpBar,
    CounterPill GoldText,
    CounterPill GemText,
    CounterPill EnergyText,
    Node CoinIcon,
    Node GemIcon,
    Node PropLayer);
