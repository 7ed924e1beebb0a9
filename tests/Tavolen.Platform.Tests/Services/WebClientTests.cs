/*
 * Exercises WebClient mostly against a loopback server in the same process, so that requests cross
 * real sockets. A test gives the server a scripted answer, makes a client with NewClient and
 * checks the returned content, the recorded requests or the failure. Failures are expected inside
 * the returned task, so several tests store the task first and await it within the assertion. The
 * last test swaps the network for CountingHandler to follow who creates and disposes the HTTP
 * client.
 */
using System.Diagnostics;
using System.Text;
using Tavolen.Driver;
using Tavolen.Platform.Services;
using Tavolen.Platform.Services.Web;

namespace Tavolen.Platform.Tests.Services;

/// <summary>The web client: text and bytes, posts and tokens, failures, limits, cancelling, its HTTP client.</summary>
public sealed class WebClientTests
{
    private const string NobodyListening = "nobody-listening";
    /// <summary>
    /// Half a second and 65,536 bytes keep the timeout and size tests quick; the same byte limit is
    /// passed to BadAnswers to build the oversized answers.
    /// </summary>
    private static readonly WebLimits Limits = new(TimeSpan.FromSeconds(0.5), 64 * 1024);

    /// <summary>
    /// Slack for a busy machine: with the 0.5 second limit, a failure may take up to 2.5 seconds
    /// before the test objects.
    /// </summary>
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(2);

    private static WebClient NewClient(GameSettings? settings = null) =>
        new(settings ?? GameSettings.Empty, new TestLogger());

    [Fact]
    public async Task Text_loses_its_byte_order_mark_and_bytes_arrive_unchanged()
    {
        // All 256 byte values are present, so any detour through text would show, as many of them
        // are not valid UTF-8 on their own.
        var picture = Enumerable.Range(0, 256).Select(i => (byte)i).ToArray();
        // Answer returns a handler, which is called here at once. The path "/text" gets the UTF-8
        // mark followed by JSON, and any other path gets the raw bytes.
        using var server = new LoopbackServer((context, cancel) => context.Request.Url!.AbsolutePath == "/text"
            ? LoopbackServer.Answer(200, [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes("{\"crème\":1}")])(
                context, cancel)
            : LoopbackServer.Answer(200, picture)(context, cancel));
        using var client = NewClient();

        Assert.Equal("{\"crème\":1}", await client.GetTextAsync(new Uri(server.Address, "text"), Limits));
        Assert.Equal(picture, await client.GetBytesAsync(new Uri(server.Address, "picture.png"), Limits));
    }

    [Fact]
    public async Task A_post_carries_its_json_its_headers_and_the_bearer_token_only_when_given()
    {
        using var server = new LoopbackServer(LoopbackServer.Answer(202, "{\"ok\":true}"));
        using var client = NewClient();
        var address = new Uri(server.Address, "track");
        // HttpClient keeps Content-Language with the content's headers and refuses it among the
        // request's, so these two headers cover both places a header may have to go.
        var post = new WebPost(address, "{\"event\":\"level_won\"}")
        {
            Headers = new Dictionary<string, string> { ["X-Game-Key"] = "k1", ["Content-Language"] = "fr" },
            BearerToken = "secret",
            Limits = Limits,
        };

        Assert.Equal("{\"ok\":true}", await client.PostJsonAsync(post));
        // The copy differs only in its token, so a missing Authorization header can only come from
        // the null.
        await client.PostJsonAsync(post with { BearerToken = null });

        var (first, second) = (server.Requests[0], server.Requests[1]);
        Assert.Equal(("POST", "/track", "{\"event\":\"level_won\"}"), (first.Method, first.Path, first.Body));
        // Only the start is compared, which leaves room for a charset after the media type.
        Assert.StartsWith("application/json", first.Headers["Content-Type"], StringComparison.Ordinal);
        Assert.Equal(("k1", "fr", "Bearer secret"),
            (first.Headers["X-Game-Key"], first.Headers["Content-Language"], first.Headers["Authorization"]));
        Assert.False(second.Headers.ContainsKey("Authorization"));
    }

    /// <summary>
    /// Each row pairs a kind of bad answer with the failure it must be reported as. The last names
    /// no answer: the test turns it into an address where nothing listens.
    /// </summary>
    public static TheoryData<string, WebFailure> Failures => new()
    {
        { BadAnswers.Slow, WebFailure.Timeout },
        { BadAnswers.ServerError, WebFailure.HttpStatus },
        { BadAnswers.Oversized, WebFailure.TooLarge },
        { BadAnswers.OversizedUnannounced, WebFailure.TooLarge },
        { NobodyListening, WebFailure.Network },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public async Task A_failed_request_faults_its_task_within_the_time_limit(string answer, WebFailure expected)
    {
        // A server is made for the NobodyListening row too, but that request goes to a free port
        // instead, and the Slow answer is never asked for.
        using var server = new LoopbackServer(BadAnswers.For(answer == NobodyListening ? BadAnswers.Slow : answer,
            Limits.MaxBytes));
        var address = answer == NobodyListening
            ? new Uri($"http://127.0.0.1:{LoopbackServer.FreePort()}/")
            : new Uri(server.Address, "page");
        using var client = NewClient();
        var clock = Stopwatch.StartNew();

        var request = client.GetTextAsync(address, Limits);
        // Only the slow answer is certain to be outstanding at this point; the other requests may
        // already have failed.
        Assert.False(request.IsCompleted && answer == BadAnswers.Slow, "The caller waited for a slow server.");
        var failure = await Assert.ThrowsAsync<WebRequestException>(() => request);

        Assert.Equal(expected, failure.Failure);
        Assert.Contains(address.ToString(), failure.Message, StringComparison.Ordinal);
        Assert.InRange(clock.Elapsed, TimeSpan.Zero, Limits.Timeout + Grace);
        // A status exists only when the server answered with an error, here 503; the other
        // failures must leave it null.
        Assert.Equal(expected == WebFailure.HttpStatus ? 503 : null, failure.StatusCode);
    }

    [Fact]
    public async Task The_callers_cancellation_cancels_rather_than_reporting_a_timeout()
    {
        // The three times are set well apart: the caller cancels after 0.1 seconds, the limit is 5
        // and the answer takes 10. Whatever ends the request early must therefore be the caller's
        // token.
        using var server = new LoopbackServer(LoopbackServer.Slow(TimeSpan.FromSeconds(10), "late"));
        using var client = NewClient();
        using var cancel = new CancellationTokenSource(TimeSpan.FromSeconds(0.1));
        var limits = Limits with { Timeout = TimeSpan.FromSeconds(5) };

        await Assert.ThrowsAnyAsync<OperationCanceledException>(
            () => client.GetTextAsync(server.Address, limits, cancel.Token));
    }

    /// <summary>
    /// The first two rows are online but use schemes the client does not accept. The last shows
    /// that the offline setting is read without regard to case or a trailing space.
    /// </summary>
    [Theory]
    [InlineData("ftp://127.0.0.1/config", "false", WebFailure.InvalidAddress)]
    [InlineData("file:///tmp/config.json", "false", WebFailure.InvalidAddress)]
    [InlineData("http://127.0.0.1/config", "true", WebFailure.Offline)]
    [InlineData("http://127.0.0.1/config", "TRUE ", WebFailure.Offline)]
    public async Task Refused_requests_fault_the_task_instead_of_throwing(string address, string offline,
        WebFailure expected)
    {
        var settings = GameSettings.From(new Dictionary<string, string> { [NetworkStatus.OfflineSetting] = offline });
        using var client = NewClient(settings);

        // The call stands outside the assertion, so an exception thrown directly rather than
        // through the task would fail the test here.
        var request = client.PostJsonAsync(new WebPost(new Uri(address), "{}"));

        Assert.Equal(expected, (await Assert.ThrowsAsync<WebRequestException>(() => request)).Failure);
        // NetworkStatus reads the same setting and has to agree with the client: a bad address
        // says nothing about the network, while Offline does.
        Assert.Equal(expected != WebFailure.Offline, new NetworkStatus(settings).IsReachable);
    }

    [Fact]
    public async Task The_hosts_factory_supplies_the_one_http_client_which_goes_with_the_service()
    {
        var handler = new CountingHandler();
        var made = 0;
        var client = new WebClient(GameSettings.Empty, new TestLogger(), () =>
        {
            made++;
            return new HttpClient(handler);
        });

        await client.GetTextAsync(new Uri("http://example.invalid/a"), Limits);
        await client.GetBytesAsync(new Uri("http://example.invalid/b"), Limits);
        // Disposed by hand rather than with using, because the handler's state is checked
        // afterwards. Disposing an HttpClient made this way disposes its handler too.
        client.Dispose();

        // Two requests through one made client show that the factory is not called per request.
        Assert.Equal((1, 2, true), (made, handler.Sent, handler.Disposed));
    }

    /// <summary>Answers every request itself, so that no socket is opened.</summary>
    private sealed class CountingHandler : HttpMessageHandler
    {
        public int Sent { get; private set; }

        public bool Disposed { get; private set; }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request,
            CancellationToken cancellationToken)
        {
            Sent++;
            var answer = new HttpResponseMessage(System.Net.HttpStatusCode.OK) { Content = new StringContent("ok") };
            return Task.FromResult(answer);
        }

        protected override void Dispose(bool disposing)
        {
            Disposed = true;
            base.Dispose(disposing);
        }
    }
}
