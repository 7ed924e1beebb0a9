namespace Tavolen.Game.Menus;

/// <summary>Ids of the drawings that the menus, the map and the zone carousel show.</summary>
public static class MenuArt
{
    public const string Gold = "ui/icon-gold";
    public const string Ruby = "ui/icon-ruby";
    public const string Energy = "ui/icon-energy";
    public const string LevelBadge = "menu/level-badge";
    public const string MenuButton = "menu/button-menu";
    public const string SettingsButton = "menu/button-settings";
    public const string ZonesButton = "menu/button-zones";
    public const string NoticeDot = "menu/notice-dot";
    public const string StarOn = "menu/star-big-on";
    public const string StarOff = "menu/star-big-off";
    public const string Toast = "menu/toast";
    public const string ExperienceStar = "map/star_on";
    public const string KeyBadge = "map/key_badge";
    public const string Airplane = "map/airplane";

    /// <summary>The island drawing of a zone.</summary>
    public static string Island(int zone) => $"map/zone{zone}_island";

    /// <summary>A restaurant's building, open or locked.</summary>
    public static string Building(int restaurant, bool open) =>
        $"map/building_{restaurant}_{(open ? "open" : "locked")}";

    /// <summary>One of the three cloud drawings.</summary>
    public static string Cloud(int index) => $"map/cloud_{index}";

    /// <summary>Every drawing of the main menu, to warm before it is built.</summary>
    public static IEnumerable<string> ForMainMenu()
    {
        string[] fixedArt = [Gold, Ruby, Energy, LevelBadge, MenuButton, SettingsButton, ZonesButton, NoticeDot, StarOn,
            StarOff, Toast, ExperienceStar, KeyBadge, Airplane, Island(0), Island(1), Cloud(1), Cloud(2), Cloud(3)];
        return fixedArt.Concat(Enumerable.Range(1, 9).SelectMany(r => new[] { Building(r, true), Building(r, false) }));
    }

    /// <summary>Every drawing of the zone carousel.</summary>
    public static IEnumerable<string> ForZones() => [Island(0), Island(1), KeyBadge, Cloud(1), Cloud(2)];
}
