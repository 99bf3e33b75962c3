using Cardlume.CardRooms;
using Cardlume.Lobby;
using Cardlume.Widgets;
using Quenzor.Protocol;

namespace Cardlume.Social;

/// <summary>
/// The base of the ranking lists: one list object per game and main tab (set in the layout), with its sub tabs, its
/// request of the ranking, its recycling list of rows and the panel of the player's own row, which slides out of the
/// way while the player drags the list down and back while dragging up. A list that is not for the preset game hides
/// itself; the last reply is shared by all lists and drawn by those shown.
/// </summary>
public class UIRankingBase : Component
{
    public enum RANKING_TAB
    {
        WEEKLY = 0,
        LAST_WEEK = 1,
        HISTORY = 2,
    }

    /// <summary>The line an empty board shows in place of its rows (and of the own row, which it has not).</summary>
    public const string EmptyBoardKey = "ranking_empty_board";

    public const float SlideDown = -100f;
    public const float SlideSeconds = 0.2f;

    private static readonly SessionValue<GameType> s_gameTypeSession = new(static () => GameType.Slot);

    public static GameType gameType
    {
        get => s_gameTypeSession.Value;
        set => s_gameTypeSession.Value = value;
    }

    private static readonly SessionValue<C_ToC_HISTORY_DATA?> s_ranking_dataSession = new();

    public static C_ToC_HISTORY_DATA? ranking_data
    {
        get => s_ranking_dataSession.Value;
        set => s_ranking_dataSession.Value = value;
    }

    public ScrollRect? scroll;
    public LoopListView? loop_scroll;
    public Node? sub_tab;
    public UIToggleHandlerEx? toggle_handler;
    public Toggle? left_toggle;
    public Toggle? right_toggle;
    public Text? tf_left_tab_on;
    public Text? tf_left_tab_off;
    public Text? tf_right_tab_on;
    public Text? tf_right_tab_off;
    public Node? total_coin;
    public Text? tf_total_coin;
    public Node? my_ranking_content;

    /// <summary>The empty board's line, shown while the reply has no rows.</summary>
    public Text? tf_empty;
    public GameType game_type = GameType.Slot;
    public RANKING_TAB ranking_tab;
    public int sub_tab_index;

    private Action<int>? _onSubTab;
    private Action<bool>? _onScroll;
    private Action? _onLoad;
    private Action? _init;

    private static readonly SessionValue<Action?> s_onLoadListSession = new();

    /// <summary>Raised when a ranking reply has been stored.</summary>
    public static event Action? OnLoadList
    {
        add => s_onLoadListSession.Value += value;
        remove => s_onLoadListSession.Value -= value;
    }

    /// <summary>Seconds until the ranking closes, from the stored reply; 0 without one.</summary>
    public static int LeftTime => ranking_data?.remainSec ?? 0;

    public static void Init(C_ToC_HISTORY_DATA data)
    {
        ranking_data = data;
        s_onLoadListSession.Value?.Invoke();
    }

    /// <summary>The prize of a row as the rows show it: the grouped amount, the amount's own text when it is no number, 0 without one.</summary>
    public static string PrizeText(HistoryData? data)
    {
        var prize = data?.PRIZE;
        if (string.IsNullOrEmpty(prize) || prize.IndexOf(':') < 0)
        {
            return "0";
        }
        var amount = prize.Split(':')[1];
        return long.TryParse(amount, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out _)
            ? StringUtil.GetComma(data!.GetPrize())
            : amount;
    }

    /// <summary>The history type a list asks for at a sub tab.</summary>
    public static HistoryType HistoryTypeOf(RANKING_TAB tab, bool slot, int index) => tab switch
    {
        RANKING_TAB.HISTORY => index == 1 ? HistoryType.Top : HistoryType.Latest,
        RANKING_TAB.LAST_WEEK => slot && index == 1 ? HistoryType.RankLastX : HistoryType.RankLast,
        _ => slot && index == 1 ? HistoryType.RankX : HistoryType.Rank,
    };

    public virtual void InitRanking()
    {
    }

    public virtual void _OnLoadList()
    {
    }

    /// <summary>Asks for the list's ranking at a sub tab.</summary>
    public void Request(int index)
    {
        gameType = game_type;
        sub_tab_index = index;
        var type = HistoryTypeOf(ranking_tab, game_type == GameType.Slot, index);
        WebServerManager.GetInstance()?.SendRequestRanking((short)game_type, type);
    }

    public void OnChangeSubTab(int index)
    {
        ResetOwnRow();
        SceneRanking.sub_tab_index = index;
        Request(index);
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
    }

    public void OnChangeScroll(bool up)
    {
        if (my_ranking_content is not { } panel)
        {
            return;
        }
        float y = panel.LocalPosition.Y;
        if (up && y < 0f)
        {
            Tweens.Kill(panel);
            panel.TweenLocalMoveY(0f, SlideSeconds);
        }
        else if (!up && y > SlideDown)
        {
            Tweens.Kill(panel);
            panel.TweenLocalMoveY(SlideDown, SlideSeconds);
        }
    }

    protected bool IsLeftOn => left_toggle?.IsOn ?? true;

    protected override void OnWake()
    {
        scroll = Node.Find("Scroll View")?.GetComponent<ScrollRect>();
        loop_scroll = scroll?.Node.GetComponent<LoopListView>();
        sub_tab = Node.Find("subTab");
        toggle_handler = sub_tab?.GetComponent<UIToggleHandlerEx>();
        left_toggle = sub_tab?.Find("Left")?.GetComponent<Toggle>();
        right_toggle = sub_tab?.Find("Right")?.GetComponent<Toggle>();
        tf_left_tab_on = Label("subTab/Left/on/txt");
        tf_left_tab_off = Label("subTab/Left/off/txt");
        tf_right_tab_on = Label("subTab/Right/on/txt");
        tf_right_tab_off = Label("subTab/Right/off/txt");
        total_coin = Node.Find("totalCoin");
        tf_total_coin = total_coin?.Find("text")?.GetComponent<Text>();
        my_ranking_content = Node.Find("mask/content");
        tf_empty = Label("tf_empty");
        LocalizedLabel.Set(tf_empty, EmptyBoardKey);
        tf_empty?.Node.SetActive(false);
        scroll?.Node.SetActive(false);
        bool history = ranking_tab == RANKING_TAB.HISTORY;
        foreach (var label in new[] { tf_left_tab_on, tf_left_tab_off })
        {
            LocalizedLabel.Set(label, history ? "r_scene_ranking_latest_win" : "r_scene_ranking_slotwin");
        }
        foreach (var label in new[] { tf_right_tab_on, tf_right_tab_off })
        {
            LocalizedLabel.Set(label, history ? "r_scene_ranking_top_win" : "r_scene_ranking_slotwinx");
        }
        if (CardTables.Get(game_type)?.Records is { } records)
        {
            LocalizedLabel.Set(tf_total_coin, records.RankingTotalCoin);
        }
        bool subTabs = game_type == GameType.Slot || history;
        sub_tab?.SetActive(subTabs);
        total_coin?.SetActive(!subTabs);
        tf_total_coin?.Node.SetActive(!history);
    }

    protected override void OnShow()
    {
        if (game_type != SceneRanking.game_type)
        {
            Node.SetActive(false);
            return;
        }
        _onSubTab ??= OnChangeSubTab;
        _onScroll ??= OnChangeScroll;
        _onLoad ??= _OnLoadList;
        _init ??= InitRanking;
        if (toggle_handler is not null)
        {
            toggle_handler.OnChange += _onSubTab;
        }
        RankingDragHandler.OnChangeScroll += _onScroll;
        s_onLoadListSession.Value += _onLoad;
        scroll?.Node.SetActive(false);
        tf_empty?.Node.SetActive(false);
        StartRoutine(CommonCallback.SetEndOfFrame(_init));
    }

    protected override void OnHide()
    {
        if (toggle_handler is not null && _onSubTab is not null)
        {
            toggle_handler.OnChange -= _onSubTab;
        }
        RankingDragHandler.OnChangeScroll -= _onScroll;
        s_onLoadListSession.Value -= _onLoad;
        ResetOwnRow();
        Node.SetActive(false);
    }

    /// <summary>Sets the sub tab to the stored one after a replay (else the left one); setting it asks for the ranking.</summary>
    protected void SelectSubTab()
    {
        if (toggle_handler is not null)
        {
            toggle_handler.Index = SceneRanking.is_replay ? SceneRanking.sub_tab_index : 0;
        }
    }

    /// <summary>Shows or hides the own row together with the panel strip behind it, so a list without an own row
    /// (an empty week, or before the reply) leaves no empty strip below it.</summary>
    protected void ShowOwnRow(Node? row, bool shown)
    {
        row?.SetActive(shown);
        my_ranking_content?.Parent?.SetActive(shown);
    }

    /// <summary>
    /// A reply without rows hides the list and the own row and shows the empty board's line instead, so that the
    /// board says it is empty rather than standing blank; a reply with rows hides the line.
    /// </summary>
    protected void ShowEmptyBoard(bool empty) => tf_empty?.Node.SetActive(empty);

    private void ResetOwnRow()
    {
        if (my_ranking_content is { } panel)
        {
            Tweens.Kill(panel);
            panel.LocalPosition = System.Numerics.Vector3.Zero;
        }
    }

    private Text? Label(string path) => Node.Find(path)?.GetComponent<Text>();
}
