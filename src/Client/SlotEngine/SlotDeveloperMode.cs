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

    /// <summary>A developer scene's builder in developer mode; otherwise an empty canvas that says so.</summary>
    public static Func<Node> Only(Func<Node> build) => () => IsOn
        ? build()
        : Ui.Canvas("DeveloperOnly").Child(Ui.Text("text", "A developer scene: developer mode is off.", 30f).Stretch()).Build();
}
