namespace Cardlume.Platform;

/// <summary>
/// The desktop stand-in of a provider's account picker: asks which stand-in account of the provider to use and
/// answers with its id, or with none when the player cancels. A cancel always ends in an answer, so the start
/// screen never waits on it.
/// </summary>
public static class AccountChooser
{
    /// <summary>Shows the chooser for the provider and answers once. Replaceable (the panel, or a test's answer).</summary>
    public static Action<SignInType, Action<string?>> Choose = AccountChooserPanel.Show;

    /// <summary>Signs in with the provider through the chooser: an id goes to the authentication service, a cancel fails.</summary>
    public static void SignIn(SignInType provider)
    {
        bool answered = false;
        Choose(provider, id =>
        {
            if (answered)
            {
                return;
            }
            answered = true;
            if (string.IsNullOrWhiteSpace(id))
            {
                Messenger.Broadcast("LOGIN_FAIL");
                return;
            }
            var firebase = FirebaseManager.GetInstance() ?? throw new InvalidOperationException("The authentication service is gone.");
            firebase.FirebaseLoginWithPlatform(new DesktopCredential(provider, id.Trim()));
        });
    }
}
