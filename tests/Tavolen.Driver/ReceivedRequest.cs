/*
 * Copies a listener's request into plain values, with the body read to its end as text.
 */
using System.Net;

namespace Tavolen.Driver;

/// <summary>What a client sent to the loopback server.</summary>
public sealed record ReceivedRequest(string Method, string Path, IReadOnlyDictionary<string, string> Headers,
    string Body)
{
    public static async Task<ReceivedRequest> ReadAsync(HttpListenerRequest request)
    {
        using var reader = new StreamReader(request.InputStream, request.ContentEncoding);
        // OfType drops null keys, which a dictionary rejects; lookups ignore case, as HTTP header
        // names do.
        var headers = request.Headers.AllKeys.OfType<string>()
            .ToDictionary(k => k, k => request.Headers[k] ?? string.Empty, StringComparer.OrdinalIgnoreCase);
        // AbsolutePath leaves out the query: /config?a=1 is kept as /config.
        return new ReceivedRequest(request.HttpMethod, request.Url!.AbsolutePath, headers,
            await reader.ReadToEndAsync());
    }
}
