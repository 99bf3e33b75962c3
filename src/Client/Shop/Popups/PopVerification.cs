namespace Cardlume.Shop;

/// <summary>The age-verification choice popup.</summary>
public class PopVerification : Component
{
    /// <summary>Raised when the player cancels the popup (unless it was opened to keep the player signed in).</summary>
    public static Action? OnCloseVerification;
}
