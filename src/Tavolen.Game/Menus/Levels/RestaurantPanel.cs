using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Menus.Levels;

/// <summary>The restaurant panel's parts that the hub opens, closes and moves between restaurants.</summary>
public sealed record RestaurantPanel(
    Node Root,
    Animator Animator,
    LevelSelectController List,
    LevelSelectorController Starter,
    Button Previous,
    Button Next,
    Button Close,
    Node UpgradeDot);
