namespace Tavolen.Game.Kitchen.Hud;

/// <summary>The kitchen HUD's pictures, with the icons of the level's three codes in code order.</summary>
public static class HudArt
{
    public const string Pill = "kitchen/hud/pill_dark";
    public const string Track = "kitchen/hud/progress_track";
    public const string Fill = "kitchen/hud/progress_fill";
    public const string ComboPill = "kitchen/hud/combo_pill";
    public const string Pause = "kitchen/hud/pause_button";

    /// <summary>Gold, hearts, dishes.</summary>
    public static readonly string[] Objectives =
        ["kitchen/hud/icon_gold", "kitchen/hud/icon_heart", "kitchen/hud/icon_dish"];

    /// <summary>Seconds, customers.</summary>
    public static readonly string[] Limits = ["kitchen/hud/icon_timer", "kitchen/hud/icon_customers"];

    /// <summary>No burned food, no thrown food, no customer leaving unserved.</summary>
    public static readonly string[] Conditions =
        ["kitchen/hud/icon_no_burn", "kitchen/hud/icon_no_toss", "kitchen/hud/icon_no_leave"];
}
