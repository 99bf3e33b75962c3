namespace Cardlume.Core;

/// <summary>The action word of a server-described banner or notice button.</summary>
public enum ButtonType
{
    NONE = 0,
    RESTART = 1,
    QUIT = 2,
    CLOSE = 3,
    GAMEUI = 4,
    WEBVIEW = 5,
    LINK = 6,
    EVENT = 7,
    DELETE = 8,
    POPUP = 9,
    SHOPPOPUP = 10,
}
