using System.Globalization;
using Cardlume.CardRooms;
using Cardlume.Lobby;
using Cardlume.Widgets;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The card lobby's jackpot history ("SceneJackpot"): past jackpot wins as rows under two tabs (the largest wins,
/// yesterday's wins) and a game filter, with yesterday's chip total and winner count. The last reply is kept for
/// the session, so a visit shows it at once while a new one is asked for.
/// </summary>
public sealed class SceneJackpot : Component
{
    public const string SceneName = Consts.SCENE_JACKPOT;

    private static readonly SessionValue<ToC_JACKPOT_INFO?> s_info = new(static () => null);
    private static readonly SessionValue<Action?> s_onData = new(static () => null);

    public UIToggleHandler? tabs;
    public UIToggleHandler? filter;
    public List<JackpotRankingRow> list = [];
    public List<P_Jackpot> list_data = [];
    public Text? tf_history;
    public Node? caption;
    public Node? btn_close;
    public Button? btn_notice;

    private bool _created;
    private string _backTo = Consts.SCENE_LOBBY;
    private Action? _onData;
    private Action<int>? _onChange;
    private Action<Node>? _onClose;
    private Action? _onBack;
    private Action? _onNotice;

    /// <summary>The last jackpot reply of the session, or none.</summary>
    public static ToC_JACKPOT_INFO? info
    {
        get => s_info.Value;
        private set => s_info.Value = value;
    }

    /// <summary>Raised when <see cref="info"/> is replaced.</summary>
    public static event Action? OnData
    {
        add => s_onData.Value += value;
        remove => s_onData.Value -= value;
    }

    /// <summary>
    /// Asks for the history while signed in (dimming the screen while it is asked for, unless told not to); the reply
    /// (of any kind) replaces the stored one.
    /// </summary>
    public static RequestObject? LoadData(bool dimmed = true)
    {
        if (WebServerManager.GetInstance()?.IsConnected() != true || WebServerIO.GetInstance() is not { } io)
        {
            return null;
        }
        var request = io.Request(new ToS_JACKPOT_INFO(), dimmed);
        request.OnComplete = static reply => SetData(reply as ToC_JACKPOT_INFO);
        return request;
    }

    /// <summary>
    /// Keeps the reply and hands its pot, when it carries one, to the jackpot ticker by the same road as the
    /// community heartbeat's pot, so the ticker shows the pot without the community session.
    /// </summary>
    public static void SetData(ToC_JACKPOT_INFO? reply)
    {
        info = reply;
        if (reply is { jackpotChip: > 0 })
        {
            CommunicationServerManager.SetPotMoney(reply.jackpotChip);
        }
        s_onData.Value?.Invoke();
    }

    /// <summary>
    /// The entries of the chosen tab that pass the game filter, in reply order: every entry on "all" (the first
    /// entry), else those of the game of the table at the chosen entry's place (<see cref="CardTables.JackpotGames"/>).
    /// </summary>
    public void SetListData()
    {
        list_data.Clear();
        if (info is not { } reply)
        {
            return;
        }
        var entries = (tabs?.Index ?? 0) == 0 ? reply.topRank : reply.ydRank;
        if (entries is null)
        {
            return;
        }
        int place = filter?.Index ?? 0;
        var games = CardTables.JackpotGames();
        int? game = place > 0 && place <= games.Count ? (int)games[place - 1].Game : null;
        foreach (var entry in entries)
        {
            if (place == 0 || entry.gameType == game)
            {
                list_data.Add(entry);
            }
        }
    }

    public void Display()
    {
        for (int i = 0; i < list.Count; i++)
        {
            bool shown = i < list_data.Count;
            if (shown)
            {
                list[i].Init(list_data[i]);
            }
            list[i].Node.SetActive(shown);
        }
        if (info is { } reply && tf_history is not null)
        {
            tf_history.Content = string.Format(CultureInfo.InvariantCulture, "{0} ({1}명)",
                StringUtil.ParseMoney(reply.ydChip, "CHIP"), reply.ydPlayer.ToString(CultureInfo.InvariantCulture));
            tf_history.Node.SetActive(true);
            caption?.SetActive(true);
        }
    }

    public void OnClickClose() => LobbyReturn.Go(_backTo);

    public void OnClickNotice()
    {
        var popup = PopupManager.GetInstance()?.Open(PopBigCommon.TEMPLATE).GetComponent<PopBigCommon>();
        popup?.Init(LocalizingManager.GetStr("btn_infolist"), LocalizingManager.GetStr("jackpot_caution"), LocalizingManager.GetStr("ok"));
    }

    protected override void OnWake() => Create();

    protected override void OnShow()
    {
        Create();
        _backTo = LobbyReturn.Target(SceneName);
        Refresh();
        LoadData();
        _onData ??= Refresh;
        _onChange ??= _ => Refresh();
        _onClose ??= _ => OnClickClose();
        _onBack ??= OnClickClose;
        _onNotice ??= OnClickNotice;
        OnData += _onData;
        if (tabs is not null)
        {
            tabs.OnChange += _onChange;
        }
        if (filter is not null)
        {
            filter.OnChange += _onChange;
        }
        if (btn_close is not null)
        {
            EventListenerCanvas.Get(btn_close).onClick += _onClose;
        }
        BackManager.GetInstance()?.AddEvent(Node, _onBack);
        btn_notice?.OnClick.AddListener(_onNotice);
    }

    protected override void OnHide()
    {
        OnData -= _onData;
        if (tabs is not null)
        {
            tabs.OnChange -= _onChange;
        }
        if (filter is not null)
        {
            filter.OnChange -= _onChange;
        }
        if (btn_close?.GetComponent<EventListenerCanvas>() is { } listener)
        {
            listener.onClick -= _onClose;
        }
        BackManager.GetInstance()?.RemoveEvent(Node);
        btn_notice?.OnClick.RemoveListener(_onNotice!);
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        list = [];
        list_data = [];
        _created = false;
        _onData = null;
        _onChange = null;
        _onClose = null;
        _onBack = null;
        _onNotice = null;
    }

    private void Refresh()
    {
        SetListData();
        Display();
    }

    private void Create()
    {
        if (_created)
        {
            return;
        }
        _created = true;
        tabs = Node.Find("tabs")?.GetComponent<UIToggleHandler>();
        filter = Node.Find("filter")?.GetComponent<UIToggleHandler>();
        if (Node.Find("grid") is { } grid)
        {
            for (int i = 0; i < grid.ChildCount; i++)
            {
                if (grid.GetChild(i).GetComponent<JackpotRankingRow>() is { } row)
                {
                    list.Add(row);
                    row.Node.SetActive(false);
                }
            }
        }
        tf_history = Node.Find("history/tf")?.GetComponent<Text>();
        caption = Node.Find("history/caption");
        tf_history?.Node.SetActive(false);
        caption?.SetActive(false);
        btn_close = Node.Find("top/btn_close");
        btn_notice = Node.Find("top/btn_notice")?.GetComponent<Button>();
    }
}
