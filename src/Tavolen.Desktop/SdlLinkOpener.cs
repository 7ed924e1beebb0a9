using Microsoft.Extensions.Logging;
using Tavolen.Platform.Services;
using static SDL.SDL3;

namespace Tavolen.Desktop;

/// <summary>Opens web and mail links in the player's browser and mail program, through the system.</summary>
public sealed class SdlLinkOpener(ILogger log) : ILinkOpener
{
    private static readonly string[] Schemes = ["http", "https", "mailto"];

    public bool Open(string link)
    {
        // Only links to pages and mail are handed to the system: a link from a table or a setting must not be
        // able to start a program.
        if (!Uri.TryCreate(link, UriKind.Absolute, out var uri) || !Schemes.Contains(uri.Scheme))
        {
            log.LogWarning("The link {Link} is not a web or mail link and was not opened", link);
            return false;
        }

        var opened = (bool)SDL_OpenURL(uri.AbsoluteUri);
        if (!opened)
        {
            log.LogWarning("The system could not open {Link}: {Error}", link, SDL_GetError());
        }

        return opened;
    }
}
