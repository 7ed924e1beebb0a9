namespace Tavolen.Game.Menus.Settings;

/// <summary>Opens a web or mail link in the player's own programs; the host provides it.</summary>
public interface ILinkOpener
{
    void Open(string link);
}
