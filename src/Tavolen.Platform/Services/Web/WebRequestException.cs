namespace Tavolen.Platform.Services.Web;

/// <summary>A web request that failed; the message names the address and the reason.</summary>
public sealed class WebRequestException : Exception
{
    public WebRequestException(WebFailure failure, Uri? address, string message, Exception? inner = null,
        int? statusCode = null)
        : base(message, inner)
    {
        Failure = failure;
        Address = address;
        StatusCode = statusCode;
    }

    /// <summary>Why the request failed.</summary>
    public WebFailure Failure { get; }

    /// <summary>The address asked, when it was one.</summary>
    public Uri? Address { get; }

    /// <summary>The server's status when it answered outside 2xx.</summary>
    public int? StatusCode { get; }
}
