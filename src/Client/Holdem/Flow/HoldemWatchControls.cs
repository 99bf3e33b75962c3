/*
 * Switches between four buttons, of which at most one shows at a time, and passes their clicks to
 * the Hold'em manager as watching states. Each new waiting list goes through
 * SetAttendWaitingPlayer to SetAttendOrder, which picks the button from the player's place in the
 * list, then the reservation flag, then whether the manager has the player observing. OnWake finds
 * the buttons and hides them; OnShow and OnHide add and remove the click handlers.
 */
namespace Cardlume.Holdem;

/// <summary>
/// The table's watch and attend controls: a seated player may ask to leave the seat after the hand and watch; a
/// watcher may ask for a seat and waits in the server's list, whose place it shows. Which button shows is the whole
/// state, but for the attend reservation.
/// </summary>
public sealed class HoldemWatchControls : Component
{
    public const string ALARM_KEY = "alarm";
    public const string ALONE_KEY = "lounge_watching_msg1";
    public const string ORDER_KEY = "ingame_attend_order";

    public BtnDelay? btn_watching;
    public BtnDelay? btn_watchingCancel;
    public BtnDelay? btn_attend;
    public BtnDelay? btn_attendCancel;
    public Node? watchingPanel;
    public Text? tf_reservation;

    /// <summary>The players waiting for a seat, in server order.</summary>
    public readonly List<string> list_attend_waiting = new();

    /// <summary>The local player holds a seat reservation.</summary>
    public bool isAttendReserve;

    /// <summary>
    /// Filled on the first show and kept, so a hide takes off the same delegates the show put on.
    /// </summary>
    private Action<Node>? _onWatching;
    private Action<Node>? _onWatchingCancel;
    private Action<Node>? _onAttend;
    private Action<Node>? _onAttendCancel;

    private static HoldemGameManager Manager => HoldemGameManager.GetInstance() ?? throw new InvalidOperationException("The Hold'em manager is gone.");

    private static string Me => WebServerData.GetInstance().authData.userId ?? "";

    public void ShowWatching() => Show(watching: true, watchingCancel: false, attend: false, attendCancel: false);

    public void ShowWatchingCanel() => Show(watching: false, watchingCancel: true, attend: false, attendCancel: false);

    /// <summary>
    /// Drops the reservation, so a later list without the player is not read as having been seated.
    /// The coin and the current channel decide the second flag given to the move button.
    /// </summary>
    public void ShowAttend(long coin)
    {
        isAttendReserve = false;
        Show(watching: false, watchingCancel: false, attend: true, attendCancel: false);
        var channels = ChannelData.GetInstance();
        SceneInGameHoldem.Instance?.BtnMove?.SetObserver(true, channels.IsActiveIngameWatching(channels.str_channel, coin), false);
    }

    /// <summary>
    /// Sets the flag that lets SetAttendOrder tell a player who has left the list for a seat from
    /// one who never asked. Unlike ShowAttend, it passes the move button's second flag as true
    /// without asking the channel.
    /// </summary>
    public void ShowAttendCanel()
    {
        isAttendReserve = true;
        Show(watching: false, watchingCancel: false, attend: false, attendCancel: true);
        SceneInGameHoldem.Instance?.BtnMove?.SetObserver(true, true, true);
    }

    /// <summary>Every control hidden (before the entry says whether the player sits or watches).</summary>
    public void HideAll() => Show(false, false, false, false);

    /// <summary>
    /// Copies the names, replacing the previous list. The argument must not be list_attend_waiting
    /// itself, which is emptied before the argument is read.
    /// </summary>
    public void SetAttendWaitingPlayer(IEnumerable<string> waiting)
    {
        ArgumentNullException.ThrowIfNull(waiting);
        list_attend_waiting.Clear();
        list_attend_waiting.AddRange(waiting);
        SetAttendOrder();
    }

    /// <summary>The player's place in the waiting list: a reservation shows its place; leaving the list with one held means seated again.</summary>
    public void SetAttendOrder()
    {
        // IndexOf gives -1 for an absent player, so 0 means not waiting and the head of the list
        // is 1; a player at index 2 is shown place 3.
        int position = list_attend_waiting.IndexOf(Me) + 1;
        if (position >= 1)
        {
            if (tf_reservation is not null)
            {
                tf_reservation.Content = LocalizingManager.GetStr(ORDER_KEY, position);
            }
            ShowAttendCanel();
        }
        else if (isAttendReserve)
        {
            // Cleared so that the next list without the player does not bring the watch button
            // back over a later choice.
            isAttendReserve = false;
            ShowWatching();
        }
        else if (Manager.isObserve)
        {
            // Neither waiting nor reserved: a watcher's attend button is set again with the
            // current coin, while a seated player's buttons stay as they are.
            ShowAttend(Manager.curCoin);
        }
    }

    /// <summary>The watch request: a reserved exit is cancelled first; the manager leaves the seat when the hand allows.</summary>
    public void SetWatching()
    {
        // The button changes before the manager is told. State is a set of bits, so WaitExit is
        // tested by mask, and the exit is cancelled before the watch request is made.
        ShowWatchingCanel();
        if (PlayerInfoManager.GetInstance().GetPlayerInfo(Me) is { } me && (me.State & (uint)Quenzor.Protocol.PlayerState.WaitExit) != 0)
        {
            GameServerManager.GetInstance().SendAction(Quenzor.Protocol.ActionType.CancelExitGame);
        }
        Manager.SetWatchingState(WatchingState.WATCHING_APPLY);
    }

    protected override void OnWake()
    {
        btn_watching = Node.Find("btn_watching")?.GetComponent<BtnDelay>();
        btn_watchingCancel = Node.Find("btn_watchingCancel")?.GetComponent<BtnDelay>();
        btn_attend = Node.Find("btn_attend")?.GetComponent<BtnDelay>();
        btn_attendCancel = Node.Find("btn_attendCancel")?.GetComponent<BtnDelay>();
        // The text lies under the cancel button, so it shows and hides with it.
        tf_reservation = Node.Find("btn_attendCancel/tf_reservation")?.GetComponent<Text>();
        watchingPanel = Node.Find("watchingPanel");
        // Must follow the lookups: Show skips null fields, so an earlier call would hide nothing.
        HideAll();
    }

    protected override void OnShow()
    {
        _onWatching ??= OnClickWatching;
        _onWatchingCancel ??= OnClickWatchingCanel;
        _onAttend ??= OnClickAttend;
        _onAttendCancel ??= OnClickAttendCanel;
        Listen(btn_watching, _onWatching, on: true);
        Listen(btn_watchingCancel, _onWatchingCancel, on: true);
        Listen(btn_attend, _onAttend, on: true);
        Listen(btn_attendCancel, _onAttendCancel, on: true);
    }

    protected override void OnHide()
    {
        Listen(btn_watching, _onWatching!, on: false);
        Listen(btn_watchingCancel, _onWatchingCancel!, on: false);
        Listen(btn_attend, _onAttend!, on: false);
        Listen(btn_attendCancel, _onAttendCancel!, on: false);
    }

    /// <summary>
    /// With fewer than two players the click only opens a notice; no request is made and the watch
    /// button stays.
    /// </summary>
    private void OnClickWatching(Node button)
    {
        if (PlayerInfoManager.GetInstance().GetCount() < 2)
        {
            PopCommonOk(LocalizingManager.GetStr(ALARM_KEY), LocalizingManager.GetStr(ALONE_KEY));
            return;
        }
        SetWatching();
    }

    private void OnClickWatchingCanel(Node button)
    {
        ShowWatching();
        Manager.SetWatchingState(WatchingState.WATCHING_CANCEL);
    }

    /// <summary>
    /// Changes no button itself; SetAttendOrder shows the cancel button once a waiting list names
    /// the player.
    /// </summary>
    private void OnClickAttend(Node button) => Manager.SetWatchingState(WatchingState.ATTEND_APPLY);

    private void OnClickAttendCanel(Node button)
    {
        // Cleared before the request, so when a list arrives without the player, SetAttendOrder
        // takes its observing branch and offers attend again instead of treating the player as
        // seated.
        isAttendReserve = false;
        Manager.SetWatchingState(WatchingState.ATTEND_CANCEL);
    }

    private static void PopCommonOk(string title, string text) =>
        Cardlume.Widgets.PopCommon.Create(title, text, LocalizingManager.GetStr(HoldemGameManager.OK_KEY), "", false, false);

    private void Show(bool watching, bool watchingCancel, bool attend, bool attendCancel)
    {
        btn_watching?.Node.SetActive(watching);
        btn_watchingCancel?.Node.SetActive(watchingCancel);
        btn_attend?.Node.SetActive(attend);
        btn_attendCancel?.Node.SetActive(attendCancel);
        // The panel goes with either attend button, so ShowWatching, ShowWatchingCanel and HideAll
        // hide it.
        watchingPanel?.SetActive(attend || attendCancel);
    }

    /// <summary>
    /// A button that is not live is passed over both ways, so OnShow and OnHide need no checks of
    /// their own.
    /// </summary>
    private static void Listen(BtnDelay? button, Action<Node> handler, bool on)
    {
        if (!button.IsLive())
        {
            return;
        }
        if (on)
        {
            button!.OnClick += handler;
        }
        else
        {
            button!.OnClick -= handler;
        }
    }
}
