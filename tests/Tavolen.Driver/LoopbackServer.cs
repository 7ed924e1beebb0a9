using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tavolen.Driver;

/// <summary>
/// An HTTP server on a free loopback port that answers every request with the test's handler. It stops when
/// disposed, and by itself after a while, so a test that forgets it cannot hang the run.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private const int PortAttempts = 10;
    private static readonly TimeSpan Lifetime = TimeSpan.FromSeconds(30);

    private readonly HttpListener listener;
    private readonly CancellationTokenSource stop;
    private readonly Func<HttpListenerContext, CancellationToken, Task> handler;
    private readonly ConcurrentQueue<ReceivedRequest> received = new();

    /// <param name="handler">Answers each request.</param>
    /// <param name="lifetime">How long the server lives at most; half a minute when not given.</param>
    public LoopbackServer(Func<HttpListenerContext, CancellationToken, Task> handler, TimeSpan? lifetime = null)
    {
        this.handler = handler;
        stop = new CancellationTokenSource(lifetime ?? Lifetime);
        (listener, Address) = Listen();
        stop.Token.Register(listener.Abort);
        _ = Task.Run(ServeAsync);
    }

    /// <summary>The server's root, such as http://127.0.0.1:40123/.</summary>
    public Uri Address { get; }

    /// <summary>The requests answered so far, in order of arrival.</summary>
    public IReadOnlyList<ReceivedRequest> Requests => [.. received];

    /// <summary>A loopback port that nothing listens on at the moment of asking.</summary>
    public static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    /// <summary>Answers a status and a UTF-8 body.</summary>
    public static Func<HttpListenerContext, CancellationToken, Task> Answer(int status, string body) =>
        Answer(status, Encoding.UTF8.GetBytes(body));

    /// <summary>Answers a status and bytes, with their length.</summary>
    public static Func<HttpListenerContext, CancellationToken, Task> Answer(int status, byte[] body) =>
        async (context, cancel) =>
        {
            context.Response.StatusCode = status;
            context.Response.ContentLength64 = body.Length;
            await context.Response.OutputStream.WriteAsync(body, cancel);
        };

    /// <summary>Answers only after the delay, or never when the server stops first.</summary>
    public static Func<HttpListenerContext, CancellationToken, Task> Slow(TimeSpan delay, string body) =>
        async (context, cancel) =>
        {
            await Task.Delay(delay, cancel);
            await Answer(200, body)(context, cancel);
        };

    /// <summary>Answers a body of the given length, chunked so that no length warns the client beforehand.</summary>
    public static Func<HttpListenerContext, CancellationToken, Task> Chunked(long length) =>
        async (context, cancel) =>
        {
            context.Response.SendChunked = true;
            var block = new byte[64 * 1024];
            Array.Fill(block, (byte)'x');
            for (long sent = 0; sent < length; sent += block.Length)
            {
                await context.Response.OutputStream.WriteAsync(block.AsMemory(0, (int)Math.Min(block.Length,
                    length - sent)), cancel);
            }
        };

    public void Dispose()
    {
        stop.Cancel();
        listener.Close();
        stop.Dispose();
    }

    private static (HttpListener Listener, Uri Address) Listen()
    {
        for (var attempt = 1; ; attempt++)
        {
            var address = new Uri($"http://127.0.0.1:{FreePort()}/");
            var candidate = new HttpListener();
            candidate.Prefixes.Add(address.ToString());
            try
            {
                candidate.Start();
                return (candidate, address);
            }
            catch (HttpListenerException) when (attempt < PortAttempts)
            {
                // Another test took the port between the probe and the start.
                candidate.Close();
            }
        }
    }

    private async Task ServeAsync()
    {
        while (!stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException
                or InvalidOperationException)
            {
                return;
            }

            _ = Task.Run(() => HandleAsync(context));
        }
    }

    private async Task HandleAsync(HttpListenerContext context)
    {
        try
        {
            received.Enqueue(await ReceivedRequest.ReadAsync(context.Request));
            await handler(context, stop.Token);
            context.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or IOException or OperationCanceledException
            or ObjectDisposedException or InvalidOperationException)
        {
            // The client gave up first, as the time and size limits make it do.
            context.Response.Abort();
        }
    }
}
