namespace Tavolen.Game.Progress.Rewards;

/// <summary>Ids of the drawings of the reward pop-ups, the daily rewards, the quests and the achievements.</summary>
public static class RewardArt
{
    public const string Gold = "ui/icon-gold";
    public const string Ruby = "ui/icon-ruby";
    public const string Energy = "ui/icon-energy";
    public const string Boosters = "progress/boosters";
    public const string Tile = "progress/tile";
    public const string TileToday = "progress/tile-today";
    public const string TileSpecial = "progress/tile-special";
    public const string Tick = "progress/tick";
    public const string GiftBox = "progress/gift-box";
    public const string GiftBoxOpen = "progress/gift-box-open";
    public const string Chest = "progress/chest";
    public const string ChestOpen = "progress/chest-open";
    public const string Sparkle = "progress/sparkle";
    public const string StarOn = "menu/star-big-on";
    public const string StarOff = "menu/star-big-off";
    public const string LevelBadge = "menu/level-badge";
    public const string DailyButton = "progress/button-daily";
    public const string QuestButton = "progress/button-quests";
    public const string AchievementButton = "progress/button-trophy";

    /// <summary>The medal of an achievement with this many tiers claimed, 0 to 3.</summary>
    public static string Medal(int tiers) => $"progress/medal-{Math.Clamp(tiers, 0, 3)}";

    /// <summary>Every drawing of these pop-ups, to warm with the main menu.</summary>
    public static IEnumerable<string> All() =>
    [
        Boosters, Tile, TileToday, TileSpecial, Tick, GiftBox, GiftBoxOpen, Chest, ChestOpen, Sparkle, DailyButton,
        QuestButton, AchievementButton, Medal(0), Medal(1), Medal(2), Medal(3),
    ];
}
