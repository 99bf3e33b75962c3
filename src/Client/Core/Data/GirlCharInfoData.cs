using Cardlume.Engine;

namespace Cardlume.Core;

/// <summary>
/// One dating character as the player holds it: its table row and the server's ownership data, whose
/// remaining seconds run down with the device's real time from the moment the companion data arrived.
/// </summary>
public sealed class GirlCharInfoData
{
    /// <summary>The default character, which every player has.</summary>
    public const string DEFAULT = "GCR00";

    /// <summary>The default character's default costume.</summary>
    public const string DEFAULT_COSTUME = "CTEGCR00A";

    /// <summary>Ownership of more seconds than this counts as held without a time limit.</summary>
    private const long HoldWithoutLimitSeconds = 86_400;

    private readonly GirlCharData? _store;
    private readonly WebDataServices? _clock;

    /// <summary>The ownership states of a character.</summary>
    public enum STATE
    {
        DEFAULT = 0,
        NULL = 1,
        HOLD = 2,
        HOLD_TIMELIMIT = 3,
        TIMEOUT = 4,
    }

    private static readonly Seam<Func<string, TableRowGirl>> s_rowSourceSeam = new(GirlRowFromTable);

    /// <summary>
    /// The character row of an id; a new empty row when the table has none. Stands in for
    /// <c>GirlCharManager.GetRowData</c>; until start-up points it there it searches the character table itself.
    /// </summary>
    public static Func<string, TableRowGirl> RowSource
    {
        get => s_rowSourceSeam.Value;
        set => s_rowSourceSeam.Value = value;
    }

    private static readonly OptionalSeam<Action<ToS_PACKETBASE>> s_requestSenderSeam = new();

    /// <summary>
    /// Sends a web request through the web client with the waiting screen shown; null until the web client is
    /// wired, and then nothing is sent.
    /// </summary>
    public static Action<ToS_PACKETBASE>? RequestSender
    {
        get => s_requestSenderSeam.Value;
        set => s_requestSenderSeam.Value = value;
    }

    private static readonly SessionValue<Action?> s_onTimeoutGlobalSession = new();

    /// <summary>Raised after any record's <see cref="OnTimeout"/>.</summary>
    public static event Action? OnTimeoutGlobal
    {
        add => s_onTimeoutGlobalSession.Value += value;
        remove => s_onTimeoutGlobalSession.Value -= value;
    }

    public string id_girl;

    /// <summary>The server's ownership data; null when the player does not hold the character.</summary>
    public P_GirlChar? info;

    public TableRowGirl config;

    /// <summary>The time left seen by the previous <see cref="CheckTimeout"/>; 0 before the first.</summary>
    public float time_prev;

    /// <summary>
    /// Builds the record of a character from its table row and the ownership data of the process-wide
    /// companion store.
    /// </summary>
    public GirlCharInfoData(string id_girl, P_GirlChar? info)
        : this(id_girl, info, RowSource(id_girl ?? throw new ArgumentNullException(nameof(id_girl))), store: null, clock: null)
    {
    }

    // A null store or clock means those of the process-wide hub, read at each use.
    internal GirlCharInfoData(string id_girl, P_GirlChar? info, TableRowGirl config, GirlCharData? store, WebDataServices? clock)
    {
        this.id_girl = id_girl ?? throw new ArgumentNullException(nameof(id_girl));
        this.info = info;
        this.config = config ?? throw new ArgumentNullException(nameof(config));
        _store = store;
        _clock = clock;
    }

    /// <summary>The ownership ran out (see <see cref="CheckTimeout"/>).</summary>
    public event Action? OnTimeout;

    /// <summary>
    /// Seconds of ownership left: the server's count less the real time passed since the companion data
    /// arrived; 0 without server data. Negative once the ownership has run out.
    /// </summary>
    public float GetLeftTime()
    {
        if (info is null)
        {
            return 0f;
        }
        var store = _store ?? WebServerData.GetInstance().girlCharData;
        var now = (_clock ?? WebDataServices.Default).RealtimeSource();
        return info.leftSec - (now - store.GetReceivedTime());
    }

    public STATE GetState()
    {
        if (id_girl == DEFAULT)
        {
            return STATE.DEFAULT;
        }
        if (info is null)
        {
            return STATE.NULL;
        }
        var left = GetLeftTime();
        if (left > HoldWithoutLimitSeconds)
        {
            return STATE.HOLD;
        }
        return left > 0 ? STATE.HOLD_TIMELIMIT : STATE.TIMEOUT;
    }

    /// <summary>True while the player may use the character: the default one, or one held.</summary>
    public bool IsActive() => GetState() is STATE.DEFAULT or STATE.HOLD or STATE.HOLD_TIMELIMIT;

    /// <summary>
    /// Called whenever the remaining time is redrawn: raises <see cref="OnTimeout"/>, then
    /// <see cref="OnTimeoutGlobal"/>, when the time left fell below 0 since the previous check saw it above 0.
    /// The first check never raises them.
    /// </summary>
    public void CheckTimeout()
    {
        var left = GetLeftTime();
        var ranOut = left < 0 && time_prev > 0;
        time_prev = left;
        if (ranOut)
        {
            OnTimeout?.Invoke();
            s_onTimeoutGlobalSession.Value?.Invoke();
        }
    }

    /// <summary>
    /// Asks the server to renew the timed characters once one ran out, when the web session is connected. The
    /// reply is not read here: its data blocks update the stores as every reply does.
    /// </summary>
    public static void SendRefresh()
    {
        // The web session is connected exactly while the sign-in's access token is set.
        if (string.IsNullOrEmpty(WebServerData.GetInstance().authData.accessToken))
        {
            return;
        }
        if (RequestSender is not { } send)
        {
            Log.Info("The expired-character refresh was not sent: no web client is wired.");
            return;
        }
        send(new ToS_REFRESH_EXPIRED_ITEM { itemType = "GIRLCHAR" });
    }

    private static TableRowGirl GirlRowFromTable(string id) =>
        TableManager.GetInstance().TABLE_GIRL.Find(row => row.ID == id) ?? new TableRowGirl();
}
