namespace Tavolen.Platform.Services;

/// <summary>Opens a web or mail link in the player's own programs; the host provides it.</summary>
public interface ILinkOpener
{
    /// <summary>Opens an http, https or mailto link; answers whether the system took it.</summary>
    bool Open(string link);
}
