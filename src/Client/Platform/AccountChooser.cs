namespace Cardlume.Platform;

/// <summary>
/// The desktop stand-in of a provider's account picker, which the Google and Facebook adapters ask: which
/// stand-in account of the provider to use, answered with its id, or with none when the player cancels. A cancel
/// always ends in an answer, so the start screen never waits on it.
/// </summary>
public static class AccountChooser
{
    private static readonly Seam<Action<SignInType, Action<string?>>> s_chooseSeam = new(AccountChooserPanel.Show);

    /// <summary>Shows the chooser for the provider and answers once. Replaceable (the panel, or a test's answer).</summary>
    public static Action<SignInType, Action<string?>> Choose
    {
        get => s_chooseSeam.Value;
        set => s_chooseSeam.Value = value;
    }
}
