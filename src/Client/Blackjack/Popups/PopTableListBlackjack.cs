/*
 * Shows one Blackjack channel and turns taps into requests for that channel. Create checks the row
 * and the popup's presence, opens the popup and hands the row to Init, which stores it, fills the
 * labels and asks BJ_TableListManager for the rooms. OnWake looks up the controls by path, while
 * OnShow and OnHide attach and detach the tap handlers. The handlers share str_channel with Init,
 * so a tap acts on the channel set last.
 */
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>
/// The lobby's table list of a Blackjack channel ("pop_tableListBlackjack"): the channel's minimum balance and bet
/// limits, its tables, play now, the private table and refresh.
/// </summary>
public sealed class PopTableListBlackjack : PopupBase
{
    public const string TEMPLATE = "pop_tableListBlackjack";

    /// <summary>
    /// Starts as true by its factory and is cleared in OnShow, which makes the tooltip appear on
    /// the first showing only.
    /// </summary>
    private static readonly SessionValue<bool> s_isFirstSession = new(static () => true);

    /// <summary>True until the popup is first shown after the application starts.</summary>
    public static bool isFirst
    {
        get => s_isFirstSession.Value;
        set => s_isFirstSession.Value = value;
    }

    public Button? btn_home;
    public BJ_BtnDelay? btn_refresh;
    public Button? btn_play;
    public Button? btn_private;
    public Text? tf_mpm_front;
    public Text? tf_mpm_back;
    public Text? tf_minmax;
    public BJ_UITableList? tableList;
    public UISimpleToolTip? btn_icon;
    public TableRowChannel? data;
    public string str_channel = "";

    private Action? _onHome;
    private Action<Node>? _onRefresh;
    private Action? _onPlay;
    private Action? _onPrivate;

    /// <summary>Opens the table list of a channel row; none for no row, and the player is told when the scene has no such popup.</summary>
    public static PopTableListBlackjack? Create(TableRowChannel? row)
    {
        if (row is null)
        {
            return null;
        }
        // The template is looked up before Open, so a scene without this popup gets the notice and
        // a null result instead of an attempt to open it.
        if (PopupManager.GetInstance() is not { } popups || popups.Get(TEMPLATE) is null)
        {
            TableEntries.NotInBuild(GameType.BlackJack, "Table list " + row.ID);
            return null;
        }
        var popup = popups.Open(TEMPLATE).GetComponent<PopTableListBlackjack>();
        popup?.Init(row);
        return popup;
    }

    /// <summary>
    /// Unlike Create, which answers a null row with null, this throws on one. The id is stored
    /// before the room request, which sends it.
    /// </summary>
    public void Init(TableRowChannel row)
    {
        ArgumentNullException.ThrowIfNull(row);
        data = row;
        str_channel = row.ID;
        tableList?.Init(row.ID);
        DisplayChannel();
        BJ_TableListManager.GetInstance()?.SendRequestRoomList(str_channel, false);
    }

    /// <summary>
    /// Writes the row's amounts into the labels and does nothing until Init has stored a row. The
    /// minimum balance goes into two texts, front and back, which must carry the same string.
    /// </summary>
    public void DisplayChannel()
    {
        if (data is null)
        {
            return;
        }
        string mpm = StringUtil.ParseMoney(data.MPM);
        SetText(tf_mpm_front, mpm);
        SetText(tf_mpm_back, mpm);
        SetText(tf_minmax, LocalizingManager.GetStr("r_pop_tablelist_blackjack_minmax",
            StringUtil.ParseMoney(data.BET_MIN), StringUtil.ParseMoney(data.BET_MAX)));
    }

    /// <summary>
    /// A path that is not found leaves its field null; the later uses check for that, so the popup
    /// still works without the missing control. Renaming a node in the layout therefore fails
    /// silently here.
    /// </summary>
    protected override void OnWake()
    {
        btn_home = Node.Find("top/btn_home")?.GetComponent<Button>();
        btn_refresh = Node.Find("top/btn_refresh")?.GetComponent<BJ_BtnDelay>();
        btn_play = Node.Find("bottom/btn_play")?.GetComponent<Button>();
        btn_private = Node.Find("bottom/btn_private")?.GetComponent<Button>();
        tf_mpm_front = Node.Find("bottom/info/min_balance/tf_mpm_front")?.GetComponent<Text>();
        tf_mpm_back = Node.Find("bottom/info/min_balance/tf_mpm_back")?.GetComponent<Text>();
        tf_minmax = Node.Find("bottom/info/minmax/tf_minmax")?.GetComponent<Text>();
        tableList = Node.Find("BJ_UITableList")?.GetComponent<BJ_UITableList>();
        btn_icon = Node.Find("bottom/btn_icon")?.GetComponent<UISimpleToolTip>();
        SetText(Node.Find("bottom/btn_play/text")?.GetComponent<Text>(), LocalizingManager.GetStr("r_pop_tablelist_blackjack_playnow"));
        SetText(Node.Find("bottom/btn_private/text")?.GetComponent<Text>(), LocalizingManager.GetStr("r_pop_tablelist_blackjack_private"));
        SetText(Node.Find("bottom/info/min_balance/text")?.GetComponent<Text>(), LocalizingManager.GetStr("r_pop_tablelist_blackjack_minbalance"));
        SetText(Node.Find("bottom/Tooltip/text")?.GetComponent<Text>(), LocalizingManager.GetStr("r_pop_tablelist_blackjack_tooltip"));
    }

    protected override void OnShow()
    {
        base.OnShow();
        // Each handler is created once and kept, because OnHide must pass the same instance to
        // detach it. A new lambda on every showing would leave the old ones attached, and one tap
        // would then run several times.
        _onHome ??= Close;
        _onRefresh ??= _ =>
        {
            SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
            BJ_TableListManager.GetInstance()?.SendRequestRoomList(str_channel, false);
        };
        _onPlay ??= () =>
        {
            SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
            BJ_TableListManager.PlayNow(str_channel);
        };
        _onPrivate ??= () =>
        {
            SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
            // The private table's channel id is derived from the public one by text: an id
            // containing "BJ1K" gives "BJP1K". The match is case-sensitive and replaces every "BJ"
            // in the id; an id without it is passed on unchanged.
            BJ_TableListManager.PlayNow(str_channel.Replace("BJ", "BJP", StringComparison.Ordinal));
        };
        btn_home?.OnClick.AddListener(_onHome);
        if (btn_refresh is not null)
        {
            btn_refresh.OnClick += _onRefresh;
        }
        btn_play?.OnClick.AddListener(_onPlay);
        btn_private?.OnClick.AddListener(_onPrivate);
        if (isFirst)
        {
            // Cleared even when the tooltip control is missing, so the first showing uses it up
            // either way.
            isFirst = false;
            btn_icon?.Show();
        }
    }

    protected override void OnHide()
    {
        base.OnHide();
        // The null-forgiving marks rely on OnShow having run before, since that is where the
        // handlers are created.
        btn_home?.OnClick.RemoveListener(_onHome!);
        if (btn_refresh is not null)
        {
            btn_refresh.OnClick -= _onRefresh;
        }
        btn_play?.OnClick.RemoveListener(_onPlay!);
        btn_private?.OnClick.RemoveListener(_onPrivate!);
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Content = value;
        }
    }
}
