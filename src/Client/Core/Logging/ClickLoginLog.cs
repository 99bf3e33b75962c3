namespace Cardlume.Core;

/// <summary>Which sign-in button the player pressed, reported after the sign-in.</summary>
public static class ClickLoginLog
{
    public static bool _google;
    public static bool _apple;
    public static bool _cardlume;

    /// <summary>Clears the three flags.</summary>
    public static void Reset()
    {
        _google = false;
        _apple = false;
        _cardlume = false;
    }
}
