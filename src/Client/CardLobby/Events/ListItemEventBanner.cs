using Cardlume.Lobby;
using Cardlume.Widgets;

namespace Cardlume.CardLobby.Events;

/// <summary>
/// One banner cell of an event banner list: the banner's picture, a badge while its event has something to
/// receive, and on a tap the banner's button action through the server popup dispatcher.
/// </summary>
public sealed class ListItemEventBanner : Component
{
    public ImageLoader? imageLoader;
    public Node? alert;
    public Node? loading;
    public Button? btnClick;
    public P_EventBanner? bannerData;

    private Action<Node>? _onClick;
    private Action? _onImage;
    private Action? _onEvents;

    /// <summary>Keeps the banner, darkens the badge and loads the picture behind the waiting indicator.</summary>
    public void SetData(P_EventBanner banner)
    {
        bannerData = banner ?? throw new ArgumentNullException(nameof(banner));
        alert?.SetActive(false);
        loading?.SetActive(true);
        imageLoader?.Load(banner.image, true);
    }

    /// <summary>The badge is lit while the event the banner links to has something to receive.</summary>
    public void CheckAlert()
    {
        var link = bannerData?.link;
        alert?.SetActive(!string.IsNullOrEmpty(link) && link.Contains("EVT_", StringComparison.Ordinal)
            && WebServerData.GetInstance().eventDatas.GetAlert(link));
    }

    /// <summary>Runs the banner's button action; a type that is no button kind does nothing.</summary>
    public void OnClick()
    {
        if (bannerData is null || ServerPopupManager.GetInstance() is not { } dispatcher
            || !ServerEnumText.TryParse<ButtonType>(bannerData.type, out var type))
        {
            return;
        }
        switch (type)
        {
            case ButtonType.GAMEUI:
                dispatcher.ActionGameUI(bannerData.link);
                break;
            case ButtonType.WEBVIEW:
                dispatcher.ActionWebview("", bannerData.link);
                break;
            case ButtonType.LINK:
                dispatcher.ActionLink(bannerData.link);
                break;
            case ButtonType.EVENT:
                dispatcher.ActionEvent(bannerData.link);
                break;
            case ButtonType.POPUP:
                if (bannerData.popup is { } popup)
                {
                    dispatcher.OpenServerPopup(popup);
                }
                break;
        }
    }

    private void OnImageLoaded()
    {
        loading?.SetActive(false);
        CheckAlert();
    }

    protected override void OnWake()
    {
        imageLoader = Node.Find("img")?.GetComponent<ImageLoader>();
        alert = Node.Find("alert");
        loading = Node.Find("loading");
        btnClick = GetComponent<Button>();
    }

    protected override void OnShow()
    {
        _onClick ??= _ => OnClick();
        _onImage ??= OnImageLoaded;
        _onEvents ??= CheckAlert;
        var listener = EventListenerCanvas.Get(Node);
        listener.onClick -= _onClick;
        listener.onClick += _onClick;
        if (imageLoader is not null)
        {
            imageLoader.OnComplete -= _onImage;
            imageLoader.OnComplete += _onImage;
        }
        var events = WebServerData.GetInstance().eventDatas;
        events.OnChange -= _onEvents;
        events.OnChange += _onEvents;
    }

    protected override void OnHide()
    {
        if (_onClick is not null && Node.GetComponent<EventListenerCanvas>() is { } listener)
        {
            listener.onClick -= _onClick;
        }
        if (imageLoader is not null && _onImage is not null)
        {
            imageLoader.OnComplete -= _onImage;
        }
        if (_onEvents is not null)
        {
            WebServerData.GetInstance().eventDatas.OnChange -= _onEvents;
        }
        loading?.SetActive(false);
    }
}
