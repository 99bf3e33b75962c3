namespace Cardlume.SlotEngine;

/// <summary>
/// Asks the player to download a slot machine before something of it can be shown: the machine's title art, a
/// download and a cancel button. The download runs <see cref="OnSubmit"/> once; every close forgets it, so a
/// cancelled question never runs its action later.
/// </summary>
public sealed class PopupRankingDownload : PopupBase
{
    public const string TEMPLATE = "pop_rankingDownload";
    public const string TITLE_ART = "Assets/AssetBundle/texture/slotmachine_title/{0}.png";

    public Button? btn_close;
    public Button? btn_submit;
    public Button? btn_cancel;
    public RawImage? img_slot;
    public Text? tf_title;
    public Text? tf_desc;
    public Text? tf_submit;
    public Text? tf_cancel;

    private Action? _clickSubmit;
    private Action? _clickCancel;
    private Action? _clickClose;

    /// <summary>What the download button runs.</summary>
    public Action? OnSubmit { get; set; }

    /// <summary>
    /// Asks anew for the machine: the action of an earlier question not yet answered is dropped, so that repeated
    /// asks before an answer leave one action; then loads the machine's title art and shows the image (also when it
    /// could not be loaded).
    /// </summary>
    public void Init(string gameId)
    {
        Clear();
        if (img_slot is null)
        {
            return;
        }
        var image = img_slot;
        string address = string.Format(System.Globalization.CultureInfo.InvariantCulture, TITLE_ART, gameId);
        StartRoutine(BundleManager.ProcessDisplayTexture(image, address, () => image.Node.SetActive(true)));
    }

    public void Clear() => OnSubmit = null;

    public override void Close()
    {
        base.Close();
        Clear();
    }

    public override void OnBack() => Close();

    protected override void OnWake()
    {
        base.OnWake();
        btn_close = Node.Find("bg/close")?.GetComponent<Button>();
        // The template's objects are found crosswise: "btn_cancel" is the download button, "btn_submit" the cancel button.
        btn_submit = Node.Find("btn_cancel")?.GetComponent<Button>();
        btn_cancel = Node.Find("btn_submit")?.GetComponent<Button>();
        img_slot = Node.Find("slot_img")?.GetComponent<RawImage>();
        tf_title = Node.Find("bg/Title")?.GetComponent<Text>();
        tf_desc = Node.Find("text")?.GetComponent<Text>();
        tf_submit = btn_submit?.Node.Find("text")?.GetComponent<Text>();
        tf_cancel = btn_cancel?.Node.Find("text")?.GetComponent<Text>();
        LocalizedLabel.Set(tf_title, "r_pop_ranking_slot_down_title");
        LocalizedLabel.Set(tf_desc, "r_pop_ranking_slot_down_desc");
        LocalizedLabel.Set(tf_submit, "r_pop_ranking_slot_down_btn_download");
        LocalizedLabel.Set(tf_cancel, "r_pop_ranking_slot_down_btn_cancel");
    }

    protected override void OnShow()
    {
        base.OnShow();
        _clickSubmit ??= ClickSubmit;
        _clickCancel ??= ClickCancel;
        _clickClose ??= Close;
        btn_submit?.OnClick.AddListener(_clickSubmit);
        btn_cancel?.OnClick.AddListener(_clickCancel);
        btn_close?.OnClick.AddListener(_clickClose);
    }

    protected override void OnHide()
    {
        base.OnHide();
        if (_clickSubmit is not null)
        {
            btn_submit?.OnClick.RemoveListener(_clickSubmit);
            btn_cancel?.OnClick.RemoveListener(_clickCancel!);
            btn_close?.OnClick.RemoveListener(_clickClose!);
        }
    }

    private void ClickSubmit()
    {
        var submit = OnSubmit;
        OnSubmit = null;
        submit?.Invoke();
        Close();
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
    }

    private void ClickCancel()
    {
        Close();
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
    }
}
