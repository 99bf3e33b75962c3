using System.Globalization;

namespace Cardlume.Lobby;

/// <summary>
/// The question before a downloaded slot machine is deleted from the device, with the machine's title picture.
/// Every way of closing it drops the pending deletion, so one delete deletes exactly the machine whose tile was
/// long-pressed last.
/// </summary>
public sealed class PopSlotmachineAskDeleteR : PopupBase
{
    public const string TITLE_NAME = "slotmachine_title/{0}";

    /// <summary>Run by the delete button, then dropped.</summary>
    public Action? OnSubmit;

    public Node? body;
    public RawImage? texture;
    public Button? btn_close;
    public Button? btn_submit;
    public Button? btn_cancel;
    public Text? tf_title;
    public Text? tf_desc;
    public Text? tf_submit;
    public Text? tf_cancel;

    private Action? _clickSubmit;
    private Action? _clickCancel;
    private Action? _clickClose;

    /// <summary>Shows the machine's title picture at its native size.</summary>
    public void InitSlotImage(string gameId)
    {
        if (texture is null)
        {
            return;
        }
        var picture = texture;
        string address = BundleManager.GetTexturePath(string.Format(CultureInfo.InvariantCulture, TITLE_NAME, gameId));
        StartRoutine(BundleManager.ProcessDisplayTexture(picture, address, picture.SetNativeSize));
    }

    public void Clear() => OnSubmit = null;

    /// <summary>Closes and drops the pending deletion (the back key closes this way too).</summary>
    public override void Close()
    {
        base.Close();
        Clear();
    }

    protected override void OnWake()
    {
        body = Node.Find("body");
        texture = body?.Find("texture")?.GetComponent<RawImage>();
        btn_close = body?.Find("title/btn_close")?.GetComponent<Button>();
        btn_submit = body?.Find("grid/btn_submit")?.GetComponent<Button>();
        btn_cancel = body?.Find("grid/btn_cancel")?.GetComponent<Button>();
        tf_title = body?.Find("title/tf_title")?.GetComponent<Text>();
        tf_desc = body?.Find("tf_msg")?.GetComponent<Text>();
        tf_submit = btn_submit?.Node.Find("text")?.GetComponent<Text>();
        tf_cancel = btn_cancel?.Node.Find("text")?.GetComponent<Text>();
        LocalizedLabel.Set(tf_title, "r_pop_slotmachine_ask_delete_info");
        LocalizedLabel.Set(tf_desc, "r_pop_slotmachine_ask_delete_msg");
        LocalizedLabel.Set(tf_submit, "r_pop_slotmachine_ask_delete_btn_delete");
        LocalizedLabel.Set(tf_cancel, "r_pop_slotmachine_ask_delete_btn_cancel");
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

    private void ClickSubmit()
    {
        var delete = OnSubmit;
        Close();
        delete?.Invoke();
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
    }

    private void ClickCancel()
    {
        Close();
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
    }

    private void ClickClose() => Close();
}
