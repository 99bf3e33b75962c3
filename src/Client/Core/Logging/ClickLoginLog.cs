namespace Cardlume.Core;

/// <summary>Which sign-in button the player pressed, reported after the sign-in.</summary>
public static class ClickLoginLog
{
    private static readonly SessionValue<bool> s_googleSession = new();

    public static bool _google
    {
        get => s_googleSession.Value;
        set => s_googleSession.Value = value;
    }
    private static readonly SessionValue<bool> s_appleSession = new();

    public static bool _apple
    {
        get => s_appleSession.Value;
        set => s_appleSession.Value = value;
    }
    private static readonly SessionValue<bool> s_cardlumeSession = new();

    public static bool _cardlume
    {
        get => s_cardlumeSession.Value;
        set => s_cardlumeSession.Value = value;
    }

    /// <summary>Logs the pressed button (Google before Apple before the product account), then clears the flags.</summary>
    public static void SendLoginLog()
    {
        if (_google)
        {
            LogManager.Log(AppsEvents.LOGIN_CLICK_G);
        }
        else if (_apple)
        {
            LogManager.Log(AppsEvents.LOGIN_CLICK_A);
        }
        else if (_cardlume)
        {
            LogManager.Log(AppsEvents.LOGIN_CLICK_P);
        }
        Reset();
    }

    /// <summary>Clears the three flags.</summary>
    public static void Reset()
    {
        _google = false;
        _apple = false;
        _cardlume = false;
    }
}
