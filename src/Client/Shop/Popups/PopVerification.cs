namespace Cardlume.Shop;

/// <summary>The age-verification choice popup.</summary>
public class PopVerification : Component
{
    private static readonly SessionValue<Action?> s_onCloseVerificationSession = new();

    /// <summary>Raised when the player cancels the popup (unless it was opened to keep the player signed in).</summary>
    public static Action? OnCloseVerification
    {
        get => s_onCloseVerificationSession.Value;
        set => s_onCloseVerificationSession.Value = value;
    }
}
