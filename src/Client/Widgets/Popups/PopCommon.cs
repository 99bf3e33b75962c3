namespace Cardlume.Widgets;

/// <summary>
/// The common message popup ("pop_common"): a title, a message, a submit button, an optional cancel button, an
/// optional close button and an optional asset area. Callers open it, fill it with <see cref="Init"/> and
/// attach their reactions; a press of submit or cancel closes the popup, then runs its reaction once; every
/// press forgets both reactions, so a reaction never carries over to a later showing.
/// </summary>
public class PopCommon : PopupBase, ICommonPopup
{
    /// <summary>The template name.</summary>
    public const string TEMPLATE = "pop_common";

    public Text? tf_title;
    public Text? tf_msg;
    public Text? tf_submit;
    public Text? tf_cancle;
    public Button? btn_submit;
    public Button? btn_cancel;
    public Button? btn_close;
    public Node? asset;

    /// <summary>The close button shows and the back key closes.</summary>
    public bool useClose;

    private Action? _onSubmit;
    private Action? _onCancel;
    private Action? _clickSubmit;
    private Action? _clickCancel;
    private Action? _clickClose;

    /// <summary>Run once when the submit button closes the popup.</summary>
    public Action? OnSubmit
    {
        get => _onSubmit;
        set => _onSubmit = value;
    }

    /// <summary>Run once when the cancel button closes the popup.</summary>
    public Action? OnCancel
    {
        get => _onCancel;
        set => _onCancel = value;
    }

    /// <summary>The title given to the last <see cref="Init"/>.</summary>
    public string Title { get; private set; } = "";

    /// <summary>The message given to the last <see cref="Init"/>.</summary>
    public string Message { get; private set; } = "";

    /// <summary>The submit label shown (the text of "ok" when none was given).</summary>
    public string SubmitLabel { get; private set; } = "";

    /// <summary>The cancel label; empty for a single-button popup.</summary>
    public string CancelLabel { get; private set; } = "";

    public bool UseClose => useClose;

    public bool UseAsset { get; private set; }

    /// <summary>Opens "pop_common" through the scene's popup manager and fills it.</summary>
    /// <exception cref="NullReferenceException">The scene has no popup manager, or no such template exists.</exception>
    public static PopCommon Create(string title, string msg, string submit, string cancel, bool useClose, bool useAsset)
    {
        var popup = OpenTemplate();
        popup.Init(title, msg, submit, cancel, useClose, useAsset);
        return popup;
    }

    /// <summary>
    /// The popup of a failed connection: no title, the text of "err_connect", one button labelled with the
    /// text of "ok" that quits the application.
    /// </summary>
    public static void CreatePopError()
    {
        var popup = OpenTemplate();
        popup.Init("", LocalizingManager.GetStr("err_connect"), LocalizingManager.GetStr("ok"), "", false, false);
        popup.OnSubmit += AppManager.Quit;
    }

    /// <summary>
    /// Fills the popup; works on a popup that was never shown. An empty submit label takes the text of "ok";
    /// the cancel button shows only with a label; the reactions are left as they are.
    /// </summary>
    public void Init(string title, string msg, string submit, string cancel, bool useClose, bool useAsset)
    {
        if (tf_title is null)
        {
            OnCreate();
        }
        if (string.IsNullOrEmpty(submit))
        {
            submit = LocalizingManager.GetStr("ok");
        }
        this.useClose = useClose;
        Title = title ?? "";
        Message = msg ?? "";
        SubmitLabel = submit;
        CancelLabel = cancel ?? "";
        UseAsset = useAsset;

        SetText(tf_title, Title);
        SetText(tf_msg, Message);
        SetText(tf_submit, SubmitLabel);
        SetText(tf_cancle, CancelLabel);
        btn_cancel?.Node.SetActive(CancelLabel.Length > 0);
        btn_close?.Node.SetActive(useClose);
        asset?.SetActive(useAsset);
    }

    /// <summary>Forgets both reactions.</summary>
    public void Clear()
    {
        _onSubmit = null;
        _onCancel = null;
    }

    /// <summary>The back key closes the popup like the close button, but only when the close button is in use.</summary>
    public override void OnBack()
    {
        if (useClose)
        {
            ClickClose();
        }
    }

    /// <summary>Finds the labels, buttons and asset area under "body"; the asset area starts hidden.</summary>
    protected virtual void OnCreate()
    {
        var body = Node.Find("body");
        tf_title = body?.Find("tf_title")?.GetComponent<Text>();
        tf_msg = body?.Find("tf_msg")?.GetComponent<Text>();
        btn_submit = body?.Find("grid/btn_submit")?.GetComponent<Button>();
        btn_cancel = body?.Find("grid/btn_cancel")?.GetComponent<Button>();
        btn_close = body?.Find("btn_close")?.GetComponent<Button>();
        tf_submit = btn_submit?.Node.Find("text")?.GetComponent<Text>();
        tf_cancle = btn_cancel?.Node.Find("text")?.GetComponent<Text>();
        asset = body?.Find("assets");
        asset?.SetActive(false);
    }

    protected override void OnWake()
    {
        if (tf_title is null)
        {
            OnCreate();
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        _clickSubmit ??= ClickSubmit;
        _clickCancel ??= ClickCancel;
        _clickClose ??= ClickClose;
        btn_submit?.OnClick.AddListener(_clickSubmit);
        btn_cancel?.OnClick.AddListener(_clickCancel);
        btn_close?.OnClick.AddListener(_clickClose);
    }

    protected override void OnHide()
    {
        base.OnHide();
        btn_submit?.OnClick.RemoveListener(_clickSubmit!);
        btn_cancel?.OnClick.RemoveListener(_clickCancel!);
        btn_close?.OnClick.RemoveListener(_clickClose!);
    }

    // Both reactions are taken and forgotten before the popup closes, so that anything the close or the
    // reaction does to open this popup again with new reactions keeps them.
    private void ClickSubmit()
    {
        var reaction = _onSubmit;
        Clear();
        Close();
        reaction?.Invoke();
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
    }

    private void ClickCancel()
    {
        var reaction = _onCancel;
        Clear();
        Close();
        reaction?.Invoke();
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
    }

    private void ClickClose()
    {
        Clear();
        Close();
    }

    private static PopCommon OpenTemplate()
    {
        var manager = PopupManager.GetInstance() ?? throw new NullReferenceException("This scene has no popup manager.");
        return manager.Open(TEMPLATE).GetComponent<PopCommon>()
            ?? throw new NullReferenceException($"The popup \"{TEMPLATE}\" has no {nameof(PopCommon)}.");
    }

    private static void SetText(Text? label, string text)
    {
        if (label is not null)
        {
            label.Content = text;
        }
    }
}
