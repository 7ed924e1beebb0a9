namespace Tavolen.Platform.Services.Web;

/// <summary>A request of any method with an optional JSON body and bearer token, such as a PUT of a save.</summary>
public sealed record WebSend(HttpMethod Method, Uri Address)
{
    /// <summary>The JSON body, or null for a request without one.</summary>
    public string? Json { get; init; }

    /// <summary>Sent as "Authorization: Bearer …" when not empty.</summary>
    public string? BearerToken { get; init; }

    public WebLimits Limits { get; init; } = WebLimits.Standard;
}
