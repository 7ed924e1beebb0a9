/*
 * Sends HTTP requests and turns each outcome into decoded bytes or text, or a typed failure. The
 * public request methods supply a request builder and a decoder, and all go through RunAsync,
 * which moves the work to the thread pool, into ReceiveAsync. There the address and the offline
 * setting are checked first, then one deadline covers sending, headers and body. The body is read
 * in pieces against the caller's byte limit and decoded only once it is whole. Requests share the
 * one HttpClient and the network status set in the constructor.
 */
using System.Globalization;
using System.Net.Http.Headers;
using System.Text;
using Microsoft.Extensions.Logging;

namespace Tavolen.Platform.Services.Web;

/// <summary>
/// The game's HTTP client: one <see cref="HttpClient"/> for the life of this instance, made by a factory the host
/// may replace. Every request runs on the thread pool, so a slow DNS look-up never stalls a frame.
/// </summary>
public sealed class WebClient : IWebClient, IDisposable
{
    private const string JsonMediaType = "application/json";
    private const string BearerScheme = "Bearer";
    private static readonly TimeSpan ConnectionLifetime = TimeSpan.FromMinutes(5);

    private readonly HttpClient http;
    private readonly INetworkStatus network;
    private readonly ILogger log;

    public WebClient(GameSettings settings, ILogger log)
        : this(settings, log, CreateHttpClient)
    {
    }

    /// <summary>A client whose <see cref="HttpClient"/> comes from the host's factory, disposed with it.</summary>
    public WebClient(GameSettings settings, ILogger log, Func<HttpClient> httpClientFactory)
    {
        // The offline setting is read once, here; changing it later does not affect this client.
        network = new NetworkStatus(settings);
        this.log = log;
        http = httpClientFactory();
    }

    /// <summary>The usual client: pooled connections that are renewed, so a moved server is found again.</summary>
    public static HttpClient CreateHttpClient()
    {
        var handler = new SocketsHttpHandler
        {
            PooledConnectionLifetime = ConnectionLifetime,
            AutomaticDecompression = System.Net.DecompressionMethods.All,
        };

        // Each request carries its own limit; the client's own would only cut the longest one short.
        return new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    public Task<string> GetTextAsync(Uri address, WebLimits limits, CancellationToken cancel = default) =>
        RunAsync(address, () => new HttpRequestMessage(HttpMethod.Get, address), limits, DecodeText, cancel);

    public Task<byte[]> GetBytesAsync(Uri address, WebLimits limits, CancellationToken cancel = default) =>
        RunAsync(address, () => new HttpRequestMessage(HttpMethod.Get, address), limits, bytes => bytes, cancel);

    public Task<string> PostJsonAsync(WebPost post, CancellationToken cancel = default) =>
        RunAsync(post.Address, () => BuildPost(post), post.Limits, DecodeText, cancel);

    public Task<string> SendAsync(WebSend send, CancellationToken cancel = default) =>
        RunAsync(send.Address, () => BuildSend(send), send.Limits, DecodeText, cancel);

    public void Dispose() => http.Dispose();

    /// <summary>
    /// The pool task gets no token, so the checks run even when the caller has already cancelled: a
    /// bad address still fails as InvalidAddress. The caller's token takes effect inside
    /// ReceiveAsync.
    /// </summary>
    private Task<T> RunAsync<T>(Uri address, Func<HttpRequestMessage> build, WebLimits limits,
        Func<byte[], T> decode, CancellationToken cancel) =>
        Task.Run(async () => decode(await ReceiveAsync(address, build, limits, cancel).ConfigureAwait(false)),
            CancellationToken.None);

    /// <summary>
    /// The request is built by a delegate so that nothing is created for an address that fails the
    /// checks.
    /// </summary>
    private async Task<byte[]> ReceiveAsync(Uri address, Func<HttpRequestMessage> build, WebLimits limits,
        CancellationToken cancel)
    {
        RequireSendable(address);
        // Cancelled by whichever comes first, the caller or the time limit; the same token serves
        // the send and the body read, so a slow body cannot outlast the limit.
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        deadline.CancelAfter(limits.Timeout);
        try
        {
            using var request = build();
            log.LogDebug("{Method} {Address}", request.Method, address);
            // Returning at the headers leaves the body unbuffered, so ReadLimitedAsync can stop an
            // oversized one early.
            using var response = await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead,
                deadline.Token).ConfigureAwait(false);
            RequireSuccess(address, response);
            // Awaited here rather than returned as a task: the response must stay undisposed
            // during the read, and the catches below must see its errors.
            return await ReadLimitedAsync(address, response.Content, limits.MaxBytes, deadline.Token)
                .ConfigureAwait(false);
        }
        catch (OperationCanceledException e) when (!cancel.IsCancellationRequested)
        {
            // Reached only when the deadline fired; a caller's own cancellation fails the filter
            // above and leaves as OperationCanceledException. A limit of 1500 ms reads "1.5" in
            // any culture.
            var seconds = limits.Timeout.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture);
            throw Failed(WebFailure.Timeout, address, $"{address} gave no whole answer within {seconds} s.", e);
        }
        catch (Exception e) when (e is HttpRequestException or IOException)
        {
            throw Failed(WebFailure.Network, address, $"{address} could not be reached: {e.Message}", e);
        }
    }

    /// <summary>
    /// The address is checked before the network, so a bad one is reported as InvalidAddress even
    /// when offline.
    /// </summary>
    private void RequireSendable(Uri address)
    {
        if (!WebAddress.IsAllowed(address))
        {
            throw Failed(WebFailure.InvalidAddress, address, $"{address} is not an http or https address.");
        }

        if (!network.IsReachable)
        {
            throw Failed(WebFailure.Offline, address, $"{address} was not asked: the game is set to be offline.");
        }
    }

    /// <summary>
    /// Logs and returns the exception without throwing it, so that callers write "throw" themselves
    /// and the compiler sees that the path ends.
    /// </summary>
    private WebRequestException Failed(WebFailure failure, Uri address, string message, Exception? inner = null,
        int? statusCode = null)
    {
        log.LogDebug("{Message}", message);
        return new WebRequestException(failure, address, message, inner, statusCode);
    }

    private void RequireSuccess(Uri address, HttpResponseMessage response)
    {
        if (!response.IsSuccessStatusCode)
        {
            var code = (int)response.StatusCode;
            throw Failed(WebFailure.HttpStatus, address, $"{address} answered {code} {response.ReasonPhrase}.",
                statusCode: code);
        }
    }

    /// <summary>Reads no more than the limit: a server that lies about its length, or sends none, is cut off.</summary>
    private async Task<byte[]> ReadLimitedAsync(Uri address, HttpContent content, long maxBytes,
        CancellationToken cancel)
    {
        // A missing length is null, which compares false, so such an answer goes on to be counted
        // below.
        if (content.Headers.ContentLength > maxBytes)
        {
            throw TooLarge(address, maxBytes);
        }

        await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var collected = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = await stream.ReadAsync(buffer, cancel).ConfigureAwait(false)) > 0)
        {
            // Checked before writing, so the collected bytes never exceed the limit, while
            // reaching it exactly is allowed: with 65536 allowed and 60000 held, a read of 5536
            // passes and 5537 fails.
            if (collected.Length + read > maxBytes)
            {
                throw TooLarge(address, maxBytes);
            }

            collected.Write(buffer, 0, read);
        }

        return collected.ToArray();
    }

    private WebRequestException TooLarge(Uri address, long maxBytes) =>
        Failed(WebFailure.TooLarge, address, $"{address} answered more than {maxBytes} bytes.");

    private static HttpRequestMessage BuildPost(WebPost post)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, post.Address)
        {
            Content = new StringContent(post.Json, Encoding.UTF8, JsonMediaType),
        };
        foreach (var (name, value) in post.Headers)
        {
            // Content headers such as Content-Language belong to the body, not to the request.
            if (!request.Headers.TryAddWithoutValidation(name, value))
            {
                request.Content.Headers.TryAddWithoutValidation(name, value);
            }
        }

        return Authorized(request, post.BearerToken);
    }

    private static HttpRequestMessage BuildSend(WebSend send)
    {
        var request = new HttpRequestMessage(send.Method, send.Address);
        // Null sends no body at all; an empty string still sends an empty one with the JSON
        // content type.
        if (send.Json is not null)
        {
            request.Content = new StringContent(send.Json, Encoding.UTF8, JsonMediaType);
        }

        return Authorized(request, send.BearerToken);
    }

    /// <summary>
    /// Runs after the caller's headers are added, so a token replaces an Authorization header given
    /// there; a null or empty token leaves it alone.
    /// </summary>
    private static HttpRequestMessage Authorized(HttpRequestMessage request, string? bearerToken)
    {
        if (!string.IsNullOrEmpty(bearerToken))
        {
            request.Headers.Authorization = new AuthenticationHeaderValue(BearerScheme, bearerToken);
        }

        return request;
    }

    /// <summary>
    /// GetString would keep a leading byte order mark as a character, which JSON parsers reject, so
    /// it is skipped: 5 bytes that begin with the 3-byte mark decode from index 3, 2 bytes long.
    /// Invalid UTF-8 becomes replacement characters instead of throwing.
    /// </summary>
    private static string DecodeText(byte[] bytes)
    {
        var preamble = Encoding.UTF8.Preamble;
        var start = bytes.AsSpan().StartsWith(preamble) ? preamble.Length : 0;
        return Encoding.UTF8.GetString(bytes, start, bytes.Length - start);
    }
}
