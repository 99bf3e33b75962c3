using Cardlume.Widgets;
using Quenzor.Protocol;

namespace Cardlume.Baccarat;

/// <summary>
/// The Baccarat table's answers to the game server's two error notices (9001 and 9000), and the notice that an
/// action could not be sent. An exception inside a notice is caught and dropped: the table goes on.
/// </summary>
public static class BCR_NL_ErrorFunc
{
    public const string TypePopup = "POPUP";
    public const string TypeToast = "TOAST";
    private const string InfoKey = "info";

    /// <summary>
    /// The game error notice: action 0 shows the message as a popup or a toast and the table goes on; action 1
    /// shows it with only the submit, which leads to the lobby, and removes the scene's subscriptions at once.
    /// </summary>
    public static void NotiGameErrorFunc(GS2C_NOTI_GAME_ERROR body, Action? removeSceneEvents)
    {
        try
        {
            if (body.Message is not { } message)
            {
                return;
            }
            string title = message.Title ?? "";
            string text = message.Message ?? "";
            switch (body.Action)
            {
                case 0:
                    if (message.Type == TypePopup)
                    {
                        PopCommon.Create(title, text, "", "", true, false);
                    }
                    else if (message.Type == TypeToast)
                    {
                        Toast(text);
                    }
                    break;
                case 1:
                    var popup = PopCommon.Create(title, text, "", "", false, false);
                    popup.OnSubmit = static () => BCR_NL_GameManager.Instance.GoLobby();
                    removeSceneEvents?.Invoke();
                    break;
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning("Baccarat: a game error notice could not be shown: " + e.Message);
        }
    }

    /// <summary>
    /// The system error notice: the scene's subscriptions and the manager's handlers go and the session closes;
    /// the popup's one button restarts the client for a RESTART button and leads to the lobby otherwise.
    /// </summary>
    public static void NotiErrorFunc(GS2C_NOTI_ERROR body, Action? removeSceneEvents)
    {
        try
        {
            removeSceneEvents?.Invoke();
            var manager = BCR_NL_GameManager.Instance;
            manager.RemoveEvent();
            GameServerManager.GetInstance().Close();
            var (label, type) = ReadButton(body.Button);
            var popup = PopCommon.Create(body.Title ?? "", body.Message ?? "", label, "", false, false);
            popup.OnSubmit = type == ButtonType.RESTART
                ? static () => WebServerManager.GetInstance()?.Restart()
                : static () => BCR_NL_GameManager.Instance.GoLobby();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning("Baccarat: a system error notice could not be shown: " + e.Message);
        }
    }

    /// <summary>
    /// The label and the kind of a notice's button text: one "label=KIND" entry gives both (an unknown kind is
    /// NONE); one entry without "=" is taken as the label alone; empty text or several entries joined by "&amp;"
    /// give no label and NONE.
    /// </summary>
    public static (string Label, ButtonType Type) ReadButton(string? button)
    {
        if (string.IsNullOrEmpty(button))
        {
            return ("", ButtonType.NONE);
        }
        var entries = button.Split('&');
        if (entries.Length != 1)
        {
            return ("", ButtonType.NONE);
        }
        var parts = entries[0].Split('=');
        if (parts.Length < 2)
        {
            return (parts[0], ButtonType.NONE);
        }
        var type = Enum.TryParse<ButtonType>(parts[1], ignoreCase: false, out var parsed) && Enum.IsDefined(parsed) && !int.TryParse(parts[1], out _)
            ? parsed
            : ButtonType.NONE;
        return (parts[0], type);
    }

    /// <summary>Tells the player that the table is not connected, so the last choice did not reach the dealer.</summary>
    public static void NotConnected()
    {
        if (PopupManager.GetInstance() is null)
        {
            return;
        }
        PopCommon.Create(LocalizingManager.GetStr(InfoKey), LocalizingManager.GetStr(BCR_NL_GameManager.NotConnectedKey), "", "", true, false);
    }

    /// <summary>A short message at the top of the screen.</summary>
    public static void Toast(string text)
    {
        PopToast.AddList(text);
    }
}
