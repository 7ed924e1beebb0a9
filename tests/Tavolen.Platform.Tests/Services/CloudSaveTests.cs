/*
 * Checks two cloud save stores against the same promise: a missing copy reads as null, while a
 * failure throws CloudSaveException, so a caller can't mistake an outage for an empty save.
 * HttpCloudSave runs against a LoopbackServer whose handler either stores copies or fails in a
 * chosen way. FolderCloudSave runs against a folder in memory that can be told to fail its reads.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging.Abstractions;
using Tavolen.Driver;
using Tavolen.Platform.Services;
using Tavolen.Platform.Services.CloudSave;
using Tavolen.Platform.Services.Web;
using Tavolen.Platform.Storage;

namespace Tavolen.Platform.Tests.Services;

/// <summary>The cloud copies: a web root on a loopback server, and a plain folder.</summary>
public sealed class CloudSaveTests
{
    private const string Token = "secret-token";
    /// <summary>
    /// Half a second and 4096 bytes: the slow and huge servers are chosen to exceed these.
    /// </summary>
    private static readonly WebLimits Quick = new(TimeSpan.FromSeconds(0.5), 4096);

    [Fact]
    public async Task A_copy_is_put_and_got_back_with_the_token_and_an_escaped_id()
    {
        var stored = new ConcurrentDictionary<string, string>();
        // The handler needs the server's own request list, but the server doesn't exist until its
        // constructor returns. The variable is filled in right after that and before the first
        // request, which is why self! holds inside the handler.
        LoopbackServer? self = null;
        using var server = new LoopbackServer(async (context, cancel) =>
        {
            var path = context.Request.Url!.AbsolutePath;
            if (context.Request.HttpMethod == "PUT")
            {
                // The server has read the body already, into its list of requests.
                stored[path] = self!.Requests.Last(r => r.Method == "PUT" && r.Path == path).Body;
                await LoopbackServer.Answer(200, "{}")(context, cancel);
                return;
            }

            // A path that was never put answers 404, which the client must turn into null. The
            // keys are the escaped request paths, so a put and a get match only if both escape the
            // id alike.
            await (stored.TryGetValue(path, out var body)
                ? LoopbackServer.Answer(200, body)
                : LoopbackServer.Answer(404, "null"))(context, cancel);
        });
        self = server;
        using var web = new WebClient(GameSettings.Empty, NullLogger.Instance);
        var cloud = new HttpCloudSave(new Uri(server.Address, "saves"), Token, web, Quick);

        // This id holds a slash, a parent step and a space. Unescaped, it would be split into path
        // segments and could lead out of the saves root.
        Assert.Null(await cloud.ReadAsync("chef/../x y"));
        await cloud.WriteAsync("chef/../x y", "{\"gold\":5}");
        Assert.Equal("{\"gold\":5}", await cloud.ReadAsync("chef/../x y"));

        Assert.All(server.Requests, r => Assert.Equal("Bearer " + Token, r.Headers["Authorization"]));
        // The escaped slash, %2F, shows that the id stayed one segment below saves.
        Assert.All(server.Requests, r => Assert.StartsWith("/saves/chef%2F", r.Path, StringComparison.Ordinal));
    }

    /// <summary>
    /// The last two break the limits in Quick: slow answers after 5 s against 0.5 s, and huge sends
    /// 65,536 bytes against 4096.
    /// </summary>
    public static TheoryData<string> BadServers => ["401", "500", "slow", "huge"];

    [Theory]
    [MemberData(nameof(BadServers))]
    public async Task A_server_that_fails_faults_the_read_instead_of_reporting_no_copy(string kind)
    {
        using var server = new LoopbackServer(kind switch
        {
            "401" => LoopbackServer.Answer(401, "who are you"),
            "500" => LoopbackServer.Answer(500, "broken"),
            "slow" => LoopbackServer.Slow(TimeSpan.FromSeconds(5), "{}"),
            _ => LoopbackServer.Chunked(64 * 1024),
        });
        using var web = new WebClient(GameSettings.Empty, NullLogger.Instance);
        var cloud = new HttpCloudSave(server.Address, Token, web, Quick);

        await Assert.ThrowsAsync<CloudSaveException>(() => cloud.ReadAsync("chef"));
        // A write must fault as well, or a player's progress would seem stored when it was not.
        await Assert.ThrowsAsync<CloudSaveException>(() => cloud.WriteAsync("chef", "{}"));
    }

    [Fact]
    public async Task A_refused_connection_faults_and_a_token_never_travels_in_the_clear()
    {
        using var web = new WebClient(GameSettings.Empty, NullLogger.Instance);
        var closed = new HttpCloudSave(new Uri($"http://127.0.0.1:{LoopbackServer.FreePort()}/"), Token, web, Quick);
        await Assert.ThrowsAsync<CloudSaveException>(() => closed.ReadAsync("chef"));

        // The host is a remote one reached over plain http, so the client must refuse before it
        // sends anything. ThrowingWeb throws on any request, and the message is then checked
        // because errors tend to end up in logs.
        var plain = new HttpCloudSave(new Uri("http://saves.example.org/"), Token, new ThrowingWeb(), Quick);
        var refused = await Assert.ThrowsAsync<CloudSaveException>(() => plain.ReadAsync("chef"));
        Assert.DoesNotContain(Token, refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_folder_keeps_one_file_a_user_inside_itself_whatever_the_id()
    {
        var folder = new MemoryDataFolder();
        var cloud = new FolderCloudSave(folder);

        // As a raw path, this id would name the parent folder.
        Assert.Null(await cloud.ReadAsync(".."));
        await cloud.WriteAsync("..", "one");
        await cloud.WriteAsync("a/b", "two");

        Assert.Equal("one", await cloud.ReadAsync(".."));
        Assert.Equal("two", await cloud.ReadAsync("a/b"));
        // Exactly one level below cloud: neither the dots nor the slash in an id may create or
        // leave a folder.
        Assert.All(folder.Files.Keys, path => Assert.Matches("^cloud/[^/]+\\.json$", path));
        // A blank id names no user, so it is refused rather than given a file.
        await Assert.ThrowsAsync<CloudSaveException>(() => cloud.WriteAsync(" ", "{}"));

        // A copy for this id exists by now, so null would be a false answer; the failed read has
        // to surface as an exception.
        folder.FailReads = true;
        await Assert.ThrowsAsync<CloudSaveException>(() => cloud.ReadAsync(".."));
    }

    /// <summary>A web client that must never be asked.</summary>
    private sealed class ThrowingWeb : IWebClient
    {
        public Task<string> GetTextAsync(Uri address, WebLimits limits, CancellationToken cancel = default) =>
            throw new InvalidOperationException("asked");

        public Task<byte[]> GetBytesAsync(Uri address, WebLimits limits, CancellationToken cancel = default) =>
            throw new InvalidOperationException("asked");

        public Task<string> PostJsonAsync(WebPost post, CancellationToken cancel = default) =>
            throw new InvalidOperationException("asked");

        public Task<string> SendAsync(WebSend send, CancellationToken cancel = default) =>
            throw new InvalidOperationException("asked");
    }
}
