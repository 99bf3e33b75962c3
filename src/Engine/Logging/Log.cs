namespace Cardlume.Engine;

/// <summary>The engine's log. The sink is pluggable; it defaults to standard error.</summary>
public static class Log
{
    private static ILogSink s_sink = new StderrLogSink();

    public static ILogSink Sink
    {
        get => s_sink;
        set => s_sink = value ?? new StderrLogSink();
    }

    public static void Info(string message) => s_sink.Write(LogLevel.Info, message);

    public static void Warning(string message) => s_sink.Write(LogLevel.Warning, message);

    public static void Error(string message) => s_sink.Write(LogLevel.Error, message);

    /// <summary>Reports an exception caught by the engine (a hook, a routine, a posted action).</summary>
    public static void Exception(Exception exception, string context)
    {
        s_sink.Write(LogLevel.Error, context + ": " + exception);
    }
}
