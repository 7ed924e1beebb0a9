namespace Tavolen.Game.Menus.Zones;

/// <summary>How a zone button of the picker shows its zone.</summary>
public enum ZoneBtnState
{
    Lock = 0,
    Unlock = 1,
    Unlocking = 2,
}
