using System.Text;

namespace Cardlume.Engine;

/// <summary>
/// HTTP for the client: requests with the reply in memory, file downloads (resumable) and
/// picture downloads. Every call starts at once and returns an operation a routine can yield;
/// it completes on the main thread in a later frame. Failures come in two kinds that callers
/// tell apart: <see cref="HttpResult.NetworkError"/> (no complete reply) and
/// <see cref="HttpResult.HttpError"/> (a reply with an error status). A transfer that moves no
/// byte for <see cref="IdleTimeout"/> fails as a network error, as in any HTTP stack; no overall
/// time-out applies unless <see cref="Timeout"/> is set; every operation can be cancelled. A reply
/// kept in memory may be at most <see cref="MaxReplyBytes"/> long.
/// </summary>
public static class Http
{
    public const string OctetStream = "application/octet-stream";
    public const string PlainText = "text/plain; charset=utf-8";

    private static readonly List<HttpOperation> s_active = new();
    private static readonly NetSystem s_system = new();

    static Http()
    {
        FrameLoop.Register(s_system);
    }

    /// <summary>The transport time-out by default: half a minute without a byte.</summary>
    public static readonly TimeSpan DefaultIdleTimeout = TimeSpan.FromSeconds(30);

    /// <summary>The longest reply kept in memory by default (32 MiB).</summary>
    public const long DefaultMaxReplyBytes = 32L * 1024 * 1024;

    /// <summary>Applied to operations started from now on; null (the default) waits for ever.</summary>
    public static TimeSpan? Timeout { get; set; }

    /// <summary>
    /// How long a transfer may go without progress (connecting, the reply's head, a body byte)
    /// before it fails as a network error; applied to operations started from now on.
    /// <see cref="System.Threading.Timeout.InfiniteTimeSpan"/> turns it off.
    /// </summary>
    public static TimeSpan IdleTimeout { get; set; } = DefaultIdleTimeout;

    /// <summary>
    /// The longest reply body that <see cref="Get"/>, <see cref="Post(string, byte[], string, IEnumerable{KeyValuePair{string, string}}?, CancellationToken)"/>,
    /// <see cref="Put(string, byte[], string, IEnumerable{KeyValuePair{string, string}}?, CancellationToken)"/> and <see cref="DownloadTexture"/> keep in memory; a longer one
    /// is not read to its end and fails with <see cref="HttpResult.DataError"/>. File downloads go to
    /// the disk and are not limited by it.
    /// </summary>
    public static long MaxReplyBytes { get; set; } = DefaultMaxReplyBytes;

    /// <summary>
    /// Where requests started from now on go: each first waits, on the worker side, for the address this gives for its
    /// own and is sent there (null, the default: as addressed). The program's own in-process server sets it while it
    /// starts, so that requests made before it listens wait for it instead of failing, and reach it wherever it ended
    /// up listening; a failed wait fails the request as a network error.
    /// </summary>
    public static Func<string, CancellationToken, Task<string>>? Route { get; set; }

    /// <summary>Operations not completed yet.</summary>
    public static int ActiveCount => s_active.Count;

    internal static int Generation { get; private set; }

    public static HttpRequestOperation Get(
        string url,
        IEnumerable<KeyValuePair<string, string>>? headers = null,
        CancellationToken cancellationToken = default) =>
        Send(HttpMethod.Get, url, null, null, headers, cancellationToken);

    /// <summary>Posts a raw body; the reply comes back as bytes and text.</summary>
    public static HttpRequestOperation Post(
        string url,
        byte[] body,
        string contentType = OctetStream,
        IEnumerable<KeyValuePair<string, string>>? headers = null,
        CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(body);
        return Send(HttpMethod.Post, url, body, contentType, headers, cancellationToken);
    }

    /// <summary>Posts text as UTF-8.</summary>
    public static HttpRequestOperation Post(
        string url,
        string body,
        string contentType = PlainText,
        IEnumerable<KeyValuePair<string, string>>? headers = null,
        CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(body);
        return Send(HttpMethod.Post, url, Encoding.UTF8.GetBytes(body), contentType, headers, cancellationToken);
    }

    public static HttpRequestOperation Put(
        string url,
        byte[] body,
        string contentType = OctetStream,
        IEnumerable<KeyValuePair<string, string>>? headers = null,
        CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(body);
        return Send(HttpMethod.Put, url, body, contentType, headers, cancellationToken);
    }

    public static HttpRequestOperation Put(
        string url,
        string body,
        string contentType = PlainText,
        IEnumerable<KeyValuePair<string, string>>? headers = null,
        CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(body);
        return Send(HttpMethod.Put, url, Encoding.UTF8.GetBytes(body), contentType, headers, cancellationToken);
    }

    /// <summary>
    /// Downloads into a file (its folder is created). With <paramref name="resume"/> a part left
    /// by an earlier attempt is continued with a byte range, and a failed attempt keeps its part.
    /// </summary>
    public static FileDownloadOperation DownloadFile(
        string url,
        string filePath,
        bool resume = false,
        IEnumerable<KeyValuePair<string, string>>? headers = null,
        CancellationToken cancellationToken = default)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        var snapshot = Snapshot(headers);
        var operation = new FileDownloadOperation(url, filePath, resume);
        var limits = Limits;
        operation.Start(
            (op, token) => HttpTransport.DownloadAsync(url, filePath, resume, snapshot, limits, op.Transfer, token),
            Timeout,
            cancellationToken);
        return operation;
    }

    /// <summary>Fetches a picture and decodes it; a body that does not decode fails with <see cref="HttpResult.DataError"/>.</summary>
    public static TextureDownloadOperation DownloadTexture(
        string url,
        IEnumerable<KeyValuePair<string, string>>? headers = null,
        CancellationToken cancellationToken = default)
    {
        var snapshot = Snapshot(headers);
        var operation = new TextureDownloadOperation(url);
        var decoder = ImageDecoder.Current;
        var limits = Limits;
        operation.Start(
            async (op, token) =>
            {
                var reply = await HttpTransport.FetchAsync(HttpMethod.Get, url, null, null, snapshot, limits, op.Transfer, token).ConfigureAwait(false);
                if (reply.Result != HttpResult.Success)
                {
                    return reply;
                }
                var texture = ImageDecoder.DecodeTexture(decoder, url, reply.Body!);
                return texture is null
                    ? HttpReply.Failed(HttpResult.DataError, "The reply is not a picture that decodes.", reply.StatusCode)
                    : new HttpReply { Result = HttpResult.Success, StatusCode = reply.StatusCode, Headers = reply.Headers, Payload = texture };
            },
            Timeout,
            cancellationToken);
        return operation;
    }

    /// <summary>The limits of an operation started now (main thread).</summary>
    internal static HttpLimits Limits => new(IdleTimeout, MaxReplyBytes, Route);

    // The caller's collection is read on the worker thread; a copy keeps later changes out.
    private static KeyValuePair<string, string>[]? Snapshot(IEnumerable<KeyValuePair<string, string>>? headers) =>
        headers?.ToArray();

    internal static void Track(HttpOperation operation) => s_active.Add(operation);

    internal static void Untrack(HttpOperation operation) => s_active.Remove(operation);

    internal static void RefreshProgress()
    {
        for (int i = 0; i < s_active.Count; i++)
        {
            s_active[i].RefreshProgress();
        }
    }

    /// <summary>Abandons every running transfer; replies still on their way are dropped.</summary>
    internal static void Reset()
    {
        Generation++;
        foreach (var operation in s_active)
        {
            operation.Abandon();
        }
        s_active.Clear();
        Timeout = null;
        Route = null;
        IdleTimeout = DefaultIdleTimeout;
        MaxReplyBytes = DefaultMaxReplyBytes;
    }

    private static HttpRequestOperation Send(
        HttpMethod method,
        string url,
        byte[]? body,
        string? contentType,
        IEnumerable<KeyValuePair<string, string>>? headers,
        CancellationToken cancellationToken)
    {
        var snapshot = Snapshot(headers);
        var operation = new HttpRequestOperation(method.Method, url);
        var limits = Limits;
        operation.Start(
            (op, token) => HttpTransport.FetchAsync(method, url, body, contentType, snapshot, limits, op.Transfer, token),
            Timeout,
            cancellationToken);
        return operation;
    }
}
