namespace Cardlume.Core;

/// <summary>Editor-only log lines; a built client writes none of them.</summary>
public static class DebugEditor
{
    public static void Log(object? message)
    {
    }

    public static void Log(object? message, object? context)
    {
    }
}
