using System.Text;
using Cardlume.Lobby;
using Cardlume.Platform;
using Cardlume.Widgets;

namespace Cardlume.Social;

/// <summary>
/// The nickname field: shows the stored nickname; in edit mode it keeps only printable ASCII characters and enables
/// its confirm button for a new nickname of 2 to 16 characters. A confirmed nickname is sent as a setting change;
/// a length outside the rule gets its message, and a refusal by the server (shown by the web layer) puts the stored
/// nickname back.
/// </summary>
public sealed class UINickname : Component
{
    public const int Shortest = 2;
    public const int Longest = 16;

    /// <summary>The attribution event token of the first nickname change on an installation.</summary>
    public const string OUTGAME_NICKNAME_KEY = "ognk17";

    public InputField? tf_input;
    public Button? btn_edit;
    public BtnEnable? btn_confirm;
    public Node? img_icon;

    private Action<string>? _filter;
    private Action<string>? _submit;
    private Action? _edit;
    private Action<Node>? _confirm;
    private bool _wasFocused;

    /// <summary>Only the characters 32 to 126, in order, with emoji removed.</summary>
    public static string FilterAsciiRange(string? text)
    {
        var kept = new StringBuilder();
        foreach (var c in text ?? "")
        {
            if (c is >= ' ' and <= '~')
            {
                kept.Append(c);
            }
        }
        return StringUtil.EmojiFilter(kept.ToString());
    }

    public bool IsValid()
    {
        var text = tf_input?.Text ?? "";
        return text != (WebServerData.GetInstance().settingData.nickname ?? "") && text.Length is >= Shortest and <= Longest;
    }

    /// <summary>The rule with its feedback: the stored nickname fails silently, a length outside 2 to 16 with the message.</summary>
    public bool Check()
    {
        var text = tf_input?.Text ?? "";
        if (text == (WebServerData.GetInstance().settingData.nickname ?? ""))
        {
            return false;
        }
        if (text.Length is < Shortest or > Longest)
        {
            PopCommon.Create("", LocalizingManager.GetStr("error_nick_change"), LocalizingManager.GetStr("ok"), "", true, false);
            return false;
        }
        return true;
    }

    public void Display() => tf_input?.SetTextWithoutNotify(WebServerData.GetInstance().settingData.nickname ?? "");

    public void EditModeOn()
    {
        img_icon?.SetActive(false);
        btn_confirm?.Node.SetActive(true);
        if (tf_input is { IsFocused: false } input)
        {
            input.ActivateInputField();
        }
        _wasFocused = true;
    }

    public void EditModeOff()
    {
        img_icon?.SetActive(true);
        btn_confirm?.Node.SetActive(false);
    }

    public void Confirm()
    {
        if (!Check() || tf_input is null)
        {
            return;
        }
        var text = FilterAsciiRange(tf_input.Text);
        var request = WebServerManager.GetInstance()?.SendChangeSetting("NICKNAME", text);
        if (request is null)
        {
            return;
        }
        request.OnComplete += static _ => AdJustEventManager.GetInstance()?.SendEventOnce(OUTGAME_NICKNAME_KEY);
        request.OnTocError += _ =>
        {
            if (Node.IsLive())
            {
                Display();
            }
        };
        EditModeOff();
    }

    protected override void OnWake()
    {
        tf_input = Node.Find("tf_input")?.GetComponent<InputField>();
        btn_edit = Node.Find("btn_edit")?.GetComponent<Button>();
        btn_confirm = Node.Find("btn_confirm")?.GetComponent<BtnEnable>();
        img_icon = Node.Find("img_icon");
    }

    protected override void OnShow()
    {
        _filter ??= OnValueChanged;
        _submit ??= _ =>
        {
            Confirm();
            SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
        };
        _edit ??= EditModeOn;
        _confirm ??= _ => Confirm();
        tf_input?.OnValueChanged.AddListener(_filter);
        tf_input?.OnSubmit.AddListener(_submit);
        btn_edit?.OnClick.AddListener(_edit);
        if (btn_confirm is not null)
        {
            btn_confirm.OnClick += _confirm;
        }
        Display();
        EditModeOff();
        _wasFocused = tf_input?.IsFocused ?? false;
    }

    protected override void OnHide()
    {
        tf_input?.OnValueChanged.RemoveListener(_filter!);
        tf_input?.OnSubmit.RemoveListener(_submit!);
        btn_edit?.OnClick.RemoveListener(_edit!);
        if (btn_confirm is not null)
        {
            btn_confirm.OnClick -= _confirm;
        }
    }

    // A tap on the field (it takes the focus) turns edit mode on, as the edit button does.
    protected override void OnFrame()
    {
        bool focused = tf_input?.IsFocused ?? false;
        if (focused && !_wasFocused)
        {
            EditModeOn();
        }
        _wasFocused = focused;
    }

    private void OnValueChanged(string text)
    {
        var filtered = FilterAsciiRange(text);
        if (filtered != text)
        {
            tf_input?.SetTextWithoutNotify(filtered);
        }
        if (btn_confirm is not null)
        {
            btn_confirm.IsEnable = IsValid();
        }
    }
}
