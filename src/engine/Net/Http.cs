/*
 * Turns a GET or a form POST into an HttpReply. Both public methods hand Send a function that
 * composes the request; Send chooses between the handler registered with the app and the shared
 * network client, then offloads Exchange. Exchange sends the request and folds each outcome,
 * exceptions included, into a reply.
 */
using Engine.Hosting;

namespace Engine.Net;

/// <summary>HTTP requests. The tasks never fail, and complete on the main thread. A time-out of 0 means none.</summary>
public static class Http
{
    /// <summary>
    /// 8 MiB. A longer body makes the client throw while it buffers, which ends as a reply with
    /// status 0.
    /// </summary>
    private const int MaxReplyBytes = 8 << 20;

    private static readonly Lazy<HttpClient> Network = new(() => Client(new SocketsHttpHandler()));

    public static Task<HttpReply> GetAsync(string url, int timeoutSeconds = 0) =>
        Send(() => new HttpRequestMessage(HttpMethod.Get, url), url, timeoutSeconds);

    public static Task<HttpReply> PostAsync(string url, IEnumerable<KeyValuePair<string, string>> form, int timeoutSeconds = 0) =>
        Send(() => new HttpRequestMessage(HttpMethod.Post, url) { Content = new FormUrlEncodedContent(form) }, url, timeoutSeconds);

    /// <summary>
    /// The time limit is set for each request by the token in Exchange, so the client's own is off.
    /// The handler outlives the client, because Exchange disposes the client it makes around the
    /// app's handler.
    /// </summary>
    private static HttpClient Client(HttpMessageHandler handler) =>
        new(handler, disposeHandler: false) { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = MaxReplyBytes };

    private static Task<HttpReply> Send(Func<HttpRequestMessage> compose, string url, int timeoutSeconds)
    {
        // The added slash keeps out a longer host or port that merely begins with the same text.
        var isInProcess = url.StartsWith(HostSettings.InProcessApiServer + "/", StringComparison.Ordinal);
        var standIn = isInProcess ? App.Service<HttpMessageHandler>() : null;
        if (isInProcess && standIn == null)
            return Task.FromResult(Failure("No API server is set"));
        return AppRun.Current.MainThread.Offload(() => Exchange(compose, standIn, timeoutSeconds), isRequest: true);
    }

    private static async Task<HttpReply> Exchange(Func<HttpRequestMessage> compose, HttpMessageHandler? standIn, int timeoutSeconds)
    {
        using var timeout = new CancellationTokenSource(timeoutSeconds > 0 ? TimeSpan.FromSeconds(timeoutSeconds) : Timeout.InfiniteTimeSpan);
        try
        {
            // Composed inside the try, so that a malformed address also becomes a failed reply.
            using var request = compose();
            using var local = standIn == null ? null : Client(standIn);
            using var response = await (local ?? Network.Value).SendAsync(request, timeout.Token);
            var status = (int)response.StatusCode;
            return new HttpReply(
                status,
                await response.Content.ReadAsStringAsync(timeout.Token),
                response.Content.Headers.ContentType?.ToString(),
                status >= 400 ? $"HTTP {status} {response.ReasonPhrase}" : null);
        }
        catch (Exception exception)
        {
            return Failure(timeout.IsCancellationRequested ? "The request timed out" : exception.Message);
        }
    }

    private static HttpReply Failure(string error) => new(0, "", null, error);
}
