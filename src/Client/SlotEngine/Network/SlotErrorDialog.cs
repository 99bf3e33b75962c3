using System.Globalization;

namespace Cardlume.SlotEngine;

/// <summary>
/// The machine's dialog for a server error popup, by its type: back to the lobby ("EVENT"), restart ("TXT"
/// and the six coded types), go on ("TXT_CONTINUE"), quit or open the page ("BLOCKED", "MAINTENANCE").
/// A type of no other kind still shows the server's title and text and, like "TXT_CONTINUE", brings the
/// machine back to rest, so that a failed spin never leaves it stopped. Nothing shows in a scene without
/// the common dialog.
/// </summary>
public static class SlotErrorDialog
{
    public const string TypeEvent = "EVENT";
    public const string TypeText = "TXT";
    public const string TypeContinue = "TXT_CONTINUE";
    public const string TypeBlocked = "BLOCKED";
    public const string TypeMaintenance = "MAINTENANCE";

    /// <summary>The type of a result the client cannot present (a server fault).</summary>
    public const string TypeInternalError = "INTERNAL_ERROR";

    public static void Show(P_Popup popup)
    {
        ArgumentNullException.ThrowIfNull(popup);
        if (SlotPopupManager.Instance?.GetPopup<PopSlotCommon>(PopSlotCommon.PopupName) is not { } dialog)
        {
            return;
        }
        var manager = SlotManager_Base.Instance;
        string title = popup.title ?? "";
        string text = LineBreaks(popup.text);
        string type = popup.type ?? "";
        dialog.pop_type = "";
        switch (type)
        {
            case TypeEvent:
                One(dialog, title, text, manager?.GoLobbyAction);
                break;
            case TypeText:
                One(dialog, title, text, Restart);
                break;
            case TypeContinue:
                One(dialog, title, text, manager?.ReturnToRestAction);
                break;
            case TypeBlocked:
                Two(dialog, title, text, okLabel: Label(popup.button, 1), ok: Quit, cancelLabel: Label(popup.button, 0), cancel: () => OpenPage(popup));
                break;
            case TypeMaintenance:
                Two(dialog, title, text, okLabel: Label(popup.button, 1), ok: () => OpenPage(popup), cancelLabel: Label(popup.button, 0), cancel: Quit);
                break;
            default:
                int code = SlotNetworkManager.GetErrorCode(type);
                if (code != 0)
                {
                    One(dialog, SlotTextData.guide, string.Format(CultureInfo.InvariantCulture, SlotTextData.error_msg, type, code), Restart);
                }
                else
                {
                    One(dialog, title, text, manager?.ReturnToRestAction);
                }
                break;
        }
    }

    /// <summary>Every line break and every backslash-n pair of a server text as a rich-text line break.</summary>
    public static string LineBreaks(string? text) =>
        (text ?? "").Replace("\r\n", "<br>", StringComparison.Ordinal).Replace("\n", "<br>", StringComparison.Ordinal)
            .Replace("\\n", "<br>", StringComparison.Ordinal);

    /// <summary>The label of entry <paramref name="index"/> of a button text ("label=action" entries joined by "&amp;").</summary>
    public static string Label(string? buttons, int index)
    {
        var entries = (buttons ?? "").Split('&');
        if (index >= entries.Length)
        {
            return "";
        }
        var entry = entries[index];
        int equals = entry.IndexOf('=', StringComparison.Ordinal);
        return equals < 0 ? entry : entry[..equals];
    }

    private static void One(PopSlotCommon dialog, string title, string text, Action? confirm)
    {
        dialog.OpenPop(title, text, PopSlotCommon.PopButtonType.one);
        dialog.SetOkBtn(SlotTextData.confirm, confirm, true);
        dialog.setCloseBtn(false, null);
    }

    private static void Two(PopSlotCommon dialog, string title, string text, string okLabel, Action ok, string cancelLabel, Action cancel)
    {
        dialog.OpenPop(title, text, PopSlotCommon.PopButtonType.two);
        dialog.SetOkBtn(okLabel, ok, false);
        dialog.setCancelBtn(cancelLabel, cancel, false);
        dialog.setCloseBtn(false, null);
    }

    private static void Restart() => SlotManager_Base.Instance?.GoIntro();

    private static void Quit() => Application.Quit();

    private static void OpenPage(P_Popup popup)
    {
        if (SlotPopupManager.Instance?.GetPopup<PopSlotWebview>(PopSlotWebview.PopupName) is { } page)
        {
            page.Node.SetActive(true);
            page.Init(popup.title ?? "", popup.link ?? "");
        }
    }
}
