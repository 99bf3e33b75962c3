namespace Cardlume.Engine;

/// <summary>The default sink: one line per entry on standard error.</summary>
public sealed class StderrLogSink : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        Console.Error.WriteLine(level switch
        {
            LogLevel.Error => "[error] " + message,
            LogLevel.Warning => "[warning] " + message,
            _ => "[info] " + message,
        });
    }
}
