namespace Tavolen.Game.Core.Audio;

/// <summary>Ids of the sounds under the content's sounds folder.</summary>
public static class Sounds
{
    public const string Click = "ui_click";
    public const string PopUp = "ui_popup";
    public const string Close = "ui_close";
    public const string Coin = "coin";
    public const string TitleTheme = "title_theme";
}
