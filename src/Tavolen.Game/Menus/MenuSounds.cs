namespace Tavolen.Game.Menus;

/// <summary>Ids of the sounds that only the menus play.</summary>
public static class MenuSounds
{
    public const string MapTheme = "map_theme";
    public const string Reward = "star";
    public const string CoinIncrease = "coin_land";
}
