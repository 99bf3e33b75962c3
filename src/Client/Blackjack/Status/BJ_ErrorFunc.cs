using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>
/// The table's handling of the server's error notices: a game error (9001) leads to the lobby, to a message or to
/// nothing; a system error (9000) always ends the connection and leads to a restart or to the lobby.
/// </summary>
public static class BJ_ErrorFunc
{
    /// <summary>The language key of the default confirm label.</summary>
    public const string OkKey = "ok";

    public const string TypePopup = "POPUP";
    public const string TypeToast = "TOAST";

    /// <summary>
    /// A game error: without a message nothing; action 1 stops the table at once and offers only the way to the
    /// lobby; action 0 shows the message as a popup or the table's toast; any other action nothing.
    /// </summary>
    public static void NotiGameErrorFunc(GS2C_NOTI_GAME_ERROR error, Action removeEvent)
    {
        ArgumentNullException.ThrowIfNull(removeEvent);
        if (error.Message is not { } message)
        {
            return;
        }
        switch (error.Action)
        {
            case 1:
                var popup = CommonPopup.Create(message.Title ?? "", message.Message ?? "", "", "", false, false);
                popup.OnSubmit = GoLobby;
                removeEvent();
                break;
            case 0:
                MessageFunc(message);
                break;
        }
    }

    /// <summary>A server message: "POPUP" opens the common popup with its close button, "TOAST" the table's toast.</summary>
    public static void MessageFunc(MessageData message)
    {
        switch (message.Type)
        {
            case TypePopup:
                CommonPopup.Create(message.Title ?? "", message.Message ?? "", "", "", true, false);
                break;
            case TypeToast:
                BJ_PopupManager.Find()?.GetPopup<BJ_PopToast>()?.Init(message.Message ?? "");
                break;
        }
    }

    /// <summary>
    /// A system error: the table stops listening and the connection closes; the common popup then offers the
    /// button the server named: a restart, else the lobby.
    /// </summary>
    public static void NotiErrorFunc(GS2C_NOTI_ERROR error, Action removeEvent)
    {
        ArgumentNullException.ThrowIfNull(removeEvent);
        removeEvent();
        GameServerManager.GetInstance().Close();
        try
        {
            var (label, type) = GetButtonType(error.Button);
            var popup = CommonPopup.Create(error.Title ?? "", error.Message ?? "", label, "", false, false);
            popup.OnSubmit = type == ButtonType.RESTART ? RestartAll : GoLobby;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning("Blackjack: the system error could not be shown: " + e.Message);
        }
    }

    /// <summary>
    /// The confirm label and kind of a system error's button text "label=TYPE": one piece gives its label and its
    /// kind (an unknown kind is <see cref="ButtonType.NONE"/>); no text, several pieces joined by "&amp;", or a
    /// piece without "=" give an empty label and <see cref="ButtonType.NONE"/>.
    /// </summary>
    public static (string label, ButtonType type) GetButtonType(string? button)
    {
        if (string.IsNullOrEmpty(button))
        {
            return ("", ButtonType.NONE);
        }
        var pieces = button.Split('&');
        if (pieces.Length != 1)
        {
            return ("", ButtonType.NONE);
        }
        var parts = pieces[0].Split('=');
        if (parts.Length < 2)
        {
            return ("", ButtonType.NONE);
        }
        var name = parts[1];
        var type = name.Length > 0 && char.IsLetter(name[0]) && Enum.TryParse<ButtonType>(name, ignoreCase: false, out var parsed)
            ? parsed
            : ButtonType.NONE;
        return (parts[0], type);
    }

    private static void GoLobby() => BJ_GameManager.GetInstance().GoLobby();

    private static void RestartAll() => WebServerManager.GetInstance()?.Restart();
}
