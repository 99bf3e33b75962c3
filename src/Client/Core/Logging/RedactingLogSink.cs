namespace Cardlume.Core;

/// <summary>An engine log sink that masks secret fields (<see cref="LogRedactor"/>) before the line reaches the sink behind it.</summary>
public sealed class RedactingLogSink(ILogSink inner) : ILogSink
{
    public ILogSink Inner { get; } = inner ?? throw new ArgumentNullException(nameof(inner));

    public void Write(LogLevel level, string message) => Inner.Write(level, LogRedactor.Redact(message));

    /// <summary>Puts a redacting sink in front of the engine's current sink, once.</summary>
    public static void Install()
    {
        if (Log.Sink is not RedactingLogSink)
        {
            Log.Sink = new RedactingLogSink(Log.Sink);
        }
    }
}
