namespace Cardlume.Engine;

/// <summary>
/// The ears of the scene. There is one mix, so the component only marks where the listener is;
/// <see cref="Volume"/> scales every source that does not ignore the listener's volume.
/// </summary>
public sealed class AudioListener : Component
{
    private static float s_volume = 1f;

    /// <summary>0 to 1; 1 at start.</summary>
    public static float Volume
    {
        get => s_volume;
        set => s_volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    internal static void Reset() => s_volume = 1f;
}
