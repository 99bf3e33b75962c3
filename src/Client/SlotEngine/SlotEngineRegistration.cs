namespace Cardlume.SlotEngine;

/// <summary>
/// Everything the slot engine adds to the engine's registries: the generated cabinet art and the generated
/// slot sounds. Call once after each engine reset, before a slot machine scene is built.
/// </summary>
public static class SlotEngineRegistration
{
    private static bool s_registered;

    static SlotEngineRegistration() => EngineResetHooks.Add(static () => s_registered = false);

    public static void Register()
    {
        if (s_registered)
        {
            return;
        }
        s_registered = true;
        SlotMachineArt.Install();
        SlotSoundNames.Clips(Array.Empty<string>());
    }
}
