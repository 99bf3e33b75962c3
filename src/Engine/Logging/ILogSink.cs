namespace Cardlume.Engine;

/// <summary>Where the engine's own warnings and errors go.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
