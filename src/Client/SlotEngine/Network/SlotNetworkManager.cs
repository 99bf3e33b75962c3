using System.Globalization;
using System.Text;

namespace Cardlume.SlotEngine;

/// <summary>
/// The slot machine's road to the server: it builds the machine-info and spin requests, hands the replies to
/// the rule and result managers, and turns the web client's errors into the machine's own dialogs while it
/// runs (the casino-wide dispatcher stays silent then): the server's error popups, six fixed error codes that
/// restart the client, and a network failure that offers to send the same request again. Made on demand with
/// the slot scene; while the test harness is present it listens to neither error.
/// </summary>
public class SlotNetworkManager : Component
{
    public const string ObjectName = "SlotNetworkManager";

    public const string OptionRevision = "rev";
    public const string OptionCheatKey = "cheatKey";
    public const string OptionIntParams = "intParams";

    public const string NetworkErrorTitle = "pop_networkerror_title";
    public const string NetworkErrorMessage = "pop_networkerror_msg";
    public const string OkLabel = "ok";

    private static readonly SceneInstance<SlotNetworkManager> s_instance = new();

    /// <summary>The theme's whole-number parameters for the next spin; sent with it and emptied by its reply or an error.</summary>
    public readonly List<int> initParams = new();

    private readonly Action<ToC_ERROR> _serverError;
    private readonly Action<Action> _networkError;
    private bool _listening;

    public SlotNetworkManager()
    {
        _serverError = ServerErrorPop;
        _networkError = OnErrorNetworkSlot;
    }

    /// <summary>Raised when a network failure is reported (themes with their own wait spinner listen).</summary>
    public event Action? OnRetryNetwork;

    /// <summary>The manager of the slot scene; made beside the slot manager when there is none.</summary>
    public static SlotNetworkManager GetInstance()
    {
        if (s_instance.Live is { } live)
        {
            return live;
        }
        var holder = SlotManager_Base.Instance?.Node;
        var node = holder is null ? new Node(ObjectName) : new Node(ObjectName, holder);
        var made = node.AddComponent<SlotNetworkManager>();
        s_instance.Set(made);
        return made;
    }

    /// <summary>The fixed code of an error type (0 for any other type).</summary>
    public static int GetErrorCode(string? type) => type switch
    {
        "INTERNAL_ERROR" => 100,
        "INVALID_REQUEST" => 102000,
        "NOT_ALLOW_TEST" => 102001,
        "REVISION_UPDATED" => 102003,
        "INVALID_MACHINE_ID" => 102004,
        "WRONG_LINE_BET" => 102005,
        _ => 0,
    };

    protected override void OnWake() => s_instance.Set(this);

    protected override void OnShow()
    {
        if (SlotTestManager.Instance is not null || WebServerIO.GetInstance() is not { } web)
        {
            return;
        }
        web.OnError += _serverError;
        web.OnErrorNetworkSlot += _networkError;
        _listening = true;
    }

    protected override void OnHide()
    {
        if (_listening && WebServerIO.GetInstance() is { } web)
        {
            web.OnError -= _serverError;
            web.OnErrorNetworkSlot -= _networkError;
        }
        _listening = false;
    }

    protected override void OnDestroy()
    {
        s_instance.Release(this);
    }

    public void SetInitParams(List<int> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        initParams.Clear();
        initParams.AddRange(list);
    }

    /// <summary>Asks for the machine's rules; the reply is parsed and then the launcher learns that the machine is ready.</summary>
    public virtual void RequestSlotMachineInfo()
    {
        var request = ManagerRequests.Send(new ToS_SLOTMACHINE_INFO { gameId = SlotManager_Base.game_id }, false);
        request.OnComplete += OnInfo;
    }

    /// <summary>Sends one spin; its reply is parsed and <see cref="initParams"/> emptied.</summary>
    public virtual void RequestSlotMachineSpin(bool buySpin, string cheatKey)
    {
        var request = ManagerRequests.Send(BuildSpin(buySpin, cheatKey), false);
        request.OnComplete += OnSpin;
    }

    /// <summary>With <paramref name="onExtra"/> the theme sends the spin itself (it gets the buy flag and the parameters); otherwise as <see cref="RequestSlotMachineSpin"/>.</summary>
    public void RequestSlotMachineSpinExtra(bool buySpin, string cheatKey, Action<bool, List<int>>? onExtra)
    {
        if (onExtra is not null)
        {
            onExtra(buySpin, initParams);
            return;
        }
        RequestSlotMachineSpin(buySpin, cheatKey);
    }

    /// <summary>
    /// The spin record of the common road: the line bet, the automatic-spin counter, the feature rate of a bought
    /// spin (the voucher rate on a voucher-buy machine), the machine's event, and the options: the rule revision,
    /// the parameters as JSON and, only in developer mode and when not empty, the cheat key.
    /// </summary>
    public ToS_SLOTMACHINE_SPIN BuildSpin(bool buySpin, string? cheatKey)
    {
        var rules = SlotRuleManager.Instance;
        string eventType = SlotManager_Base.EventType(WebServerData.GetInstance().slotEventData);
        long rate = 0;
        if (buySpin && rules is not null)
        {
            rate = eventType == "VOUCHERBUY" ? rules.slotRuleData.buyFreeSpinsVoucherPriceRate100 : rules.slotRuleData.buyFreeSpinsPriceRate100;
        }
        var options = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            [OptionRevision] = rules?.Revision ?? "0",
            [OptionIntParams] = IntParamsJson(initParams),
        };
        if (SlotDeveloperMode.IsOn && !string.IsNullOrEmpty(cheatKey))
        {
            options[OptionCheatKey] = cheatKey;
        }
        return new ToS_SLOTMACHINE_SPIN
        {
            betPerLine = (int)(rules?.LineBetMoney ?? 0),
            autoSpin = SlotSpinStateManager.instance is { autospin_flag: true } spin ? spin.LeftAutoSpinCount : 0,
            buyFreeSpins = rate,
            buyFreeSpinsMethod = 0,
            eventType = eventType,
            options = options,
        };
    }

    /// <summary>The parameters as a JSON array of whole numbers.</summary>
    public static string IntParamsJson(List<int> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        var text = new StringBuilder("[");
        for (int i = 0; i < values.Count; i++)
        {
            text.Append(i == 0 ? "" : ",").Append(values[i].ToString(CultureInfo.InvariantCulture));
        }
        return text.Append(']').ToString();
    }

    /// <summary>
    /// A server error: the parameters are emptied, the spin becomes unable (a placeholder ends without a
    /// presentation) and what its press took is given back on screen; then the server's dialog by its type.
    /// </summary>
    public void ServerErrorPop(ToC_ERROR error)
    {
        ArgumentNullException.ThrowIfNull(error);
        initParams.Clear();
        if (SlotManager_Base.Instance is { } manager)
        {
            manager.is_spin_unable = true;
            manager.StateSkip(true);
            manager.RestoreSpinCoin();
        }
        SlotErrorDialog.Show(error.errorPopup ?? new P_Popup());
    }

    /// <summary>
    /// A network failure: the waiting spinner's listeners are told, the casino's network popup offers to send the
    /// same request again, and the spin state is back at rest. The placeholder keeps running meanwhile.
    /// </summary>
    public void OnErrorNetworkSlot(Action retry)
    {
        ArgumentNullException.ThrowIfNull(retry);
        OnRetryNetwork?.Invoke();
        var popup = CommonPopup.Create(LocalizingManager.GetStr(NetworkErrorTitle), LocalizingManager.GetStr(NetworkErrorMessage),
            LocalizingManager.GetStr(OkLabel), "", false, false);
        popup.OnSubmit = retry;
        SlotSpinStateManager.instance?.SetCurrentState(SpinState.SPIN);
    }

    private void OnInfo(object reply)
    {
        if (reply is ToC_SLOTMACHINE_INFO info)
        {
            SlotRuleManager.Instance?.ParseSlotRuleData(info);
            SceneLauncher.RaiseSlotInit();
        }
    }

    private void OnSpin(object reply)
    {
        initParams.Clear();
        SlotManager_Base.Instance?.SettleSpinCoin();
        if (reply is ToC_SLOTMACHINE_SPIN spin)
        {
            SlotResultManager.Instance?.ParseSlotResultData(spin);
        }
    }
}
