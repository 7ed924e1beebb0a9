/*
 * Keeps the drawing ids in one place, so that layout code refers to a constant instead of
 * repeating a path. All lists the same constants by hand; a new one must be added there too, or it
 * is left out of the warming.
 */
namespace Tavolen.Game.Progress.Upgrades;

/// <summary>Ids of the drawings of the upgrade screens, the shortfall dialog and the suggestion.</summary>
public static class UpgradeArt
{
    /// <summary>
    /// Also stands in both looks of the detail panel until FillDetail sets their ArtId.
    /// </summary>
    public const string Tile = "progress/upgrades/tile";
    public const string TileLocked = "progress/upgrades/tile_locked";
    public const string Focus = "progress/upgrades/focus";
    public const string MysteryBox = "progress/upgrades/mystery_box";
    public const string PipOn = "progress/upgrades/pip_on";
    public const string PipOff = "progress/upgrades/pip_off";
    public const string Arrow = "progress/upgrades/arrow";
    public const string Units = "progress/upgrades/units";
    public const string Button = "progress/upgrades/upgrade_button";
    public const string MaxBadge = "progress/upgrades/max_badge";
    /// <summary>
    /// The layout draws this twice: as the hand over the tiles and as the hand on the upgrade
    /// button.
    /// </summary>
    public const string Hand = "people/hand-point-chef";
    public const string Seconds = "kitchen/hud/icon_timer";
    public const string Gold = "ui/icon-gold";
    public const string Ruby = "ui/icon-ruby";
    public const string Recommend = "menu/levels/recommend";
    public const string Well = "menu/levels/list_well";
    public const string Strip = "menu/levels/info_strip";

    /// <summary>Every drawing of the upgrade screens, to warm with the menu.</summary>
    public static IEnumerable<string> All() =>
    [
        Tile, TileLocked, Focus, MysteryBox, PipOn, PipOff, Arrow, Units, Button, MaxBadge, Hand, Seconds, Gold, Ruby,
        Recommend, Well, Strip,
    ];
}
