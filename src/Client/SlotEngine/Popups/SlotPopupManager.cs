namespace Cardlume.SlotEngine;

/// <summary>
/// The slot scene's own popup layer: its children are the machine's popups, registered by object name at the
/// end of the frame it is created in (each switched on and at once off, so its creation set-up runs and it
/// starts hidden), looked up by name, and asked by the back key in child order. One per slot scene.
/// </summary>
public class SlotPopupManager : Component
{
    public const string GO_LOBBY_PLAYING = "GO_LOBBY_PLAYING";
    public const string LIMIT_ALERT = "LIMIT_ALERT";

    private static readonly SceneInstance<SlotPopupManager> s_instance = new();

    /// <summary>Popups by name, in the scene's child order.</summary>
    public readonly OrderedDictionary<string, Node> dic = new(StringComparer.Ordinal);

    private readonly Action _register;
    private readonly Action _backKey;
    private readonly Action _goLobby;
    private readonly Action _resumeAutoSpin;
    private readonly List<string> _gone = new();

    public SlotPopupManager()
    {
        _register = RegisterChildren;
        _backKey = OnClickBackKey;
        _goLobby = static () => SlotManager_Base.Instance?.GoLobby();
        _resumeAutoSpin = static () => SlotManager_Base.Instance?.AutoSpinPause(false);
    }

    /// <summary>The live popup layer of the slot scene, or none.</summary>
    public static SlotPopupManager? Instance => s_instance.Live;

    /// <summary>The popup registered under the name, or none.</summary>
    public Node? Get(string name) => dic.TryGetValue(name, out var node) && node.IsLive() ? node : null;

    /// <summary>The component <typeparamref name="T"/> of the popup named as the class, or none.</summary>
    public T? GetPopup<T>()
        where T : class => GetPopup<T>(typeof(T).Name);

    /// <summary>The component <typeparamref name="T"/> of the popup registered under the name, or none.</summary>
    public T? GetPopup<T>(string name)
        where T : class => Get(name)?.GetComponent<T>();

    /// <summary>
    /// Whether a popup is open: one whose object is active in the scene (a popup with a purchase step only while
    /// in it). Entries whose object is gone are dropped.
    /// </summary>
    public bool IsOpenedPopup()
    {
        _gone.Clear();
        bool open = false;
        foreach (var (name, node) in dic)
        {
            if (!node.IsLive())
            {
                _gone.Add(name);
                continue;
            }
            if (open)
            {
                continue;
            }
            open = node.GetComponent<IPurchaseStepPopup>() is { } stepped
                ? stepped.IsPurchase && node.ActiveInHierarchy
                : node.ActiveInHierarchy;
        }
        foreach (var name in _gone)
        {
            dic.Remove(name);
        }
        return open;
    }

    /// <summary>
    /// The back key inside the machine: the first switched-on popup that accepts it; else the lobby while the
    /// reels are idle; else, during a spin, the question whether to leave (auto spin held while it is open);
    /// nothing during a replay's spin.
    /// </summary>
    public void OnClickBackKey()
    {
        foreach (var (_, node) in dic)
        {
            if (node.IsLive() && node.ActiveSelf && node.GetComponent<PopSlotBase>() is { enable_back: true } popup)
            {
                popup.OnClickBackKey();
                return;
            }
        }
        if (SlotManager_Base.Instance?.ManagerState != SlotManagerState.Playing)
        {
            SlotManager_Base.Instance?.GoLobby();
            return;
        }
        if (SlotManager_Base.is_replay || GetPopup<PopSlotCommon>("pop_slotCommon") is not { } dialog)
        {
            return;
        }
        SlotManager_Base.Instance?.AutoSpinPause(true);
        dialog.OpenPop(SlotPopupManager.GoLobbyTitle(), SlotTextData.go_lobby_main, PopSlotCommon.PopButtonType.two);
        dialog.pop_type = GO_LOBBY_PLAYING;
        dialog.SetOkBtn(SlotTextData.leave, _goLobby, true);
        dialog.setCancelBtn(SlotTextData.cancel, _resumeAutoSpin, true);
        dialog.setCloseBtn(true, _resumeAutoSpin);
    }

    /// <summary>The language file's key of the title of the question whether to leave during a spin.</summary>
    public const string GoLobbyTitleKey = "slotmachine_go_lobby_title";

    /// <summary>The title of the question whether to leave during a spin, so the dialog's title band is not left empty.</summary>
    public static string GoLobbyTitle() => LocalizingManager.GetStr(GoLobbyTitleKey);

    protected override void OnWake()
    {
        s_instance.Set(this);
        StartRoutine(SlotCommonCallback.SetEndOfFrame(_register));
    }

    /// <summary>Takes the back key while shown.</summary>
    protected override void OnShow() => BackManager.GetInstance()?.AddEvent(Node, _backKey);

    protected override void OnHide() => BackManager.GetInstance()?.RemoveEvent(Node);

    protected override void OnDestroy()
    {
        s_instance.Release(this);
    }

    private void RegisterChildren()
    {
        for (int i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.GetChild(i);
            child.SetActive(true);
            child.SetActive(false);
            dic[child.Name] = child;
        }
    }
}
