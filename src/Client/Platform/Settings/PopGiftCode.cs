namespace Cardlume.Platform;

/// <summary>
/// The gift-code popup: a typed code goes to the web API as a coupon. An empty code (spaces alone included) sends
/// nothing; the input takes at most <see cref="MaxLength"/> characters. The popup stays open with its text after
/// a send: the reply's goods reach the stores, and a refused code comes back as the server's error popup.
/// </summary>
public sealed class PopGiftCode : PopupBase
{
    public const string TEMPLATE = "pop_giftCode";
    public const int MaxLength = 20;

    public Button? btn_close;
    public Button? btn_redeem;
    public InputField? input;

    private bool _created;
    private Action? _close;
    private Action? _redeem;

    /// <summary>Queues the coupon request of the typed code (trimmed); nothing for an empty code. The request, or none.</summary>
    public RequestObject? Redeem()
    {
        var code = input?.Text.Trim() ?? "";
        if (code.Length == 0)
        {
            return null;
        }
        var io = WebServerIO.GetInstance() ?? throw new InvalidOperationException("The web client is gone.");
        return io.Request(new ToS_COUPON { couponCode = code }, true);
    }

    protected override void OnWake() => EnsureCreated();

    protected override void OnShow()
    {
        EnsureCreated();
        base.OnShow();
        _close ??= Close;
        _redeem ??= () => Redeem();
        btn_close?.OnClick.AddListener(_close);
        btn_redeem?.OnClick.AddListener(_redeem);
    }

    protected override void OnHide()
    {
        base.OnHide();
        btn_close?.OnClick.RemoveListener(_close!);
        btn_redeem?.OnClick.RemoveListener(_redeem!);
    }

    private void EnsureCreated()
    {
        if (_created)
        {
            return;
        }
        _created = true;
        btn_close = PopupTexts.Button(Node, "bg/close");
        btn_redeem = PopupTexts.Button(Node, "btn_redeem");
        input = Node.Find("invite_code")?.GetComponentInChildren<InputField>(includeInactive: true);
        if (input is not null)
        {
            input.CharacterLimit = MaxLength;
        }
    }
}
