namespace Cardlume.Engine;

/// <summary>What a transfer produced, handed from the worker thread to the main thread.</summary>
internal sealed class HttpReply
{
    public static readonly IReadOnlyDictionary<string, string> NoHeaders =
        new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);

    public HttpResult Result { get; init; }

    /// <summary>The reply's status, or 0 when no reply arrived.</summary>
    public int StatusCode { get; init; }

    public string? Error { get; init; }

    public IReadOnlyDictionary<string, string> Headers { get; init; } = NoHeaders;

    /// <summary>The reply body when it was kept in memory.</summary>
    public byte[]? Body { get; init; }

    /// <summary>Anything a caller derived from the body on the worker thread (a decoded picture).</summary>
    public object? Payload { get; init; }

    public static HttpReply Failed(HttpResult result, string error, int statusCode = 0) =>
        new() { Result = result, Error = error, StatusCode = statusCode };
}
