using System.Numerics;
using Cardlume.CardRooms;

namespace Cardlume.Dating;

/// <summary>
/// The card lobby's profile sub-screen: a page per tab inside its scroll view (the common summary, seven-card poker,
/// Baduki, Baccarat, Hold'em, slot machines; the slot tab only while the player is inside a slot machine), and the
/// cache of the player's profile records by game that the pages read. A request stores every record of its reply
/// under its game and then runs the asking page's step; the common record also reaches the summary panels through
/// <see cref="OnCommonTempEvent"/>. The cache is emptied whenever the screen is hidden.
/// </summary>
public sealed class ScenePlayerProfile : Component
{
    public const string SceneName = "ScenePlayerProfile";
    public const string Common = "COMMON";

    /// <summary>The most tabs the row holds: the common one, the four card games of the build, the slot machines.</summary>
    public const int TabCount = 6;

    /// <summary>The name of the common page's object.</summary>
    public const string CommonPage = "UIProfileCommon";

    /// <summary>The name of the slot machines' page's object.</summary>
    public const string SlotPage = "UIProfileSlot";

    /// <summary>
    /// The pages of the tabs in order, by the name of their object under "Viewport/Content": the common page, the
    /// card games' pages in their place on the profile (<see cref="CardTables.ProfileGames"/>), the slot machines' page.
    /// </summary>
    public static IReadOnlyList<string> Pages =>
        [CommonPage, .. CardTables.ProfileGames().Select(static table => table.ProfilePage!.Page), SlotPage];

    private static readonly SessionValue<Dictionary<string, P_PlayerInfo>> s_dicGameInfo = new(static () => new(StringComparer.Ordinal));
    private static readonly SessionValue<Action<string, P_PlayerInfo>?> s_onCommonTempEvent = new();

    /// <summary>The profile records by game key ("COMMON", "BACCARAT", "SLOTMACHINE", ...).</summary>
    public static Dictionary<string, P_PlayerInfo> dicGameInfo => s_dicGameInfo.Value;

    /// <summary>Raised with a record's type and the record when the common record reaches the screen.</summary>
    public static event Action<string, P_PlayerInfo>? OnCommonTempEvent
    {
        add => s_onCommonTempEvent.Value += value;
        remove => s_onCommonTempEvent.Value -= value;
    }

    public Text? tf_title;
    public Button? btn_back;
    public readonly Button?[] tabs = new Button?[TabCount];
    public readonly Node?[] pages = new Node?[TabCount];
    public int tab_index;

    private readonly Action?[] _onTabs = new Action?[TabCount];
    private Action? _onBack;
    private Action? _raiseCommon;
    private Action? _toTop;
    private Node? _content;
    private string _backTo = SceneLobbyName;

    /// <summary>
    /// Runs the callback with the game's record at hand: at once when the cache holds the key, otherwise once the
    /// reply to the profile request has been stored (also when it carried no record of the key). Nothing while the
    /// web client is not connected.
    /// </summary>
    public static void reqPlayerGameInfo(string key, Action? callback)
    {
        if (!ManagerRequests.IsSignedIn)
        {
            return;
        }
        if (dicGameInfo.ContainsKey(key))
        {
            callback?.Invoke();
            return;
        }
        ManagerRequests.Send(new ToS_PLAYER_INFO { type = key }, true).OnComplete = reply =>
        {
            if (reply is not ToC_PLAYER_INFO info)
            {
                return;
            }
            Store(info);
            callback?.Invoke();
        };
    }

    /// <summary>Keeps every record of a profile reply under its game key.</summary>
    public static void Store(ToC_PLAYER_INFO? info)
    {
        foreach (var record in info?.playerInfo ?? [])
        {
            if (!string.IsNullOrEmpty(record?.type))
            {
                dicGameInfo[record.type] = record;
            }
        }
    }

    /// <summary>Hands the cached common record to the summary panels.</summary>
    public static void RaiseCommon()
    {
        if (dicGameInfo.TryGetValue(Common, out var record))
        {
            s_onCommonTempEvent.Value?.Invoke(Common, record);
        }
    }

    public void OnClickTab(int index)
    {
        if (index < 0 || index >= TabCount || tabs[index] is { Node.ActiveSelf: false })
        {
            return;
        }
        tab_index = index;
        for (int i = 0; i < TabCount; i++)
        {
            pages[i]?.SetActive(i == index);
            if (tabs[i]?.Node.Find("on") is { } on)
            {
                on.SetActive(i == index);
            }
        }
        if (index == 0)
        {
            StartRoutine(CommonCallback.SetEndOfFrame(_raiseCommon));
        }
        onChangeTab(true);
    }

    /// <summary>A tab's change: at the end of the frame the content scrolls back to its top, its horizontal position kept.</summary>
    public void onChangeTab(bool value)
    {
        StartRoutine(CommonCallback.SetEndOfFrame(_toTop ??= ToTop));
    }

    /// <summary>
    /// The back button's and the back key's way: a fade, then the lobby the screen was opened from: the card lobby
    /// when it was opened there, otherwise the lobby's main sub-screen.
    /// </summary>
    public void onclickBack()
    {
        var target = _backTo;
        SceneTransition.GetInstance().Run(() => GameSceneManager.GetInstance()?.Go(target));
    }

    public const string SceneLobbyName = "SceneLobby";

    private void ToTop()
    {
        if (_content is not null)
        {
            _content.Rect.AnchoredPosition = new Vector2(_content.Rect.AnchoredPosition.X, 0f);
        }
    }

    protected override void OnWake()
    {
        tf_title = Node.Find("title/tf_title")?.GetComponent<Text>();
        btn_back = Node.Find("title/btn_back")?.GetComponent<Button>();
        var content = _content = Node.Find("Viewport/Content");
        var names = Pages;
        for (int i = 0; i < TabCount; i++)
        {
            int index = i;
            tabs[i] = Node.Find("tabbuttons/tab" + (i + 1))?.GetComponent<Button>();
            _onTabs[i] = () => OnClickTab(index);
            tabs[i]?.OnClick.AddListener(_onTabs[i]!);
            pages[i] = i < names.Count ? content?.Find(names[i]) : null;
        }
        _onBack = onclickBack;
        btn_back?.OnClick.AddListener(_onBack);
        _raiseCommon = () => reqPlayerGameInfo(Common, RaiseCommon);
    }

    protected override void OnShow()
    {
        if (tf_title is not null)
        {
            tf_title.Content = LocalizingManager.GetStr("scene_profile_title");
        }
        tabs[Math.Min(Pages.Count, TabCount) - 1]?.Node.SetActive(SlotmachineManager.GetInstance().IsEnter());
        _backTo = LobbyOrigin.From(SceneName) == LobbyOrigin.CardLobby ? LobbyOrigin.CardLobby : SceneLobbyName;
        BackManager.GetInstance()?.AddEvent(Node, _onBack!);
        OnClickTab(0);
    }

    protected override void OnHide()
    {
        BackManager.GetInstance()?.RemoveEvent(Node);
        dicGameInfo.Clear();
    }
}
