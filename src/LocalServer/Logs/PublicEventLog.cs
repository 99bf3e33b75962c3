using System.Text.Json;
using System.Text.Json.Nodes;
using Cardlume.LocalServer.Web;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Cardlume.LocalServer.Logs;

/// <summary>
/// The public event log endpoint: the client PUTs a JSON object of text fields to the base plus a report
/// name ("REAL_QueueError"). Anyone on the machine can write to it, so it is bounded every way: a report
/// is at most <see cref="MaxReportLength"/> characters (413 past it) with at most <see cref="MaxFields"/>
/// fields under a name of letters, digits and "_" (400 otherwise), and the server keeps only the last
/// <see cref="Capacity"/> reports and at most <see cref="MaxKeptLength"/> characters of them in memory,
/// for whoever looks at a running server (and for tests); nothing is written to disk.
/// </summary>
public sealed class PublicEventLog
{
    public const int Capacity = 100;
    public const int MaxReportLength = 16 * 1024;
    public const int MaxKeptLength = 256 * 1024;
    public const int MaxFields = 32;
    public const int MaxNameLength = 64;

    private readonly Lock _lock = new();
    private readonly Queue<(PublicLogEntry Entry, int Length)> _entries = new();
    private int _keptLength;

    /// <summary>The kept reports, oldest first.</summary>
    public IReadOnlyList<PublicLogEntry> Entries
    {
        get
        {
            lock (_lock)
            {
                return [.. _entries.Select(kept => kept.Entry)];
            }
        }
    }

    /// <summary>Keeps a report whose body is a JSON object of text values within the limits; false (and nothing kept) otherwise.</summary>
    public bool Add(string name, string body)
    {
        if (!IsName(name) || body.Length > MaxReportLength || JsonBody.ParseObject(body) is not { Count: <= MaxFields } report)
        {
            return false;
        }

        var fields = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in report)
        {
            if (value is not JsonValue text || text.GetValueKind() != JsonValueKind.String)
            {
                return false;
            }

            fields[key] = text.GetValue<string>();
        }

        var length = name.Length + body.Length;
        lock (_lock)
        {
            _entries.Enqueue((new PublicLogEntry(name, fields), length));
            _keptLength += length;
            while (_entries.Count > Capacity || _keptLength > MaxKeptLength)
            {
                _keptLength -= _entries.Dequeue().Length;
            }
        }

        return true;
    }

    internal async Task HandleAsync(HttpContext http)
    {
        var name = http.Request.RouteValues["name"] as string ?? string.Empty;
        if (http.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } limit)
        {
            // UTF-8 takes up to three bytes for each character of the text kept.
            limit.MaxRequestBodySize = 3L * MaxReportLength;
        }

        if (await RequestBody.ReadTextAsync(http).ConfigureAwait(false) is not { } body)
        {
            return;
        }

        http.Response.StatusCode = body.Length > MaxReportLength ? StatusCodes.Status413PayloadTooLarge
            : Add(name, body) ? StatusCodes.Status204NoContent
            : StatusCodes.Status400BadRequest;
    }

    private static bool IsName(string name) =>
        name.Length is > 0 and <= MaxNameLength && name.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');
}
