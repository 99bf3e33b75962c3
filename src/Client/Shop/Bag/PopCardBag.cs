using Cardlume.Social;

namespace Cardlume.Shop;

/// <summary>
/// The card lobby's bag: the mail, notice, avatar and membership pages under their tabs. Each opening empties the
/// message store and asks for the message list anew, which the mail pages then show; the close button and the back
/// key close it.
/// </summary>
public sealed class PopCardBag : PopupBase
{
    public const string TEMPLATE = "pop_cardBag";
    public const string PopupName = "PopCardBag";

    public Button? btn_close;

    private Action? _close;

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
        LocalizedLabel.Set(Node.Find("bag/title")?.GetComponent<Text>(), "mybag_title");
    }

    protected override void OnShow()
    {
        base.OnShow();
        _close ??= Close;
        btn_close?.OnClick.AddListener(_close);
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
