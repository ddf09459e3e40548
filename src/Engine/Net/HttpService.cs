using System.Net.Sockets;
using System.Text;
using Engine.Core;

namespace Engine.Net;

/// <summary>
/// The engine's HTTP service: GET requests to http and https addresses, each with a time-out and
/// a cap on the size of the answer. The request runs off the main thread with a new client over
/// one shared connection handler, and the answer (or the failure) is handed back on the main thread
/// at the start of a later frame, so code that awaits it goes on there. Any status is an answer;
/// no connection, a time-out, a body over the cap or an address that is not http or https is an
/// <see cref="HttpFailure"/>. The service writes nothing to the log, and its failures never name the
/// address: addresses can carry keys. Tests put their own handler in <see cref="Handler"/>.
/// </summary>
public static class HttpService
{
    /// <summary>The longest a request may take unless the caller says otherwise.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    /// <summary>The largest answer body taken unless the caller says otherwise: 1 MiB.</summary>
    public const int DefaultMaxBytes = 1 << 20;

    private static readonly Lazy<HttpMessageHandler> Shared = new(() => new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        AllowAutoRedirect = true,
        MaxAutomaticRedirections = 5,
    });

    static HttpService() => EngineStatics.RegisterReset(() => Handler = null);

    /// <summary>The handler requests go through; null for the real network. Reset with every world.</summary>
    public static HttpMessageHandler? Handler { get; set; }

    /// <summary>Sends one GET; the task ends on the main thread with the answer, or fails with an <see cref="HttpFailure"/>.</summary>
    public static Task<HttpAnswer> Get(string address, TimeSpan? timeout = null, int maxBytes = DefaultMaxBytes, CancellationToken cancellation = default) =>
        Request(address, timeout, maxBytes, cancellation, static (status, body) => new HttpAnswer(status, Encoding.UTF8.GetString(body)));

    /// <summary>Sends one GET for a file (an image): as <see cref="Get"/>, with the body kept as bytes.</summary>
    public static Task<HttpFileAnswer> GetBytes(string address, TimeSpan? timeout = null, int maxBytes = DefaultMaxBytes, CancellationToken cancellation = default) =>
        Request(address, timeout, maxBytes, cancellation, static (status, body) => new HttpFileAnswer(status, body));

    private static Task<T> Request<T>(string address, TimeSpan? timeout, int maxBytes, CancellationToken cancellation, Func<int, byte[], T> answerOf)
    {
        var world = World.Current;
        var done = new TaskCompletionSource<T>();
        var handler = Handler ?? Shared.Value;
        var limit = timeout ?? DefaultTimeout;
        _ = Task.Run(async () =>
        {
            try
            {
                var (status, body) = await Send(handler, address, limit, maxBytes, cancellation).ConfigureAwait(false);
                var answer = answerOf(status, body);
                world.MainThread.Post(() => done.TrySetResult(answer));
            }
            catch (Exception e)
            {
                var failure = e as HttpFailure ?? Describe(e, cancellation, limit);
                world.MainThread.Post(() => done.TrySetException(failure));
            }
        }, CancellationToken.None);
        return done.Task;
    }

    private static async Task<(int Status, byte[] Body)> Send(HttpMessageHandler handler, string address, TimeSpan timeout, int maxBytes, CancellationToken cancellation)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri)) throw new HttpFailure("the address is not a valid absolute address");
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) throw new HttpFailure("only http and https addresses are allowed");
        using var timer = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        timer.CancelAfter(timeout);
        // A new client per request over the shared handler: the client goes, the connections stay pooled.
        using var client = new HttpClient(handler, disposeHandler: false) { Timeout = Timeout.InfiniteTimeSpan };
        using var request = new HttpRequestMessage(HttpMethod.Get, uri);
        using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, timer.Token).ConfigureAwait(false);
        if (response.Content.Headers.ContentLength > maxBytes) throw TooLarge(maxBytes);
        await using var body = await response.Content.ReadAsStreamAsync(timer.Token).ConfigureAwait(false);
        using var kept = new MemoryStream();
        var buffer = new byte[16 * 1024];
        int read;
        while ((read = await body.ReadAsync(buffer, timer.Token).ConfigureAwait(false)) > 0)
        {
            if (kept.Length + read > maxBytes) throw TooLarge(maxBytes);
            kept.Write(buffer, 0, read);
        }
        return ((int)response.StatusCode, kept.ToArray());
    }

    private static HttpFailure TooLarge(int maxBytes) => new($"the answer is larger than {maxBytes} bytes");

    // Texts of the service's own: the platform's messages can hold the host or the address.
    private static HttpFailure Describe(Exception e, CancellationToken cancellation, TimeSpan timeout)
    {
        if (e is OperationCanceledException)
            return new HttpFailure(cancellation.IsCancellationRequested ? "the request was cancelled" : FormattableString.Invariant($"the request timed out after {timeout.TotalSeconds:0.##} s"));
        for (var inner = e; inner is not null; inner = inner.InnerException)
            if (inner is SocketException socket) return new HttpFailure("the connection failed (" + socket.SocketErrorCode + ")");
        return e is HttpRequestException http && http.HttpRequestError != HttpRequestError.Unknown
            ? new HttpFailure("the request failed (" + http.HttpRequestError + ")")
            : new HttpFailure("the request failed (" + e.GetType().Name + ")");
    }
}
