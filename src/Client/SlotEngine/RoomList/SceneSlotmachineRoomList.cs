using System.Collections;
using System.Numerics;
using Cardlume.Engine.Legacy;

namespace Cardlume.SlotEngine;

/// <summary>
/// The lobby sub-screen "SceneSlotmachineRoomList": one tile per machine in a horizontally scrolling grid, the room
/// music, the slot coin notice until the player switches it off, the scroll position of the tile clicked last, and
/// the start of the chosen machine: through the slot launcher, or a web-hosted one through the web slot popup. The
/// machine list is shared by every instance and rebuilt only by <see cref="Init"/>; a shown screen rebuilds its tiles whenever the list changes.
/// </summary>
public sealed partial class SceneSlotmachineRoomList : Component
{
    public const string CLSS = Consts.SCENE_SLOTMACHINE_ROOMLIST;
    public const string TITLE = "안 내";
    public const string MSG = "[FFE21E]1코인[-] =       [FFE21E]1,000 슬롯코인[-]으로 변환되어\n 슬롯에서 사용합니다.\n\n금고에 있는 코인은 변환되지 않습니다.";
    public const string POP_NETWORKERROR_TITLE = "pop_networkerror_title";
    public const string POP_NETWORKERROR_MSG = "pop_networkerror_msg";
    public const string OK = "ok";
    public const string BGMBUNDLE = "BGM_MidCourse_Slot";
    public const float ScrollStrength = 15f;
    public const float StartAfterDownloadSeconds = 0.5f;

    private static readonly SessionValue<Vector2> s_clipOffsetSession = new(static () => Vector2.Zero);

    public static Vector2 clipOffset
    {
        get => s_clipOffsetSession.Value;
        set => s_clipOffsetSession.Value = value;
    }
    private static readonly SessionValue<Vector3> s_pos_initSession = new(static () => Vector3.Zero);

    public static Vector3 pos_init
    {
        get => s_pos_initSession.Value;
        set => s_pos_initSession.Value = value;
    }
    private static readonly SessionValue<List<S_SlotMachineGameData>> s_list_gameSession = new(static () => []);

    public static List<S_SlotMachineGameData> list_game => s_list_gameSession.Value;
    private static readonly SessionValue<Action?> s_onLoadListSession = new();

    public static event Action? OnLoadList
    {
        add => s_onLoadListSession.Value += value;
        remove => s_onLoadListSession.Value -= value;
    }
    private static readonly SessionValue<bool> s_isExitToLobbyBecauseErrorSession = new();

    public static bool isExitToLobbyBecauseError
    {
        get => s_isExitToLobbyBecauseErrorSession.Value;
        set => s_isExitToLobbyBecauseErrorSession.Value = value;
    }
    private static readonly SessionValue<int> s_depthOrder = new();

    public SlotmachineRoomListSkeletonData? data_offset;
    public Node? template_btn_channel;
    public Button? btn_close;
    public UIGrid? grid;
    public UIPanel? panel;
    public UIScrollView? scroll_view;
    public readonly List<BtnChannelSlot> list_channel = [];
    public S_SlotMachineGameData? data_select;

    private Action? _onLoadList;
    private Action? _onClickClose;
    private Action<LOUNGE_ENTER_TYPE>? _onChangeLounge;
    private Action<BtnChannelSlot>? _onClickChannel;
    private Action<string>? _onStartDownload;
    private Action<string>? _onFinishDownload;
    private Action? _onWebSlotClose;
    private bool _listeningDownloads;

    /// <summary>The drawing-order counter the tiles stack on.</summary>
    public static int DepthOrder
    {
        get => s_depthOrder.Value;
        set => s_depthOrder.Value = value;
    }

    /// <summary>
    /// Rebuilds the machine list from the web API's records, sorted by order, and raises <see cref="OnLoadList"/>.
    /// A record whose id is not a plain machine id is left out: its id would name content addresses.
    /// </summary>
    public static void Init(List<P_SlotMachineGameData>? records)
    {
        list_game.Clear();
        foreach (var record in records ?? [])
        {
            if (!SlotMachineId.IsPlain(record.gameId))
            {
                Log.Warning("[SceneSlotmachineRoomList] a machine with a malformed id is not listed.");
                continue;
            }
            SlotTileArt.Register(record.gameId!, record.name ?? "");
            var machine = new S_SlotMachineGameData();
            machine.Init(record);
            list_game.Add(machine);
        }
        list_game.Sort(SortFunc);
        s_onLoadListSession.Value?.Invoke();
    }

    /// <summary>-1, 0 or 1 by order, ascending.</summary>
    public static int SortFunc(S_SlotMachineGameData a, S_SlotMachineGameData b) => a.order.CompareTo(b.order) switch
    {
        < 0 => -1,
        > 0 => 1,
        _ => 0,
    };

    /// <summary>
    /// The local x the scroll panel springs to, negated: the stored x of the tile clicked last, kept between one
    /// and a half cells from the start and two and a half cells from the end (the start bound wins).
    /// </summary>
    public static float ScrollTarget(float stored, float cellWidth, int count)
    {
        float lo = 1.5f * cellWidth;
        float hi = (count - 2.5f) * cellWidth;
        return stored < lo ? lo : Math.Min(stored, hi);
    }

    /// <summary>The screen's own network error popup; its submit starts the machine again at the end of the frame.</summary>
    public void CreateNetworkErrorPopup()
    {
        var popup = Widgets.PopCommon.Create(LocalizingManager.GetStr(POP_NETWORKERROR_TITLE), LocalizingManager.GetStr(POP_NETWORKERROR_MSG),
            LocalizingManager.GetStr(OK), "", false, false);
        popup.OnSubmit = () => StartRoutine(AtEndOfFrame());
    }

    /// <summary>A tile chose its machine: remember it and start it.</summary>
    public void OnClickChannel(BtnChannelSlot tile)
    {
        data_select = tile.data;
        StartRoutine(ProcessClickChannel());
    }

    /// <summary>Back to the lobby's main sub-screen; the scroll target is forgotten at once.</summary>
    public void OnClickClose()
    {
        if (WebServerManager.GetInstance() is { } web)
        {
            web.isLobbyCalled = false;
        }
        LobbyTableHooks.ClearLoungeGame();
        CommunicationServerManager.GetInstance().SendUpdateStatus("LB");
        SceneTransition.GetInstance().Run(static () => GameSceneManager.GetInstance()?.Go(Consts.SCENE_LOBBY));
        KeyValueStore.Default.DeleteKey(Consts.INIT_AUTO_MOVETOTARGET);
    }

    public void OnClickBackKey() => OnClickClose();

    /// <summary>A download started for a machine of the list selects it, so that its completion starts it.</summary>
    public void OnStartDownload(string key)
    {
        foreach (var machine in list_game)
        {
            if (machine.gameId == key)
            {
                data_select = machine;
                return;
            }
        }
    }

    /// <summary>Half a second after the selected machine's download finished, it starts.</summary>
    public void OnFinishDownload(string key) => StartRoutine(StartAfterDownload(key));

    /// <summary>The machine start: with no network the web layer's error popup (its confirmation tries again); otherwise the music stops and the machine starts.</summary>
    public IEnumerator ProcessClickChannel()
    {
        if (Device.Reachability == NetworkReachability.NotReachable)
        {
            WebServerIO.GetInstance()?.CreateNetworkErrorPopup(() => StartRoutine(AtEndOfFrame()));
            yield break;
        }
        if (data_select is not { } machine)
        {
            yield break;
        }
        SoundManager.GetInstance().StopBGM();
        StartRoutine(machine.isNativeSlotmachine ? ProcessStartSlotGameNative(machine.gameId) : ProcessStartSlotGame(machine.gameId));
    }

    /// <summary>
    /// A machine that runs as a local slot scene opens through the slot launcher (the lobby's launcher road, so a
    /// machine no theme plays gets the lobby's "not available" message instead of an empty launcher).
    /// </summary>
    public static IEnumerator ProcessStartSlotGameNative(string gameId)
    {
        yield return SlotMachineHooks.LoadSlotLauncher(gameId, false);
    }

    /// <summary>
    /// A web-hosted machine: the bridge's splash mode, then the web slot popup on the machine's page; this screen
    /// hides while the page is open and comes back when the popup closes.
    /// </summary>
    public IEnumerator ProcessStartSlotGame(string gameId)
    {
        SlotmachineBridge.option_show_after_splash = true;
        PopWebViewSlotmachine.gameId = gameId;
        var popup = PopWebViewSlotmachine.Create("");
        popup.OnClose = _onWebSlotClose ??= OnWebSlotClose;
        Node.SetActive(false);
        yield return null;
    }

    /// <summary>
    /// Back from a web-hosted machine: the screen shows again and the slot list is asked for, unless an error reply
    /// came while the page was open.
    /// </summary>
    private void OnWebSlotClose()
    {
        Node.SetActive(true);
        if (!isExitToLobbyBecauseError)
        {
            WebServerManager.GetInstance()?.SendRequestSlotmachineRoomList(null, true);
        }
        else
        {
            isExitToLobbyBecauseError = false;
        }
    }

    private IEnumerator AtEndOfFrame()
    {
        yield return CommonCallback.WaitForEndOfFrame;
        yield return ProcessClickChannel();
    }

    private IEnumerator StartAfterDownload(string key)
    {
        yield return CommonCallback.WaitForSecond(StartAfterDownloadSeconds);
        if (data_select is not null && data_select.gameId == key)
        {
            yield return ProcessClickChannel();
        }
    }
}
