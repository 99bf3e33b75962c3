namespace Cardlume.Platform;

/// <summary>
/// The casino layer's settings popup ("pop_setting"): the account section, the feature switches, the document
/// and account links and the redeem section. The redeem section is hidden when the init reply turned coupons
/// off ("CPNOFF" = "Y"); nothing shows it again while the popup lives.
/// </summary>
public sealed class PopSetting : PopupBase
{
    public const string TEMPLATE = "pop_setting";

    public Button? btn_close;
    public Text? title;
    public Node? redeem;

    private bool _created;
    private Action? _close;

    public static PopSetting Create()
    {
        var manager = PopupManager.GetInstance() ?? throw new NullReferenceException("This scene has no popup manager.");
        return manager.Open(TEMPLATE).GetComponent<PopSetting>()
            ?? throw new NullReferenceException($"The popup \"{TEMPLATE}\" has no {nameof(PopSetting)}.");
    }

    /// <summary>The opener the server popups and the option menus reach it by (their argument is not used).</summary>
    public static void Open(string? argument) => Create();

    protected override void OnWake() => EnsureCreated();

    protected override void OnShow()
    {
        EnsureCreated();
        base.OnShow();
        _close ??= Close;
        btn_close?.OnClick.AddListener(_close);
        if (WebServerData.GetInstance().initData.setupData.cpnOff == "Y")
        {
            redeem?.SetActive(false);
        }
    }

    protected override void OnHide()
    {
        base.OnHide();
        btn_close?.OnClick.RemoveListener(_close!);
    }

    private void EnsureCreated()
    {
        if (_created)
        {
            return;
        }
        _created = true;
        var body = Node.Find("body");
        btn_close = PopupTexts.Button(body, "btn_close");
        title = PopupTexts.Find(body, "title");
        redeem = body?.Find("content/redeem");
        PopupTexts.Set(title, "r_pop_setting_title");
    }
}
