using System.Globalization;
using System.Net;

namespace Cardlume.SlotEngine;

/// <summary>
/// The slot test harness of developer scenes: with it in a machine scene, the slot manager sends its
/// machine-info and spin requests here instead of to the request layer. The harness sends them to the
/// stand-in server's slot commands in its developer mode, and only when that server is on this machine's
/// loopback: a machine-info request as it is, a spin with the cheat the overlay armed (a high-symbol win,
/// a free-spin start, a free-spin window) or the cheat panel's key. The replies go to the normal parsers,
/// so everything after the request runs as in the live game. In forced-reply mode nothing is sent: canned
/// rule and result texts answer in turn. Developer mode only.
/// </summary>
public class SlotTestManager : DevPanel
{
    public const string KEY_SLOT_ID_TEST = "SLOT_ID_TEST";

    /// <summary>The credit of a canned machine-info reply.</summary>
    public const long ForcedCredit = 10_000_000_000;

    private const string InfoCommand = "info";
    private const string SpinCommand = "spin";

    private static readonly SceneInstance<SlotTestManager> s_instance = new();

    public CheatType curCheatType;

    /// <summary>The machine of the scene.</summary>
    public string gameId = "";

    /// <summary>The line bets of a canned machine-info reply, joined by "|".</summary>
    public string betPerLine = "1000|2000|5000|10000|20000|50000|100000|200000|500000|1000000|2000000|5000000|10000000";

    /// <summary>JSON of the prescribed windows of each cheat: [spin][reel][row], and the wilds of the free-spin window.</summary>
    public string strHighSymbolWinReel = "";
    public string strFreeSpinReel = "";
    public string strFreeSpinUniqueReel = "";
    public string strFreeSpinUniqueWild = "";

    public string userId = "";

    /// <summary>The parameters of the next spin; emptied after every reply.</summary>
    public readonly List<int> initParams = new();

    /// <summary>Adds the frame-rate display.</summary>
    public bool isCheckFrame;

    /// <summary>Canned replies of forced-reply mode: the rule text of every machine-info request, and result texts taken in turn.</summary>
    public int IndexForced;
    public string strForcedResponseInfoJson = "";
    public string[] strForcedResponseSpinJson = Array.Empty<string>();

    /// <summary>Forced-reply mode: requests are answered by the canned texts, none is sent.</summary>
    public bool isForcedJson { get; set; }

    /// <summary>The live harness, or none (outside developer scenes).</summary>
    public static SlotTestManager? Instance => s_instance.Live;

    /// <summary>The harness is ready for a cheat: the machine rests and no free-spin round runs.</summary>
    public bool IsEnable() =>
        SlotSpinStateManager.instance is { current_state: SpinState.SPIN, freespin_flag: false };

    /// <summary>The server the harness may talk to: the web API's address, when it is on loopback; none otherwise.</summary>
    public static string? LoopbackServer()
    {
        var address = WebServerData.GetInstance().helloData.gameUrl;
        if (string.IsNullOrEmpty(address))
        {
            address = WebServerSettings.HelloUrl;
        }
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri))
        {
            return null;
        }
        bool loopback = uri.IsLoopback || (IPAddress.TryParse(uri.Host, out var ip) && IPAddress.IsLoopback(ip));
        return loopback ? address : null;
    }

    /// <summary>
    /// Set-up: the harness becomes the scene's, the test user id is read (or a new one from 1 to 10,000 stored),
    /// the machine id is the scene's, the screen stays awake at 60 frames a second. Outside developer mode the
    /// harness removes itself.
    /// </summary>
    protected override void OnWake()
    {
        if (!SlotDeveloperMode.IsOn)
        {
            Log.Warning("The slot test harness runs only in developer mode; it is removed.");
            Destroy(this);
            return;
        }
        s_instance.Set(this);
        var store = KeyValueStore.Default;
        userId = store.GetString(KEY_SLOT_ID_TEST, "");
        if (userId.Length == 0)
        {
            userId = (1 + (int)(Random.Shared.NextDouble() * 9999)).ToString(CultureInfo.InvariantCulture);
            store.SetString(KEY_SLOT_ID_TEST, userId);
        }
        if (gameId.Length > 0)
        {
            SlotManager_Base.game_id = gameId;
        }
        Time.NeverSleep = true;
        Time.TargetFrameRate = 60;
        if (isCheckFrame)
        {
            FPSDisplay.GetInstance();
        }
        isForcedJson = false;
    }

    protected override void OnDestroy()
    {
        s_instance.Release(this);
    }

    public void SetInitParams(List<int> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        initParams.Clear();
        initParams.AddRange(values);
    }

    public void SetSlotCheatKey() => curCheatType = CheatType.SlotCheatKey;

    public bool GetIsCheatTypeNone() => curCheatType == CheatType.None;

    /// <summary>The machine-info request of the slot manager, sent by the harness.</summary>
    public void RequestSlotMachineInfoTestScene() =>
        SlotMachineInfoData(reply =>
        {
            initParams.Clear();
            if (reply is ToC_SLOTMACHINE_INFO info)
            {
                SlotRuleManager.Instance?.ParseSlotRuleData(info);
                SceneLauncher.RaiseSlotInit();
            }
        });

    /// <summary>Sends one machine-info request and hands its reply record on.</summary>
    public void SlotMachineInfoData(Action<object> callback) =>
        Request(InfoCommand, new ToS_SLOTMACHINE_INFO { gameId = SlotManager_Base.game_id }, callback);

    /// <summary>
    /// The spin of the slot manager, sent by the harness: with the overlay's cheat, or with the cheat panel's key
    /// (nothing is sent when that key is empty).
    /// </summary>
    public void RequestSlotMachineSpinTestScene(bool buyFeature, string cheatKey)
    {
        var rules = SlotRuleManager.Instance;
        int betPerLine = (int)(rules?.LineBetMoney ?? 0);
        int rev = rules?.slotRuleData.Revision ?? 0;
        if (curCheatType != CheatType.SlotCheatKey)
        {
            SlotMachineSpinData(betPerLine, rev, buyFeature, OnSpinReply);
            return;
        }
        if (string.IsNullOrEmpty(cheatKey))
        {
            return;
        }
        SlotMachineSpinData(betPerLine, rev, buyFeature, cheatKey, reply =>
        {
            curCheatType = CheatType.None;
            OnSpinReply(reply);
        });
    }

    /// <summary>Sends the spin of the armed cheat.</summary>
    public virtual void SlotMachineSpinData(int betPerLine, int rev, bool buyFeature, Action<object> callback) =>
        Request(SpinCommand, ToSpin(GetCheatSpinData(betPerLine, rev, buyFeature), buyFeature), callback);

    /// <summary>Sends a spin with the cheat panel's key (JSON of <see cref="CheatKeyData"/>).</summary>
    public void SlotMachineSpinData(int betPerLine, int rev, bool buyFeature, string cheatKey, Action<object> callback)
    {
        var record = SpinRecord(betPerLine, rev, buyFeature);
        record.cheatKey = SlotJson.Deserialize<CheatKeyData>(cheatKey);
        Request(SpinCommand, ToSpin(record, buyFeature), callback);
    }

    /// <summary>The spin record of the armed cheat; the cheat is used up.</summary>
    public virtual CheatSpinData GetCheatSpinData(int betPerLine, int rev, bool buyFeature)
    {
        var record = SpinRecord(betPerLine, rev, buyFeature);
        record.cheatKey = curCheatType switch
        {
            CheatType.HighSymbol => new CheatKeyData { window = Windows(strHighSymbolWinReel) },
            CheatType.FreeSpinStart => new CheatKeyData { window = Windows(strFreeSpinReel) },
            CheatType.FreeUniqueSlot => new CheatKeyData { window = Windows(strFreeSpinUniqueReel), wild = Windows(strFreeSpinUniqueWild) },
            _ => null,
        };
        curCheatType = CheatType.None;
        return record;
    }

    /// <summary>A spin record of the line bet, the revision and the next spin's parameters, with the buy price when it buys the feature; no cheat key yet.</summary>
    protected CheatSpinData SpinRecord(int betPerLine, int rev, bool buyFeature) => new()
    {
        betPerLine = betPerLine,
        rev = rev,
        buyFreeSpins = buyFeature ? SlotRuleManager.Instance?.slotRuleData.buyFreeSpinsPriceRate100 ?? 0 : 0,
        intParams = new List<int>(initParams),
    };

    /// <summary>The overlay's cheat buttons, top first: a high-symbol win, a free-spin start and a free-spin window.</summary>
    protected virtual IEnumerable<(string Label, Action Press)> CheatButtons()
    {
        yield return ("하이심볼 당첨", () => Arm(CheatType.HighSymbol));
        yield return ("프리스핀 진입", () => Arm(CheatType.FreeSpinStart));
        yield return ("프리스핀슬롯구성", () => Arm(CheatType.FreeUniqueSlot));
    }

    /// <summary>The overlay of cheat buttons while the machine is ready.</summary>
    protected override void OnDevGui()
    {
        if (!IsEnable())
        {
            return;
        }
        float h = Screen.Height;
        DevGui.BeginArea(new Rect(0f, h / 2f, 150f, h / 3f));
        foreach (var (label, press) in CheatButtons())
        {
            if (DevGui.Button(label, 150f, h / 12f))
            {
                press();
            }
        }
        DevGui.EndArea();
    }

    /// <summary>
    /// Sends one command's record to the stand-in server on loopback and hands the reply record on; silent when it
    /// is not on loopback. In forced-reply mode the canned text answers instead.
    /// </summary>
    protected void Request(string cmd, object record, Action<object> callback)
    {
        if (isForcedJson)
        {
            if (ForcedReply(cmd) is { } canned)
            {
                Deliver(callback, canned);
            }
            return;
        }
        if (LoopbackServer() is null)
        {
            Log.Warning("The slot test harness talks only to a server on this machine; the request is not sent.");
            return;
        }
        var request = ManagerRequests.Send(record, false);
        request.OnComplete += reply => Deliver(callback, reply);
    }

    /// <summary>
    /// The canned reply of a command, or none when its text is empty. A canned result carries the credit the press
    /// left: a canned text settles nothing, and a credit of 0 would refuse the next spin.
    /// </summary>
    private object? ForcedReply(string cmd)
    {
        if (cmd == InfoCommand)
        {
            return strForcedResponseInfoJson.Length == 0
                ? null
                : new ToC_SLOTMACHINE_INFO { data = strForcedResponseInfoJson, betPerLines = betPerLine, credit = ForcedCredit };
        }
        if (strForcedResponseSpinJson.Length == 0)
        {
            return null;
        }
        var text = strForcedResponseSpinJson[IndexForced % strForcedResponseSpinJson.Length];
        IndexForced++;
        return string.IsNullOrEmpty(text)
            ? null
            : new ToC_SLOTMACHINE_SPIN { data = text, credit = SlotManager_Base.Instance?.Credit ?? 0 };
    }

    private static void Deliver(Action<object> callback, object reply)
    {
        try
        {
            callback(reply);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Exception(e, "slot test harness reply");
        }
    }

    private void OnSpinReply(object reply)
    {
        initParams.Clear();
        SlotManager_Base.Instance?.SettleSpinCoin();
        if (reply is ToC_SLOTMACHINE_SPIN spin)
        {
            SlotResultManager.Instance?.ParseSlotResultData(spin);
        }
    }

    /// <summary>Arms a cheat for the next spin and starts that spin.</summary>
    protected void Arm(CheatType type)
    {
        SlotManager_Base.Instance?.StateSkip(true);
        curCheatType = type;
        SlotManager_Base.Instance?.SlotSpinData(false);
    }

    private static ToS_SLOTMACHINE_SPIN ToSpin(CheatSpinData record, bool buyFeature)
    {
        string key = record.cheatKey is null ? "" : SlotJson.Serialize(record.cheatKey);
        var spin = SlotNetworkManager.GetInstance().BuildSpin(buyFeature, key);
        spin.betPerLine = record.betPerLine;
        spin.options![SlotNetworkManager.OptionRevision] = record.rev.ToString(CultureInfo.InvariantCulture);
        spin.options[SlotNetworkManager.OptionIntParams] = SlotNetworkManager.IntParamsJson(record.intParams);
        return spin;
    }

    /// <summary>The windows [spin][reel][row] a cheat's JSON prescribes, or none for an empty text.</summary>
    protected static List<List<List<int>>>? Windows(string json) =>
        string.IsNullOrWhiteSpace(json) ? null : SlotJson.Deserialize<List<List<List<int>>>>(json);
}
