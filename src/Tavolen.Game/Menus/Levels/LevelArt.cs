namespace Tavolen.Game.Menus.Levels;

/// <summary>Ids of the drawings of the restaurant panel, its level list, level detail and key boxes.</summary>
public static class LevelArt
{
    public const string ButtonPlayed = "map/level_button_done";
    public const string ButtonCurrent = "map/level_button_open";
    public const string ButtonLocked = "map/level_button_locked";
    public const string SmallStarOn = "map/star_on";
    public const string SmallStarOff = "map/star_off";
    public const string Key = "map/key_badge";
    public const string BoxClosed = "map/key_box_closed";
    public const string BoxOpen = "map/key_box_open";
    public const string BigStarOn = "menu/star-big-on";
    public const string BigStarOff = "menu/star-big-off";
    public const string Experience = "map/star_on";
    public const string Energy = "ui/icon-energy";
    public const string Ruby = "ui/icon-ruby";
    public const string SelectRing = "menu/levels/select_ring";
    public const string Arrow = "menu/levels/arrow";
    public const string Tick = "menu/levels/tick";
    public const string Plus = "menu/levels/plus";
    public const string Lock = "menu/levels/lock";
    public const string BoosterSlot = "menu/levels/booster_slot";
    public const string Recommend = "menu/levels/recommend";
    public const string InfoStrip = "menu/levels/info_strip";
    public const string ListWell = "menu/levels/list_well";

    private static readonly string[] Objectives =
        ["kitchen/hud/icon_gold", "kitchen/hud/icon_heart", "kitchen/hud/icon_dish"];
    private static readonly string[] Limits = ["kitchen/hud/icon_timer", "kitchen/hud/icon_customers"];
    private static readonly string[] Conditions =
        ["kitchen/hud/icon_no_burn", "kitchen/hud/icon_no_toss", "kitchen/hud/icon_no_leave"];

    /// <summary>The kitchen's icon of an objective type (1 gold, 2 hearts, 3 dishes).</summary>
    public static string Objective(int type) => Objectives[Math.Clamp(type - 1, 0, Objectives.Length - 1)];

    /// <summary>The kitchen's icon of a limit type (1 seconds, 2 customers).</summary>
    public static string Limit(int type) => Limits[Math.Clamp(type - 1, 0, Limits.Length - 1)];

    /// <summary>The kitchen's icon of a condition type (1 no burning, 2 no throwing, 3 nobody leaving).</summary>
    public static string Condition(int type) => Conditions[Math.Clamp(type - 1, 0, Conditions.Length - 1)];

    /// <summary>A booster's picture, as the kitchen shows it.</summary>
    public static string Booster(Core.Config.ItemType item) => "kitchen/items/" + item switch
    {
        Core.Config.ItemType.Anti_OverCook => "anti_overcook",
        Core.Config.ItemType.Double_Coin => "double_coin",
        Core.Config.ItemType.Instant_Cook => "instant_cook",
        _ => "auto_serve",
    };

    /// <summary>Every drawing of the restaurant panel, to warm with the menu.</summary>
    public static IEnumerable<string> All() =>
    [
        ButtonPlayed, ButtonCurrent, ButtonLocked, SmallStarOn, SmallStarOff, Key, BoxClosed, BoxOpen, BigStarOn,
        BigStarOff, Energy, Ruby, SelectRing, Arrow, Tick, Plus, Lock, BoosterSlot, Recommend, InfoStrip, ListWell,
        .. Objectives, .. Limits, .. Conditions,
    ];
}
