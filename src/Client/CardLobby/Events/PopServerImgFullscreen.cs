using Cardlume.Lobby;
using Cardlume.Widgets;

namespace Cardlume.CardLobby.Events;

/// <summary>
/// The server's full-screen picture popup ("pop_serverImgFullscreen", entries of type "IMAGELINK"): the picture of
/// the entry's "IMAGE" option, a submit button (shown once the picture has loaded) that runs the entry's "ACTION"
/// and leaves the popup open, a close button and, with a "NOTICE" code, a caution button that opens the notice.
/// Options an entry lacks keep the values of the entry before it.
/// </summary>
public sealed class PopServerImgFullscreen : PopupBase
{
    public const string TEMPLATE = "pop_serverImgFullscreen";

    public Button? btn_submit;
    public Button? btn_close;
    public Button? btn_caution;
    public Node? go_loading;
    public ImageLoader? imgLoader;
    public P_Popup? data;
    public string url = "";
    public string noticeCode = "";
    public POPUP_BTN_ACTION action = POPUP_BTN_ACTION.NONE;

    private Action? _onSubmit;
    private Action? _onClose;
    private Action? _onCaution;
    private Action? _onLoaded;

    public PopServerImgFullscreen() => useBackButton = true;

    /// <summary>Opens the popup with the entry.</summary>
    public static PopServerImgFullscreen? Create(P_Popup entry)
    {
        var popup = PopupManager.GetInstance()?.Open(TEMPLATE)?.GetComponent<PopServerImgFullscreen>();
        popup?.Init(entry);
        return popup;
    }

    /// <summary>Keeps the entry, reads its options and starts loading the picture.</summary>
    public void Init(P_Popup entry)
    {
        data = entry ?? throw new ArgumentNullException(nameof(entry));
        if (entry.options is { } options)
        {
            if (options.TryGetValue("IMAGE", out var image))
            {
                url = image ?? "";
            }
            if (options.TryGetValue("ACTION", out var named) && !string.IsNullOrEmpty(named))
            {
                action = ServerEnumText.TryParse<POPUP_BTN_ACTION>(named, out var parsed) ? parsed : POPUP_BTN_ACTION.NONE;
            }
            if (options.TryGetValue("NOTICE", out var notice))
            {
                noticeCode = notice ?? "";
            }
        }
        btn_caution?.Node.SetActive(noticeCode.Length > 0);
        // The waiting look first: a picture already at hand completes within the load.
        imgLoader?.Node.SetActive(true);
        go_loading?.SetActive(true);
        btn_submit?.Node.SetActive(false);
        imgLoader?.Load(url, true);
    }

    public void OnSubmit()
    {
        if (data is not null)
        {
            PopServerBase.DoAction(action, data);
        }
    }

    public void OnCaution()
    {
        if (noticeCode.Length > 0)
        {
            PopEventCaution.Create(noticeCode);
        }
    }

    private void OnLoaded()
    {
        imgLoader?.Node.SetActive(true);
        go_loading?.SetActive(false);
        btn_submit?.Node.SetActive(true);
    }

    protected override void OnWake()
    {
        btn_submit = Node.Find("btn_submit")?.GetComponent<Button>();
        btn_close = Node.Find("btn_close")?.GetComponent<Button>();
        btn_caution = Node.Find("btn_caution")?.GetComponent<Button>();
        go_loading = Node.Find("loading");
        imgLoader = Node.Find("imgLoader")?.GetComponent<ImageLoader>();
    }

    protected override void OnShow()
    {
        base.OnShow();
        _onSubmit ??= OnSubmit;
        _onClose ??= Close;
        _onCaution ??= OnCaution;
        _onLoaded ??= OnLoaded;
        btn_submit?.OnClick.AddListener(_onSubmit);
        btn_close?.OnClick.AddListener(_onClose);
        btn_caution?.OnClick.AddListener(_onCaution);
        if (imgLoader is not null)
        {
            imgLoader.OnComplete += _onLoaded;
        }
    }

    protected override void OnHide()
    {
        base.OnHide();
        btn_submit?.OnClick.RemoveListener(_onSubmit!);
        btn_close?.OnClick.RemoveListener(_onClose!);
        btn_caution?.OnClick.RemoveListener(_onCaution!);
        if (imgLoader is not null)
        {
            imgLoader.OnComplete -= _onLoaded;
        }
    }
}
