using System.Globalization;
using System.Numerics;

namespace Cardlume.Core;

/// <summary>
/// The developer log used everywhere in the client in place of the engine's log: each line is the local date
/// and time, a blank, then the message. Secret fields are masked on the way (<see cref="LogRedactor"/>).
/// The overloads that the engine's log cannot carry (drawing, assertions, editor lines) do nothing.
/// </summary>
public static class Debug
{
#if DEBUG
    public static bool isDebugBuild => true;
#else
    public static bool isDebugBuild => false;
#endif

    public static void Log(object? message) => Write(LogLevel.Info, Line(message));

    public static void LogError(object? message) => Write(LogLevel.Error, Line(message));

    public static void LogWarning(object? message) => Write(LogLevel.Warning, Line(message));

    /// <summary>The engine's log has no place for a context object; the line is the same as without it.</summary>
    public static void LogError(object? message, object? context) => LogError(message);

    /// <summary>The engine's log has no place for a context object; the line is the same as without it.</summary>
    public static void LogWarning(object? message, object? context) => LogWarning(message);

    public static void LogFormat(string format, params object?[] args) => Write(LogLevel.Info, Format(format, args));

    public static void LogErrorFormat(string format, params object?[] args) => Write(LogLevel.Error, Format(format, args));

    public static void LogWarningFormat(string format, params object?[] args) => Write(LogLevel.Warning, Format(format, args));

    /// <summary>The exception as the engine reports caught ones (its own text, masked like every line).</summary>
    public static void LogException(Exception e)
    {
        ArgumentNullException.ThrowIfNull(e);
        Write(LogLevel.Error, e.ToString());
    }

    public static void Log(object? message, object? context)
    {
    }

    public static void LogFormat(object? context, string format, params object?[] args)
    {
    }

    public static void LogFormat(LogLevel level, object? context, string format, params object?[] args)
    {
    }

    public static void DrawLine(Vector3 start, Vector3 end)
    {
    }

    public static void DrawRay(Vector3 start, Vector3 direction)
    {
    }

    public static void Assert(bool condition)
    {
    }

    public static void Assert(bool condition, object? message)
    {
    }

    public static void Break()
    {
    }

    private static string Now() => Clock.Now.ToString(CultureInfo.CurrentCulture);

    private static string Line(object? message) => Now() + " " + message;

    private static string Format(string format, object?[] args)
    {
        var full = Now() + " " + format;
        try
        {
            return string.Format(CultureInfo.CurrentCulture, full, args);
        }
        catch (FormatException)
        {
            // A broken format is still worth seeing; it is written as given.
            return full;
        }
    }

    private static void Write(LogLevel level, string line)
    {
        var masked = LogRedactor.Redact(line);
        switch (level)
        {
            case LogLevel.Error:
                Engine.Log.Error(masked);
                break;
            case LogLevel.Warning:
                Engine.Log.Warning(masked);
                break;
            default:
                Engine.Log.Info(masked);
                break;
        }
    }
}
