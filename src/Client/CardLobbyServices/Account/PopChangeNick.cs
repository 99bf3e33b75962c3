using Cardlume.Lobby;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The nickname change ("pop_changeNick"): the field starts with the nickname in force; a changed name is sent,
/// without its emoji, as the setting "NICKNAME" when what remains is 2 to 8 characters long. The reply's settings
/// block changes the nickname; the popup only closes.
/// </summary>
public sealed class PopChangeNick : PopupBase
{
    public const string TEMPLATE = "pop_changeNick";
    public const int MinLength = 2;
    public const int MaxLength = 8;

    public Button? btnBack;
    public Button? btnOk;
    public InputField? input;

    private Action? _close;
    private Action? _submit;

    /// <summary>The name that would be sent: the text without emoji, or none when that is too short or too long.</summary>
    public static string? Sendable(string text)
    {
        // Counted after the emoji are gone, so that what is checked is what the server gets.
        var filtered = StringUtil.EmojiFilter(text ?? "");
        return filtered.Length is >= MinLength and <= MaxLength ? filtered : null;
    }

    public void OnClickSubmit()
    {
        var text = input?.Text ?? "";
        if (text == WebServerData.GetInstance().settingData.nickname)
        {
            return;
        }
        if (Sendable(text) is not { } name)
        {
            PopCommon.Create("", LocalizingManager.GetStr("error_nick_change"), LocalizingManager.GetStr("ok"), "", true, false);
            return;
        }
        if (WebServerManager.GetInstance()?.SendChangeSetting(SettingData.NICKNAME, name) is not { } request)
        {
            Close();
            return;
        }
        var complete = request.OnComplete;
        request.OnComplete = reply =>
        {
            complete?.Invoke(reply);
            LogManager.Log("nickname_change");
            Close();
        };
    }

    protected override void OnWake()
    {
        base.OnWake();
        btnBack = Node.Find("title/btn_close")?.GetComponent<Button>();
        btnOk = Node.Find("btn_submit")?.GetComponent<Button>();
        input = Node.Find("input")?.GetComponent<InputField>();
        LocalizedLabel.Set(Node.Find("title/tf_title")?.GetComponent<Text>(), "nick_name_title");
        LocalizedLabel.Set(Node.Find("notice/txt_limit")?.GetComponent<Text>(), "nick_name_limit_info_txt");
        LocalizedLabel.Set(Node.Find("notice/txt_change")?.GetComponent<Text>(), "nick_name_change_info_txt");
    }

    protected override void OnShow()
    {
        base.OnShow();
        input?.SetTextWithoutNotify(WebServerData.GetInstance().settingData.nickname ?? "");
        _close ??= Close;
        _submit ??= OnClickSubmit;
        btnBack?.OnClick.AddListener(_close);
        btnOk?.OnClick.AddListener(_submit);
    }

    protected override void OnHide()
    {
        base.OnHide();
        btnBack?.OnClick.RemoveListener(_close!);
        btnOk?.OnClick.RemoveListener(_submit!);
    }
}
