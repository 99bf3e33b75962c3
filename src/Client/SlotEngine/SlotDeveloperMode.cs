namespace Cardlume.SlotEngine;

/// <summary>
/// Whether the slot developer tools exist: the cheat panel, the cheat key of a spin request, the test harness
/// and the developer door to the test machines. Off unless the program plays against its own stand-in server
/// in developer mode (the executable turns it on for the embedded server; a named server leaves it off); every
/// engine reset turns it off again.
/// </summary>
public static class SlotDeveloperMode
{
    private static readonly EngineValue<bool> s_on = new(static () => false);

    public static bool IsOn
    {
        get => s_on.Value;
        set => s_on.Value = value;
    }
}
