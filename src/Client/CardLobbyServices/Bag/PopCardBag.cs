using Cardlume.Lobby;
using Cardlume.Social;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The card lobby's bag: the mail, notice, avatar, membership, character and card pack pages under their tabs. Each opening shows the mail
/// page first, empties the
/// message store and asks for the message list anew, which the mail pages then show; the close button and the back
/// key close it.
/// </summary>
public sealed class PopCardBag : PopupBase
{
    public const string TEMPLATE = "pop_cardBag";
    public const string PopupName = "PopCardBag";

    public Button? btn_close;
    public UIToggleHandlerEx? tabs;

    private Action? _close;
    private Action? _firstTab;

    public static PopCardBag? Create() => PopupManager.GetInstance()?.Open(TEMPLATE)?.GetComponent<PopCardBag>();

    /// <summary>Closes the bag when it is open (before another screen takes its place).</summary>
    public static void CloseOpen()
    {
        if (PopupManager.GetInstance()?.Get(TEMPLATE) is { ActiveSelf: true } bag)
        {
            bag.GetComponent<PopCardBag>()?.Close();
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        btn_close = Node.Find("bag/btn_close")?.GetComponent<Button>();
        tabs = Node.Find("bag/tab")?.GetComponent<UIToggleHandlerEx>();
        LocalizedLabel.Set(Node.Find("bag/title")?.GetComponent<Text>(), "mybag_title");
    }

    protected override void OnShow()
    {
        base.OnShow();
        _close ??= Close;
        btn_close?.OnClick.AddListener(_close);
        // Each opening starts on the mail page, once the tabs have woken and follow their toggles.
        _firstTab ??= () =>
        {
            if (tabs is not null)
            {
                tabs.Index = 0;
            }
        };
        StartRoutine(CommonCallback.SetEndOfFrame(_firstTab));
        MessageManager.GetInstance().AllDelete();
        if (WebServerManager.GetInstance()?.IsConnected() == true)
        {
            UIInboxBase.RequestList();
        }
    }

    protected override void OnHide()
    {
        base.OnHide();
        btn_close?.OnClick.RemoveListener(_close!);
    }
}
