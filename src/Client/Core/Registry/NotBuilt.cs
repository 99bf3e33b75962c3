namespace Cardlume.Core;

/// <summary>
/// The one place that reports an operation whose feature is not in this build yet: the default of every
/// screen seam nobody registered, and the stand-ins of operations still to be built. Such an operation does
/// no work of its own: it completes at once (running the caller's continuation where it has one), raises
/// <see cref="Skipped"/> and writes one developer log line per operation, so that the start-up road keeps
/// moving and the log shows what was skipped.
/// </summary>
public static class NotBuilt
{
    private static readonly SessionValue<HashSet<string>> s_loggedSession = new(static () => new(StringComparer.Ordinal));

    private static HashSet<string> s_logged => s_loggedSession.Value;

    private static readonly SessionValue<Action<string>?> s_skippedSession = new();

    /// <summary>Raised with the operation's name at every skip (tests listen here rather than to the log).</summary>
    public static event Action<string>? Skipped
    {
        add => s_skippedSession.Value += value;
        remove => s_skippedSession.Value -= value;
    }

    /// <summary>Skips the operation of a feature that is not built.</summary>
    public static void Skip(string operation, string feature)
    {
        if (s_logged.Add(operation))
        {
            Log.Info($"[dev] {operation} skipped: {feature} is not built yet.");
        }
        s_skippedSession.Value?.Invoke(operation);
    }
}
