namespace Cardlume.SlotEngine;

/// <summary>The slot machines' text table.</summary>
public sealed class LocalizingManagerSlot
{
    private static bool s_initialised;

    /// <summary>Once per process: follows the language file and loads the slot texts.</summary>
    public static void Init()
    {
        if (s_initialised)
        {
            return;
        }
        s_initialised = true;
        NotBuilt.Skip("LocalizingManagerSlot.Init", "the slot text table");
    }
}
