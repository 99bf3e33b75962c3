using Cardlume.Lobby;

namespace Cardlume.CasinoShop;

/// <summary>
/// The shape the two shortage popups share: the server record's title and message, the missing amount, and up
/// to two buttons the record names ("label=ACTION" entries joined by "&amp;"; without any, one button reading the
/// text of "ok" that only closes). A button closes the popup, which moves the server popup queue on once, then
/// carries out its action with the record.
/// </summary>
public abstract class PopInsufficientGoods : PopupBase
{
    public Button? btn_close;
    public Button? btn_blue;
    public Button? btn_green;
    public Text? tf_title;
    public Text? tf_msg;
    public Text? tf_amount;

    /// <summary>The record shown.</summary>
    public P_Popup? data;

    /// <summary>The two buttons in the order the record's entries fill them: green, then blue.</summary>
    public readonly List<Button> list_btn = [];

    public readonly Dictionary<Button, POPUP_BTN_ACTION> dic_action = [];

    private Action? _onClose;
    private Action? _onGreen;
    private Action? _onBlue;

    /// <summary>The option of the record that holds the missing amount.</summary>
    protected abstract string AmountOption { get; }

    /// <summary>Fills the popup from the record.</summary>
    public virtual void Init(P_Popup record)
    {
        ArgumentNullException.ThrowIfNull(record);
        data = record;
        ShopUi.Set(tf_title, record.title ?? "");
        ShopUi.Set(tf_msg, record.text ?? "");
        ShopUi.Set(tf_amount, record.options is { } options && options.TryGetValue(AmountOption, out var amount) ? amount ?? "" : "");
        dic_action.Clear();
        var entries = string.IsNullOrEmpty(record.button) ? [] : record.button.Split('&');
        if (entries.Length == 0)
        {
            entries = [LocalizingManager.GetStr("ok")];
        }
        for (int i = 0; i < list_btn.Count; i++)
        {
            var button = list_btn[i];
            if (i >= entries.Length)
            {
                button.Node.SetActive(false);
                continue;
            }
            button.Node.SetActive(true);
            var entry = entries[i];
            int equals = entry.IndexOf('=', StringComparison.Ordinal);
            ShopUi.Set(ShopUi.Find<Text>(button.Node, "text"), equals < 0 ? entry : entry[..equals]);
            dic_action[button] = equals >= 0 && ServerEnumText.TryParseName<POPUP_BTN_ACTION>(entry[(equals + 1)..], out var action)
                ? action
                : POPUP_BTN_ACTION.NONE;
        }
    }

    /// <summary>Closes and moves the server popup queue on once.</summary>
    public override void Close()
    {
        base.Close();
        ServerPopupManager.GetInstance()?.SystemPopNext();
    }

    protected override void OnWake()
    {
        btn_close = ShopUi.Find<Button>(Node, "body/close");
        btn_blue = ShopUi.Find<Button>(Node, "body/btn/btn_m_blue");
        btn_green = ShopUi.Find<Button>(Node, "body/btn/btn_m_green");
        tf_title = ShopUi.Find<Text>(Node, "body/title");
        tf_msg = ShopUi.Find<Text>(Node, "body/text");
        tf_amount = ShopUi.Find<Text>(Node, "body/noti/text");
        if (btn_green is not null)
        {
            list_btn.Add(btn_green);
        }
        if (btn_blue is not null)
        {
            list_btn.Add(btn_blue);
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        _onClose ??= Close;
        _onGreen ??= OnClickGreen;
        _onBlue ??= OnClickBlue;
        btn_close?.OnClick.AddListener(_onClose);
        btn_green?.OnClick.AddListener(_onGreen);
        btn_blue?.OnClick.AddListener(_onBlue);
    }

    protected override void OnHide()
    {
        base.OnHide();
        btn_close?.OnClick.RemoveListener(_onClose!);
        btn_green?.OnClick.RemoveListener(_onGreen!);
        btn_blue?.OnClick.RemoveListener(_onBlue!);
    }

    public void OnClickGreen() => OnClickButton(btn_green);

    public void OnClickBlue() => OnClickButton(btn_blue);

    private void OnClickButton(Button? button)
    {
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
        var record = data;
        var action = button is not null && dic_action.TryGetValue(button, out var chosen) ? chosen : POPUP_BTN_ACTION.NONE;
        Close();
        if (record is not null)
        {
            PopServerBase.DoAction(action, record);
        }
    }
}
