using System.Diagnostics.CodeAnalysis;

namespace Tavolen.Platform.Services.Web;

/// <summary>The only addresses the game sends to: absolute http and https ones.</summary>
public static class WebAddress
{
    /// <summary>Whether the address is absolute and uses http or https.</summary>
    public static bool IsAllowed([NotNullWhen(true)] Uri? address) =>
        address is { IsAbsoluteUri: true }
        && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps);

    /// <summary>Reads an address from a setting's text; false when it is not an allowed address.</summary>
    public static bool TryParse(string text, [NotNullWhen(true)] out Uri? address)
    {
        address = Uri.TryCreate(text.Trim(), UriKind.Absolute, out var parsed) && IsAllowed(parsed) ? parsed : null;
        return address is not null;
    }
}
