namespace Cardlume.Core;

/// <summary>Analytics events with their once-a-day flags and counters.</summary>
public static class LogManager
{
    /// <summary>Records today's day and reads the stored flags.</summary>
    public static void Init()
    {
        NotBuilt.Skip("LogManager.Init", "the analytics log");
    }
}
