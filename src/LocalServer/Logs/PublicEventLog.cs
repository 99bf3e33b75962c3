using System.Text;
using System.Text.Json;
using Cardlume.LocalServer.Web;
using Microsoft.AspNetCore.Http;

namespace Cardlume.LocalServer.Logs;

/// <summary>
/// The public event log endpoint: the client PUTs a JSON object of text fields to the base plus a report
/// name ("REAL_QueueError"). The server keeps only the last <see cref="Capacity"/> reports in memory, for
/// whoever looks at a running server (and for tests); nothing is written to disk.
/// </summary>
public sealed class PublicEventLog
{
    public const int Capacity = 100;

    private readonly object _lock = new();
    private readonly Queue<PublicLogEntry> _entries = new();

    /// <summary>The kept reports, oldest first.</summary>
    public IReadOnlyList<PublicLogEntry> Entries
    {
        get
        {
            lock (_lock)
            {
                return _entries.ToArray();
            }
        }
    }

    /// <summary>Keeps a report whose body is a JSON object of text values; false (and nothing kept) otherwise.</summary>
    public bool Add(string name, string body)
    {
        Dictionary<string, string>? fields;
        try
        {
            fields = JsonSerializer.Deserialize<Dictionary<string, string>>(body);
        }
        catch (JsonException)
        {
            return false;
        }

        if (fields is null)
        {
            return false;
        }

        lock (_lock)
        {
            _entries.Enqueue(new PublicLogEntry(name, fields));
            while (_entries.Count > Capacity)
            {
                _entries.Dequeue();
            }
        }

        return true;
    }

    internal async Task HandleAsync(HttpContext http)
    {
        var name = http.Request.RouteValues["name"] as string ?? string.Empty;
        if (await RequestBody.ReadTextAsync(http).ConfigureAwait(false) is not { } body)
        {
            return;
        }

        http.Response.StatusCode = Add(name, body) ? StatusCodes.Status204NoContent : StatusCodes.Status400BadRequest;
    }
}
