namespace Cardlume.Core;

/// <summary>Every <see cref="Seam{T}"/> of the process, so that an engine reset (or a test without an engine) puts all defaults back at once.</summary>
public static class Seams
{
    private static readonly List<Action> s_resets = [];
    private static readonly object s_gate = new();

    static Seams() => EngineResetWatch.Ensure();

    /// <summary>Puts every seam back to its default.</summary>
    public static void ResetAll()
    {
        Action[] resets;
        lock (s_gate)
        {
            resets = [.. s_resets];
        }
        foreach (var reset in resets)
        {
            reset();
        }
    }

    internal static void Track<T>(Seam<T> seam)
        where T : class => Track(seam.Reset);

    internal static void Track(Action reset)
    {
        lock (s_gate)
        {
            s_resets.Add(reset);
        }
    }
}
