namespace Tavolen.Desktop.Startup;

/// <summary>
/// Ways of starting that time the start itself: the game up to its first screen a player can use, or a bare
/// window that draws one drawing, to compare it with. Both print <see cref="HostOptions.ReadyLine"/> and close.
/// </summary>
public enum StartupProbe
{
    /// <summary>An ordinary start.</summary>
    None,

    /// <summary>The game closes once its first screen that takes input has been drawn.</summary>
    ExitWhenReady,

    /// <summary>Only a window with one drawing in it, drawn once; no game and no data folder.</summary>
    BareWindow,
}
