using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Driver;

/// <summary>
/// A real HTTP server on 127.0.0.1 whose manners a test can change at any time. It answers 404 until told otherwise;
/// once disposed, its address refuses connections.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stopping = new();
    private readonly ConcurrentQueue<string> requests = new();
    private readonly ConcurrentDictionary<string, byte[]> repliesByPath = new();
    private volatile byte[] defaultReply = Compose("", 404, "text/plain");
    private volatile TaskCompletionSource? hold;

    public LoopbackServer()
    {
        listener.Start();
        Address = new Uri($"http://{listener.LocalEndpoint}");
        // On the pool, because the test's own thread runs continuations only while it steps frames.
        Task.Run(AcceptAsync);
    }

    /// <summary>For <c>HostSettings.ApiServer</c>.</summary>
    public Uri Address { get; }

    /// <summary>The path and query of every request so far.</summary>
    public IReadOnlyList<string> Requests => [.. requests];

    public string Url(string path) => new Uri(Address, path).AbsoluteUri;

    /// <summary>From now on gives this reply: on one path, or on every path that has none of its own.</summary>
    public LoopbackServer Answer(string body, int status = 200, string contentType = "text/plain", string? path = null) =>
        Send(Compose(body, status, contentType), path);

    /// <summary>From now on replies with bytes that are not HTTP.</summary>
    public LoopbackServer Babble() => Send([0xFF, 0x00, 0xFE, .. "?!\r\n\r\n"u8], path: null);

    /// <summary>From now on hangs up without a word, until the next <see cref="Answer"/>.</summary>
    public LoopbackServer GoDown() => Send([], path: null);

    /// <summary>Keeps requests open until <see cref="Resume"/>. Turn the host's <c>WaitsForRequests</c> off meanwhile.</summary>
    public LoopbackServer Stall()
    {
        hold ??= new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        return this;
    }

    /// <summary>Gives the open requests the reply that is set by now.</summary>
    public void Resume() => Interlocked.Exchange(ref hold, null)?.SetResult();

    public void Dispose()
    {
        stopping.Cancel();
        listener.Dispose();
    }

    private static byte[] Compose(string body, int status, string contentType) => Encoding.UTF8.GetBytes(
        $"HTTP/1.1 {status} {(HttpStatusCode)status}\r\nContent-Type: {contentType}\r\n"
        + $"Content-Length: {Encoding.UTF8.GetByteCount(body)}\r\nConnection: close\r\n\r\n{body}");

    private LoopbackServer Send(byte[] reply, string? path)
    {
        if (path == null)
            defaultReply = reply;
        else
            repliesByPath[path] = reply;
        return this;
    }

    private async Task AcceptAsync()
    {
        while (!stopping.IsCancellationRequested)
            _ = ServeAsync(await listener.AcceptTcpClientAsync(stopping.Token));
    }

    private async Task ServeAsync(TcpClient client)
    {
        using var connection = client;
        var stream = connection.GetStream();
        using var reader = new StreamReader(stream, Encoding.Latin1);
        if ((await reader.ReadLineAsync(stopping.Token))?.Split(' ') is not [_, var target, _])
            return;

        // A socket closed with unread bytes resets the connection, which could cost the client its reply.
        var bodyLength = 0;
        while (await reader.ReadLineAsync(stopping.Token) is { Length: > 0 } header)
        {
            if (header.Split(':') is ["Content-Length", var text] && int.TryParse(text, out var length))
                bodyLength = length;
        }
        if (bodyLength > 0)
            await reader.ReadBlockAsync(new char[bodyLength], stopping.Token);

        requests.Enqueue(target);
        if (hold is { } held)
            await held.Task.WaitAsync(stopping.Token);
        await stream.WriteAsync(repliesByPath.GetValueOrDefault(target.Split('?')[0], defaultReply), stopping.Token);
    }
}
