/*
 * Shows the tables of one Baccarat channel and passes its button clicks on to the table list
 * manager. Create opens the template and hands the channel row to Init, which fills the texts and
 * asks for the rooms. OnWake finds the widgets, and Init skips those not found yet, so it has to
 * run after OnWake to show anything. OnShow attaches the handlers and OnHide detaches them, both
 * using the channel id and delegates kept in fields.
 */
using System.Globalization;
using Cardlume.Widgets;

namespace Cardlume.Baccarat;

/// <summary>The lobby's table list of a Baccarat channel: its tables, its limits, play now, refresh and home.</summary>
public sealed class PopTableListBaccarat : PopupBase
{
    public const string TEMPLATE = "pop_tableListBaccarat";

    public Node? btn_home;
    public BCR_NL_BtnDelay? btn_refresh;
    public Node? btn_play;
    public Text? tf_mpm_back;
    public Text? tf_mpm_front;
    public Text? tf_minmax;
    public BCR_NL_UITableList? tableList;
    public TableRowChannel? data;
    public string str_channel = "";

    /// <summary>
    /// Kept in fields because -= in OnHide only removes the same delegate that += added; a new
    /// lambda there would match nothing, and handlers would pile up with each show.
    /// </summary>
    private Action<Node>? _onHome;
    private Action<Node>? _onRefresh;
    private Action<Node>? _onPlay;
    private Action? _onBack;

    /// <summary>Opens the list of a channel's tables and asks for them; nothing for a channel the client has no row of.</summary>
    public static PopTableListBaccarat? Create(TableRowChannel? data)
    {
        // Checked before Open, so a missing row leaves no popup on screen without a channel.
        if (data is null)
        {
            return null;
        }
        // Without a popup manager the whole chain yields null, Init is skipped and the caller gets
        // null.
        var popup = PopupManager.GetInstance()?.Open(TEMPLATE).GetComponent<PopTableListBaccarat>();
        popup?.Init(data);
        return popup;
    }

    public void Init(TableRowChannel row)
    {
        data = row;
        str_channel = row.ID;
        tableList?.Init(str_channel);
        string mpm = StringUtil.ParseMoney(row.MPM);
        Set(tf_mpm_back, mpm);
        Set(tf_mpm_front, mpm);
        // The localized pattern takes the minimum bet as {0} and the maximum as {1}; a higher
        // index in a translation would throw a FormatException.
        Set(tf_minmax, string.Format(CultureInfo.InvariantCulture, LocalizingManager.GetStr("r_pop_tablelist_baccarat_minmax"),
            StringUtil.ParseMoney(row.BET_MIN), StringUtil.ParseMoney(row.BET_MAX)));
        BCR_NL_TableListManager.Instance.SendRequestRoomList(str_channel, false);
    }

    protected override void OnWake()
    {
        useBackButton = false;
        btn_home = Node.Find("top/btn_home");
        btn_refresh = Node.Find("top/btn_refresh")?.GetComponent<BCR_NL_BtnDelay>();
        btn_play = Node.Find("bottom/btn_play");
        tf_mpm_back = Node.Find("bottom/info/min_balance/tf_mpm_back")?.GetComponent<Text>();
        tf_mpm_front = Node.Find("bottom/info/min_balance/tf_mpm_front")?.GetComponent<Text>();
        tf_minmax = Node.Find("bottom/info/minmax/tf_minmax")?.GetComponent<Text>();
        tableList = Node.Find("BCR_NL_UITableList")?.GetComponent<BCR_NL_UITableList>();
        Set(Node.Find("bottom/btn_play/text")?.GetComponent<Text>(), LocalizingManager.GetStr("r_pop_tablelist_baccarat_playnow"));
        Set(Node.Find("bottom/info/min_balance/text")?.GetComponent<Text>(), LocalizingManager.GetStr("r_pop_tablelist_baccarat_minbalance"));
    }

    protected override void OnShow()
    {
        // The list keeps its own back-key entry and takes no dimmer or depth from the popup manager.
        _onHome ??= _ => Node.SetActive(false);
        // Reads str_channel at the click, not when the lambda is made, so the cached handler
        // follows a later Init.
        _onRefresh ??= _ =>
        {
            BCR_NL_TableListManager.Instance.SendRequestRoomList(str_channel, false);
            SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
        };
        _onPlay ??= _ => BCR_NL_TableListManager.PlayNow(str_channel);
        _onBack ??= () => Node.SetActive(false);
        if (btn_home is not null)
        {
            EventListenerCanvas.Get(btn_home).onClick += _onHome;
        }
        if (btn_refresh is not null)
        {
            btn_refresh.OnClick += _onRefresh;
        }
        if (btn_play is not null)
        {
            EventListenerCanvas.Get(btn_play).onClick += _onPlay;
        }
        // Registered under Node, the same key OnHide passes to RemoveEvent.
        BackManager.GetInstance()?.AddEvent(Node, _onBack);
    }

    protected override void OnHide()
    {
        // A button that is missing or has no listener has nothing to detach and is passed over.
        if (btn_home?.GetComponent<EventListenerCanvas>() is { } home)
        {
            home.onClick -= _onHome;
        }
        if (btn_refresh is not null)
        {
            btn_refresh.OnClick -= _onRefresh;
        }
        if (btn_play?.GetComponent<EventListenerCanvas>() is { } play)
        {
            play.onClick -= _onPlay;
        }
        BackManager.GetInstance()?.RemoveEvent(Node);
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null)
        {
            text.Content = value;
        }
    }
}
