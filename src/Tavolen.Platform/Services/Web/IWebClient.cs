namespace Tavolen.Platform.Services.Web;

/// <summary>
/// Small HTTP requests with a time limit and a size limit. Calls never throw: every failure, a bad address
/// included, faults the task with a <see cref="WebRequestException"/>. Tasks complete on any thread.
/// </summary>
public interface IWebClient
{
    /// <summary>GETs an answer as text (UTF-8), such as a JSON document.</summary>
    Task<string> GetTextAsync(Uri address, WebLimits limits, CancellationToken cancel = default);

    /// <summary>GETs an answer as bytes, such as a picture.</summary>
    Task<byte[]> GetBytesAsync(Uri address, WebLimits limits, CancellationToken cancel = default);

    /// <summary>POSTs a JSON body and answers the server's reply as text.</summary>
    Task<string> PostJsonAsync(WebPost post, CancellationToken cancel = default);

    /// <summary>Sends a request of any method and answers the server's reply as text.</summary>
    Task<string> SendAsync(WebSend send, CancellationToken cancel = default);
}
