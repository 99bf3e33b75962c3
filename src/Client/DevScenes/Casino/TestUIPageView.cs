using Cardlume.Lobby;
using Cardlume.Net;

namespace Cardlume.DevScenes;

/// <summary>
/// The lobby banner list: the scene sets the test flag and points the content address at the development one (when
/// that setting is a web address); its button hands three canned banners to the banner store, on whose change the
/// page view redraws (the scene relays the store's change to it, as the lobby's view listens to the shop stores only).
/// </summary>
public sealed class TestUIPageView : Component
{
    public const string SceneName = nameof(TestUIPageView);

    private Button? _button;
    private UIPageView? _view;
    private Action? _click;
    private Action? _redraw;

    protected override void OnWake()
    {
        TestManager.isTest = true;
        if (DevSceneSettings.ContentAddress is { } address)
        {
            WebServerData.GetInstance().authData.assetUrl = address;
        }
        _button = Node.Find("btns/btn_test1")?.GetComponent<Button>();
        _view = Node.GetComponentInChildren<UIPageView>(true);
    }

    protected override void OnShow()
    {
        _click ??= OnClickTest1;
        _redraw ??= () => _view?.Display();
        _button?.OnClick.AddListener(_click);
        WebServerData.GetInstance().eventBannersData.OnChange += _redraw;
    }

    protected override void OnHide()
    {
        if (_click is not null)
        {
            _button?.OnClick.RemoveListener(_click);
        }
        WebServerData.GetInstance().eventBannersData.OnChange -= _redraw;
    }

    public void OnClickTest1() => WebServerData.GetInstance().eventBannersData.Init(Banners());

    /// <summary>The canned banners: a ruby-shop link, a goal-event link and a picture without a link; all listed, none a popup.</summary>
    public static List<P_EventBanner> Banners() =>
    [
        Banner("1", "/event/event_sale_01.png", "GAMEUI", "SHOP_RUBY"),
        Banner("2", "/event/event_newgame_01.png", "EVENT", "EVT_GOALRWD_PLAYGAME"),
        Banner("2", "/event/event_newgame_02.png", null, null),
    ];

    private static P_EventBanner Banner(string order, string image2, string? type2, string? link2) => new()
    {
        showPopup = false,
        showList = true,
        order = order,
        image = "",
        type = "",
        link = "",
        image2 = image2,
        type2 = type2,
        link2 = link2,
    };
}
