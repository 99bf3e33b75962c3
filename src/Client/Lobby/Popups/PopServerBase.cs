namespace Cardlume.Lobby;

/// <summary>Base of the server-described popups.</summary>
public class PopServerBase : Component
{
    /// <summary>Raised when a button of a server-described popup is pressed, with that button's action.</summary>
    public static Action<POPUP_BTN_ACTION>? OnAction;
}
