using System.Net;
using Tavolen.Driver;

namespace Tavolen.Platform.Tests.Services;

/// <summary>The ways a server can fail a client, by name, for the tables of failure cases.</summary>
internal static class BadAnswers
{
    public const string Slow = "slow";
    public const string ServerError = "server-error";
    public const string Garbage = "garbage";
    public const string AList = "a-list";
    public const string Oversized = "oversized";
    public const string OversizedUnannounced = "oversized-unannounced";

    /// <summary>Longer than any time limit in the tests.</summary>
    private static readonly TimeSpan SlowDelay = TimeSpan.FromSeconds(10);

    /// <summary>The server's handler for the named failure; the size cases just exceed the limit.</summary>
    public static Func<HttpListenerContext, CancellationToken, Task> For(string name, long sizeLimit) => name switch
    {
        Slow => LoopbackServer.Slow(SlowDelay, "{}"),
        ServerError => LoopbackServer.Answer(503, "{\"tip_bonus\": \"30\"}"),
        Garbage => LoopbackServer.Answer(200, "<html>tip_bonus=30</html>"),
        AList => LoopbackServer.Answer(200, "[\"tip_bonus\", \"30\"]"),
        Oversized => LoopbackServer.Answer(200, OversizedJson(sizeLimit)),
        OversizedUnannounced => LoopbackServer.Chunked(sizeLimit + 1),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "No such bad answer."),
    };

    /// <summary>A valid JSON object just over the limit, so that only its size is wrong with it.</summary>
    private static string OversizedJson(long sizeLimit) => "{\"padding\": \"" + new string('x', (int)sizeLimit) + "\"}";
}
