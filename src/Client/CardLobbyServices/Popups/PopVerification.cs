using Cardlume.Lobby;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The identity and age verification choice ("pop_verification"): by mobile phone or by card, each opening the
/// server's verification page in the web view; the page's result message decides how the client goes on. A
/// verification asked for with a message of its own keeps the player signed in when cancelled; one without
/// raises <see cref="OnCloseVerification"/>, on which the sign-in scene signs the player out.
/// </summary>
public class PopVerification : PopupBase
{
    public const string TEMPLATE = "pop_verification";
    public const string PhoneOption = "PHONE";
    public const string CardOption = "CARD";

    private static readonly SessionValue<Action?> s_onCloseVerificationSession = new();

    /// <summary>Raised when the player cancels the popup (unless it was opened to keep the player signed in).</summary>
    public static Action? OnCloseVerification
    {
        get => s_onCloseVerificationSession.Value;
        set => s_onCloseVerificationSession.Value = value;
    }

    public Node? btn_phone;
    public Node? btn_card;
    public Node? btn_cancel;
    public string url_phone = "";
    public string url_card = "";
    public bool isNotLogout;

    private Action<Node>? _onPhone;
    private Action<Node>? _onCard;
    private Action<Node>? _onCancel;

    /// <summary>The server popup entry's opener: its phone and card addresses (a missing one is empty) and its text.</summary>
    public static PopVerification? Open(P_Popup record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var popup = PopupManager.GetInstance()?.Open(TEMPLATE)?.GetComponent<PopVerification>();
        if (popup is null)
        {
            return null;
        }
        var options = record.options;
        popup.Init(
            options is not null && options.TryGetValue(PhoneOption, out var phone) ? phone ?? "" : "",
            options is not null && options.TryGetValue(CardOption, out var card) ? card ?? "" : "",
            record.text ?? "");
        return popup;
    }

    public PopVerification()
    {
        useBackButton = true;
    }

    /// <summary>Stores the two page addresses; a message of its own replaces the standard one and keeps the player signed in on cancel.</summary>
    public void Init(string url_phone, string url_card, string msg)
    {
        isNotLogout = false;
        if (string.IsNullOrEmpty(msg))
        {
            LocalizedLabel.Set(Label("tf_msg"), "pop_verification_msg");
        }
        else
        {
            if (Label("tf_msg") is { } label)
            {
                label.Content = msg;
            }
            isNotLogout = true;
        }
        this.url_phone = url_phone ?? "";
        this.url_card = url_card ?? "";
    }

    public void onClickPhone(object? sender)
    {
        Close();
        PopWebView.Create(LocalizingManager.GetStr("pop_verification_title"), url_phone);
    }

    public void onClickCard(object? sender)
    {
        Close();
        PopWebView.Create(LocalizingManager.GetStr("pop_verification_title"), url_card);
    }

    public void onClickCancel(object? sender)
    {
        Close();
        if (!isNotLogout)
        {
            OnCloseVerification?.Invoke();
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        btn_phone = Node.Find("btn_phone");
        btn_card = Node.Find("btn_card");
        btn_cancel = Node.Find("btn_cancel");
        LocalizedLabel.Set(Label("tf_title"), "pop_verification_title");
        LocalizedLabel.Set(Label("tf_msg"), "pop_verification_msg");
        LocalizedLabel.Set(Label("btn_card/Label"), "pop_verification_btn_card");
        LocalizedLabel.Set(Label("btn_phone/Label"), "pop_verification_btn_phone");
        LocalizedLabel.Set(Label("btn_cancel/Label"), "cancel");
    }

    protected override void OnShow()
    {
        base.OnShow();
        _onPhone ??= node => onClickPhone(node);
        _onCard ??= node => onClickCard(node);
        _onCancel ??= node => onClickCancel(node);
        Listen(btn_phone, _onPhone, true);
        Listen(btn_card, _onCard, true);
        Listen(btn_cancel, _onCancel, true);
    }

    protected override void OnHide()
    {
        base.OnHide();
        Listen(btn_phone, _onPhone, false);
        Listen(btn_card, _onCard, false);
        Listen(btn_cancel, _onCancel, false);
    }

    private static void Listen(Node? button, Action<Node>? handler, bool add)
    {
        if (button is null || handler is null)
        {
            return;
        }
        if (add)
        {
            EventListenerCanvas.Get(button).onClick += handler;
        }
        else if (button.GetComponent<EventListenerCanvas>() is { } listener)
        {
            listener.onClick -= handler;
        }
    }

    private Text? Label(string path) => Node.Find(path)?.GetComponent<Text>();
}
