using Cardlume.Lobby;
using Cardlume.Widgets;

namespace Cardlume.CardLobby.Events;

/// <summary>
/// One banner cell of an event banner list: the banner's picture (over a drawn banner its event's name), a badge
/// while its event has something to receive, and on a tap the banner's button action through the server popup dispatcher.
/// </summary>
public sealed class ListItemEventBanner : Component
{
    public ImageLoader? imageLoader;
    public Text? tf_title;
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
        // A drawn banner carries no words: its event's name is written over it; a loaded picture has its own.
        var drawn = EventArt.IsDrawnBanner(banner.image);
        if (tf_title is not null)
        {
            tf_title.Node.SetActive(drawn);
            tf_title.Content = drawn ? LocalizingManager.GetStr(EventArt.TitleKey(banner.link)) : "";
        }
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
        tf_title = Node.Find("tf_title")?.GetComponent<Text>();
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
