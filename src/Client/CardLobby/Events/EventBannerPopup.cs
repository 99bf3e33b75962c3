using Cardlume.Lobby;
using Cardlume.Widgets;

namespace Cardlume.CardLobby.Events;

/// <summary>
/// What the card lobby's banner event popups share: the close button ("title/btn_close"), the tip button
/// ("btn_tip") that opens the event's notice, the banner ("img_banner") and its waiting indicator ("loading").
/// While shown the popup redraws at every change of the event store, so a claim's reply redraws it, and its parts
/// show once the banner has loaded.
/// </summary>
public abstract class EventBannerPopup : PopupBase
{
    public Button? btnClose;
    public Button? btnTip;
    public ImageLoader? imageLoader;
    public Node? loading;

    private Action? _onInit;
    private Action? _onClose;
    private Action? _onTip;
    private Action? _onImage;

    protected EventBannerPopup() => useBackButton = true;

    /// <summary>Redraws the popup from the event store.</summary>
    public abstract void Init();

    /// <summary>The tip button: the event's notice.</summary>
    protected abstract void OnTip();

    /// <summary>The banner has loaded: the popup's parts show.</summary>
    protected abstract void OnImageLoaded();

    /// <summary>Hides what shows only once the banner has loaded, as the popup goes.</summary>
    protected virtual void HideParts()
    {
    }

    protected override void OnWake()
    {
        btnClose = Node.Find("title/btn_close")?.GetComponent<Button>();
        btnTip = Node.Find("btn_tip")?.GetComponent<Button>();
        imageLoader = Node.Find("img_banner")?.GetComponent<ImageLoader>();
        loading = Node.Find("loading");
    }

    protected override void OnShow()
    {
        base.OnShow();
        _onInit ??= Init;
        _onClose ??= Close;
        _onTip ??= OnTip;
        _onImage ??= OnImageLoaded;
        WebServerData.GetInstance().eventDatas.OnChange += _onInit;
        btnClose?.OnClick.AddListener(_onClose);
        btnTip?.OnClick.AddListener(_onTip);
        if (imageLoader is not null)
        {
            imageLoader.OnComplete += _onImage;
        }
        Init();
    }

    protected override void OnHide()
    {
        base.OnHide();
        WebServerData.GetInstance().eventDatas.OnChange -= _onInit;
        btnClose?.OnClick.RemoveListener(_onClose!);
        btnTip?.OnClick.RemoveListener(_onTip!);
        if (imageLoader is not null)
        {
            imageLoader.OnComplete -= _onImage;
        }
        HideParts();
        loading?.SetActive(false);
    }
}
