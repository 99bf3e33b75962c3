namespace Cardlume.Platform;

/// <summary>
/// What the desktop stand-ins of the phone's outside services were handed: analytics and attribution events, the
/// push token, scheduled and shown notifications, review requests, the debug console. On a phone these would
/// leave the device; on the desktop they stay here, in memory, so that a developer (and a test) can read them.
/// Thread-safe: the ad and messaging stand-ins write from worker threads. Keeps the last <see cref="Capacity"/>
/// entries; emptied at every engine reset.
/// </summary>
public static class DesktopServiceLog
{
    public const int Capacity = 512;

    public const string Analytics = "analytics";
    public const string Attribution = "attribution";
    public const string Push = "push";
    public const string Notification = "notification";
    public const string Review = "review";
    public const string Console = "console";
    public const string Ads = "ads";

    private static readonly EngineValue<Queue<DesktopServiceEntry>> s_entriesEngine = new(static () => new Queue<DesktopServiceEntry>());

    private static Queue<DesktopServiceEntry> s_entries => s_entriesEngine.Value;
    private static readonly Lock s_lock = new();

    /// <summary>A copy of the entries, oldest first.</summary>
    public static IReadOnlyList<DesktopServiceEntry> Entries
    {
        get
        {
            lock (s_lock)
            {
                return [.. s_entries];
            }
        }
    }

    /// <summary>The entries of one service, oldest first.</summary>
    public static IReadOnlyList<DesktopServiceEntry> Of(string service)
    {
        var found = new List<DesktopServiceEntry>();
        foreach (var entry in Entries)
        {
            if (entry.Service == service)
            {
                found.Add(entry);
            }
        }
        return found;
    }

    public static void Add(string service, string name, IReadOnlyDictionary<string, string>? fields = null)
    {
        var entry = new DesktopServiceEntry(service, name, fields is null
            ? new Dictionary<string, string>(StringComparer.Ordinal)
            : new Dictionary<string, string>(fields, StringComparer.Ordinal));
        lock (s_lock)
        {
            if (s_entries.Count == Capacity)
            {
                s_entries.Dequeue();
            }
            s_entries.Enqueue(entry);
        }
    }

    public static void Clear()
    {
        lock (s_lock)
        {
            s_entries.Clear();
        }
    }
}
