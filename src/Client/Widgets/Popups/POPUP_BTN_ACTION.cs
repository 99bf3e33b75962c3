namespace Cardlume.Widgets;

/// <summary>The action of a server-described popup's button.</summary>
public enum POPUP_BTN_ACTION
{
    NONE = 0,
    GAMEUI = 1,
    LINK = 2,
    RESTART = 3,
    QUIT = 4,
    CLOSE = 5,
    WEBVIEW = 6,
    LOGOUT = 7,
}
