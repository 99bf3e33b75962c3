namespace Cardlume.Core;

/// <summary>
/// What the start screen reaches in the subsystems that fill it from their entries: the slot machines' text
/// table of the start-up queue (the lobby), the product account's sign-in after a PASSWORD start error (the
/// account screens), and the identity verification's cancel (the verification popup raises it).
/// </summary>
public static class StartupHooks
{
    private static readonly Seam<Action> s_loadSlotTexts =
        new(static () => NotBuilt.Skip("LocalizingManagerSlot.Init", "the slot text table"));
    private static readonly Seam<Action<string?, IReadOnlyDictionary<string, string>?>> s_keepPasswordAccount =
        new(static (_, _) => NotBuilt.Skip("PopCardlumeLogin password sign-in", "the product account popup"));
    private static readonly SessionValue<Action?> s_verificationClosed = new();

    /// <summary>The start-up queue's step that loads the slot machines' text table.</summary>
    public static Action LoadSlotTexts
    {
        get => s_loadSlotTexts.Value;
        set => s_loadSlotTexts.Value = value;
    }

    /// <summary>
    /// A PASSWORD start error: the account signs in with its product password. Keeps the account's user id (from
    /// the error's options, when it carries one) for the product account login, and the verification pages of a
    /// second password reset that the options carry.
    /// </summary>
    public static Action<string?, IReadOnlyDictionary<string, string>?> KeepPasswordAccount
    {
        get => s_keepPasswordAccount.Value;
        set => s_keepPasswordAccount.Value = value;
    }

    /// <summary>
    /// Raised when the player cancels the identity verification that the sign-in asked for (unless the popup was
    /// opened to keep the player signed in): the start screen signs the player out. One per session.
    /// </summary>
    public static Action? VerificationClosed
    {
        get => s_verificationClosed.Value;
        set => s_verificationClosed.Value = value;
    }
}
