using Cardlume.Lobby;

namespace Cardlume.Social;

/// <summary>
/// The inbox popup around the inbox screen. It registers its own close with the back key. Closed in the lobby it
/// closes behind the transition and, when a server-driven popup opened it, continues the server popup queue once.
/// </summary>
public sealed class PopInbox : PopupBase
{
    public const string TEMPLATE = "pop_inbox";

    private static readonly SessionValue<bool> s_is_server_openSession = new();

    public static bool is_server_open
    {
        get => s_is_server_openSession.Value;
        set => s_is_server_openSession.Value = value;
    }

    public Button? btn_close;

    private Action? _close;

    public static PopInbox? Create() => PopupManager.GetInstance()?.Open(TEMPLATE).GetComponent<PopInbox>();

    public static PopInbox? Create(int quickIndex)
    {
        var popup = Create();
        popup?.Node.Find("SceneInbox")?.GetComponent<SceneInventory>()?.QuickSelect(quickIndex);
        return popup;
    }

    public void OnClickClose()
    {
        if (GameSceneManager.sceneName != SceneLobby.SceneName)
        {
            Close();
            return;
        }
        SceneTransition.GetInstance().Run(() =>
        {
            Close();
            if (is_server_open)
            {
                is_server_open = false;
                ServerPopupManager.GetInstance()?.SystemPopNext();
            }
        });
    }

    protected override void OnWake()
    {
        useBackButton = false;
        base.OnWake();
        btn_close = Node.Find("btn_close")?.GetComponent<Button>();
    }

    protected override void OnShow()
    {
        base.OnShow();
        _close ??= OnClickClose;
        btn_close?.OnClick.AddListener(_close);
        BackManager.GetInstance()?.AddEvent(Node, _close);
    }

    protected override void OnHide()
    {
        base.OnHide();
        btn_close?.OnClick.RemoveListener(_close!);
        BackManager.GetInstance()?.RemoveEvent(Node);
    }
}
