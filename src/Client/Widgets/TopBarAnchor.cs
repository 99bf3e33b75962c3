using System.Numerics;

namespace Cardlume.Widgets;

/// <summary>
/// Where the current screen's top bar stands, in world space: the top toast slides down under it. The lobby
/// fills it (its own top bar, or the slot machine's inside a machine); until then the toast hangs at the origin.
/// </summary>
public static class TopBarAnchor
{
    private static readonly Seam<Func<Vector3>> s_position = new(static () => Vector3.Zero);

    /// <summary>The world position of the top bar of the screen on show.</summary>
    public static Func<Vector3> Position
    {
        get => s_position.Value;
        set => s_position.Value = value;
    }
}
