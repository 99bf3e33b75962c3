namespace Cardlume.Core;

/// <summary>
/// Developer log line of an operation whose feature is not in this build yet. Such an operation does no work
/// of its own: it completes at once (running the caller's continuation where it has one) and says so here, so
/// that the start-up road keeps moving and the log shows what was skipped.
/// </summary>
internal static class NotBuilt
{
    public static void Skip(string operation, string feature)
    {
        Log.Info($"[dev] {operation} skipped: {feature} is not built yet.");
    }
}
