namespace Cardlume.CardLobbyServices;

/// <summary>
/// The delete page: the confirm shows only while the box is ticked, and an empty input is refused; the password
/// goes out as its hash.
/// </summary>
public sealed class PopSPDelete : SecondPasswordPage
{
    /// <summary>Raised with the hash of the typed password.</summary>
    public Action<string>? OnPopDelete;

    public InputField? ip_password;
    public Button? btn_checkoff;
    public Button? btn_checkon;
    public Button? btn_ok;
    public Node? btn_ok_disable;

    private Action? _confirm;
    private Action? _tick;
    private Action? _untick;

    /// <summary>True while the box is ticked (the confirm is shown).</summary>
    public bool IsTicked => btn_checkon is { } on && on.Node.ActiveSelf;

    /// <summary>A press on the unticked box ticks, on the ticked box unticks; any other object changes nothing.</summary>
    public void OnClickCheckBox(Node? pressed)
    {
        if (pressed is null)
        {
            return;
        }
        if (pressed == btn_checkoff?.Node)
        {
            SetTicked(true);
        }
        else if (pressed == btn_checkon?.Node)
        {
            SetTicked(false);
        }
    }

    public void OnClickConfirm()
    {
        if (!IsTicked)
        {
            return;
        }
        var typed = Typed(ip_password);
        if (typed.Length == 0)
        {
            Toast("second_password_guide5");
            return;
        }
        OnPopDelete?.Invoke(SecondPasswordForms.Hash(typed, Auth.userId));
    }

    protected override IEnumerable<InputField?> Fields() => [ip_password];

    protected override void OnDisplay() => SetTicked(false);

    protected override void Create()
    {
        ip_password = FindField("ip_password");
        btn_checkoff = FindButton("check/btn_checkoff");
        btn_checkon = FindButton("check/btn_checkon");
        btn_ok = FindButton("buttons/btn_ok");
        btn_ok_disable = Node.Find("buttons/btn_ok_disable");
    }

    protected override void Wire(bool add)
    {
        _confirm ??= OnClickConfirm;
        _tick ??= () => OnClickCheckBox(btn_checkoff?.Node);
        _untick ??= () => OnClickCheckBox(btn_checkon?.Node);
        if (add)
        {
            btn_ok?.OnClick.AddListener(_confirm);
            btn_checkoff?.OnClick.AddListener(_tick);
            btn_checkon?.OnClick.AddListener(_untick);
        }
        else
        {
            btn_ok?.OnClick.RemoveListener(_confirm);
            btn_checkoff?.OnClick.RemoveListener(_tick);
            btn_checkon?.OnClick.RemoveListener(_untick);
        }
    }

    protected override void InitText()
    {
        SetText("title", "second_password_delete");
        SetText("check/text", "second_password_delete1");
        SetText("label_password", "second_password");
        SetText("buttons/btn_cancel/text", "btn_cancel");
        SetText("buttons/btn_ok/text", "ok");
        SetText("buttons/btn_ok_disable/text", "ok");
        SetPlaceholder("ip_password", "second_password_guide2");
    }

    private void SetTicked(bool ticked)
    {
        btn_checkon?.Node.SetActive(ticked);
        btn_ok?.Node.SetActive(ticked);
        btn_checkoff?.Node.SetActive(!ticked);
        btn_ok_disable?.SetActive(!ticked);
    }
}
