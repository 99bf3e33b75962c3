/*
 * Appends each entry to a list under one lock and hands out copies, so callers can read while
 * other threads log.
 */
namespace Cardlume.Engine;

/// <summary>Keeps every entry in memory, for tests that assert on what the engine reported.</summary>
public sealed class CapturingLogSink : ILogSink
{
    private readonly object _lock = new();
    private readonly List<LogEntry> _entries = new();

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_lock)
            {
                // Copied under the lock, so later writes or a Clear leave the returned snapshot
                // unchanged.
                return _entries.ToArray();
            }
        }
    }

    public void Write(LogLevel level, string message)
    {
        lock (_lock)
        {
            _entries.Add(new LogEntry(level, message));
        }
    }

    /// <summary>
    /// Filters into a new list in write order, empty when none match.
    /// </summary>
    public List<LogEntry> Of(LogLevel level)
    {
        var result = new List<LogEntry>();
        lock (_lock)
        {
            foreach (var entry in _entries)
            {
                if (entry.Level == level)
                {
                    result.Add(entry);
                }
            }
        }
        return result;
    }

    public void Clear()
    {
        lock (_lock)
        {
            _entries.Clear();
        }
    }
}
