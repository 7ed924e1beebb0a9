namespace Tavolen.Platform.Services.Web;

/// <summary>A JSON body to post, with the headers and the bearer token the receiving service wants.</summary>
public sealed record WebPost(Uri Address, string Json)
{
    /// <summary>Extra request headers by name.</summary>
    public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>();

    /// <summary>Sent as "Authorization: Bearer …" when not empty.</summary>
    public string? BearerToken { get; init; }

    public WebLimits Limits { get; init; } = WebLimits.Standard;
}
