using System.Globalization;
using System.Text.Json;

namespace Cardlume.SlotEngine;

/// <summary>
/// Parses a spin reply into the result records, prepares what the presentation needs (anticipation start,
/// win cells through the theme, free-spin counts, the reels' result columns, the win tier) and then lets the
/// placeholder spin end. Base class of each theme's result manager; one per slot scene.
/// </summary>
public class SlotResultManager : Component
{
    private static readonly SceneInstance<SlotResultManager> s_instance = new();

    /// <summary>Raised as soon as a reply is parsed and its spin view built, before the theme's hooks run (<see cref="SlotMachineHooks.SpinResultRead"/>).</summary>
    public static event Action? OnData
    {
        add => SlotMachineHooks.SpinResultRead += value;
        remove => SlotMachineHooks.SpinResultRead -= value;
    }

    // Reused by the all-ways entries: the won symbols, highest first.
    private readonly List<int> _waySymbols = new();

    public SlotResultData slotResultData = new();
    public ToC_SLOTMACHINE_SPIN? webData;
    public Dictionary<string, long> winProgJackpotDatas = new();
    public Dictionary<string, long> accumProgJackpotDatas = new();

    /// <summary>The last limit alert a reply carried; kept until a reply brings another.</summary>
    public P_Popup? maxLimitAlert;

    public long credit;
    public long creditChange;
    public List<WinWindowInfoData> listWinWindowInfoData = new();
    public WinState winState;
    public int selSymbolIndex;
    public int reelEffectStartIndex = -1;
    public bool buttonStopScatterEffect;

    /// <summary>The live result manager of the slot scene, or none.</summary>
    public static SlotResultManager? Instance => s_instance.Live;

    /// <summary>The spin won something.</summary>
    public virtual bool WinCheck => slotResultData.winningCoin != 0;

    public virtual WinState CurrentWinState => winState;

    public SlotResultData ResultData => slotResultData;

    public ToC_SLOTMACHINE_SPIN? WebData => webData;

    public List<WinWindowInfoData> ListWinWindowInfoData => listWinWindowInfoData;

    public long CreditChange => creditChange;

    public bool IsBigWin => winState != WinState.NORMAL;

    public int SelSymbolIndex => selSymbolIndex;

    public bool ButtonStopScatterEffect => buttonStopScatterEffect;

    public P_Popup? LimitAlert => maxLimitAlert;

    /// <summary>
    /// The first anticipation reel, or -1. A value outside the reels of the reel machine in use stores -1 and
    /// turns the spin's anticipation off; any other value turns it on.
    /// </summary>
    public int ReelEffectStartIndex
    {
        get => reelEffectStartIndex;
        set
        {
            int reels = SlotManager_Base.Instance?.GetReelMachine?.reelControllList.Count ?? 0;
            bool inside = value >= 0 && value < reels;
            reelEffectStartIndex = inside ? value : -1;
            if (SlotSpinStateManager.instance is { } spin)
            {
                spin.effectspin_flag = inside;
            }
        }
    }

    /// <summary>The spin view of the current result, or none.</summary>
    protected C_SlotSpinData? SpinInfo => slotResultData.spinResult?.spinInfo;

    /// <summary>Creation hook: the manager becomes the scene's, with an empty result. An override must call it.</summary>
    protected override void OnWake()
    {
        s_instance.Set(this);
        slotResultData = new SlotResultData();
    }

    protected override void OnDestroy()
    {
        s_instance.Release(this);
    }

    /// <summary>Repairs or completes a theme's result right after it is read, before the spin view is built; nothing in the base.</summary>
    public virtual void ServerExceptionHandling()
    {
    }

    /// <summary>Fills <see cref="listWinWindowInfoData"/> with the cells of every win; each theme maps its own wins.</summary>
    public virtual void SetWinPayLineCell()
    {
    }

    /// <summary>
    /// Adds the entries of an all-ways result to <see cref="listWinWindowInfoData"/>: one per won symbol (listed by
    /// the wins <see cref="ListsWaySymbol"/> lets in), highest id first, with the cells <see cref="AddWayWinCells"/>
    /// gives for every win of that symbol. A negative id, or a symbol whose wins give no cell, makes no entry.
    /// </summary>
    protected void AddWayEntries(List<WinPayLineData> wins)
    {
        ArgumentNullException.ThrowIfNull(wins);
        _waySymbols.Clear();
        foreach (var win in wins)
        {
            if (win is not null && ListsWaySymbol(win) && !_waySymbols.Contains(win.Symbol))
            {
                _waySymbols.Add(win.Symbol);
            }
        }
        _waySymbols.Sort(static (a, b) => b.CompareTo(a));
        foreach (int symbol in _waySymbols)
        {
            var cells = new List<Cell>();
            foreach (var win in wins)
            {
                if (win is not null && win.Symbol == symbol)
                {
                    AddWayWinCells(win, cells);
                }
            }
            if (symbol >= 0 && cells.Count > 0)
            {
                listWinWindowInfoData.Add(new WinWindowInfoData { symbolId = symbol, payLine = 0, listCell = cells });
            }
        }
    }

    /// <summary>Whether a win lists its symbol among the all-ways entries; every win does in the base.</summary>
    protected virtual bool ListsWaySymbol(WinPayLineData win) => true;

    /// <summary>Adds the cells one win of an all-ways entry lights; none in the base.</summary>
    protected virtual void AddWayWinCells(WinPayLineData win, List<Cell> cells)
    {
    }

    /// <summary>The client view of a spin record; the engine's in the base.</summary>
    protected virtual C_SlotSpinData MakeSpinInfo(S_SlotSpinData spin) => new(spin);

    /// <summary>
    /// Reads the theme's own keys of a result that has its spin, before anything is prepared; false when they
    /// cannot be presented (the theme has sent the spin the error road): the parse stops there. True in the base.
    /// </summary>
    protected virtual bool ParseThemeOptions() => true;

    /// <summary>Theme preparation before the other hooks; nothing in the base.</summary>
    public virtual void InitData()
    {
    }

    /// <summary>
    /// The anticipation start: the reel after the one where the visible scatters first add up to one short of
    /// the client data's <c>needReelEffectCount</c>; none when that count is below 1 or the player decides it
    /// with the stop button.
    /// </summary>
    public virtual void InitReelEffect()
    {
        ReelEffectStartIndex = -1;
        var data = SlotClientDataManager.Get();
        buttonStopScatterEffect = data.buttonStopScatterEffect;
        if (data.needReelEffectCount < 1 || buttonStopScatterEffect || SpinInfo is not { } view)
        {
            return;
        }
        int sum = 0;
        for (int i = 0; i < view.windowTrim.Count; i++)
        {
            sum += CountOf(view.windowTrim[i], data.scatterId);
            if (sum >= data.needReelEffectCount - 1)
            {
                ReelEffectStartIndex = i + 1;
                return;
            }
        }
    }

    /// <summary>Gives every reel of the reel machine in use its result column: the server's column reversed (bottom first).</summary>
    public virtual void SetResultWindowByReel()
    {
        var machine = SlotManager_Base.Instance?.GetReelMachine;
        if (machine is null || SpinInfo is not { } view)
        {
            return;
        }
        var reels = machine.reelControllList;
        for (int i = 0; i < view.windowModify.Count && i < reels.Count; i++)
        {
            var column = new List<int>(view.windowModify[i]);
            column.Reverse();
            reels[i].reel.SetResultSymbol(column);
        }
    }

    /// <summary>
    /// Parses a spin reply and prepares the presentation, then ends the placeholder spin with a skip. A reply
    /// whose result lacks the spin, or cannot be read, stops after the sub-game keys and is reported as a
    /// server fault.
    /// </summary>
    public virtual void ParseSlotResultData(ToC_SLOTMACHINE_SPIN reply)
    {
        if (ReadSpinReply(reply) is not { } spin)
        {
            ReportServerFault();
            return;
        }
        if (!ParseThemeOptions())
        {
            return;
        }
        PrepareSpin(spin);
        SlotManager_Base.Instance?.StateSkip(true);
    }

    /// <summary>
    /// Reads a spin reply into the manager: the result with its spin's view, the jackpots, the credit and the limit
    /// notice, the saved bet and the sub-game keys (the result-read hook raised on the way); returns the spin, or
    /// none when the result lacks it.
    /// </summary>
    protected S_SlotSpinData? ReadSpinReply(ToC_SLOTMACHINE_SPIN reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        webData = reply;
        slotResultData = ReadResult(reply.data);
        ServerExceptionHandling();
        if (slotResultData.spinResult is { } result)
        {
            result.spinInfo = SpinInfoOf(result.spin);
        }
        SlotMachineHooks.RaiseSpinResultRead();
        winProgJackpotDatas = reply.winProgJackpotData ?? new Dictionary<string, long>();
        credit = reply.credit;
        accumProgJackpotDatas = reply.accumProgJackpotData ?? new Dictionary<string, long>();
        if (reply.maxLimitAlert is not null)
        {
            maxLimitAlert = reply.maxLimitAlert;
        }
        var rules = SlotRuleManager.Instance;
        if (rules is not null)
        {
            SlotSavedBet.Set(SlotManager_Base.game_id, rules.TotalBet);
            rules.NextSlotSubGameKey = slotResultData.GetNextSubGameKey();
            rules.CurSlotSubGameKey = slotResultData.spinResult?.subGameKey ?? "";
        }
        return slotResultData.spinResult?.spin;
    }

    /// <summary>The view of a result's spin record (none without one; a family with its own view answers its own).</summary>
    protected virtual C_SlotSpinData? SpinInfoOf(S_SlotSpinData? spin) => spin is null ? null : MakeSpinInfo(spin);

    /// <summary>
    /// Prepares the presentation of a read spin: the chosen symbol, the data, the anticipation, the win cells, the
    /// refreshed rules, the free-spin count, the credit change, the reel windows and the win tier.
    /// </summary>
    protected void PrepareSpin(S_SlotSpinData spin)
    {
        ArgumentNullException.ThrowIfNull(spin);
        selSymbolIndex = spin.selSym;
        InitData();
        InitReelEffect();
        SetWinPayLineCell();
        SetRefreshRule();
        SetFreeSpinCount();
        SetCreditChangeAmount();
        SetResultWindowByReel();
        SetResultWinState(slotResultData.winningCoin);
    }

    /// <summary>
    /// A reply whose result cannot be presented (unreadable, or without the spin) is a fault of the server: it is
    /// reported as its internal error, whose dialog restarts the client, rather than left to the placeholder's
    /// time-out, which would blame the network.
    /// </summary>
    protected virtual void ReportServerFault()
    {
        Log.Warning("Slot result: the reply holds no spin to present; reported as a server fault.");
        SlotNetworkManager.GetInstance().ServerErrorPop(new ToC_ERROR { errorPopup = new P_Popup { type = SlotErrorDialog.TypeInternalError } });
    }

    /// <summary>
    /// A result the theme cannot present (a malformed cell, a sub-game it has no tree for): the spin goes the
    /// same way as a result without its spin, <paramref name="reason"/> in the log.
    /// </summary>
    public void ReportUnpresentable(string reason)
    {
        Log.Warning("Slot result: " + reason + "; reported as a server fault.");
        SlotNetworkManager.GetInstance().ServerErrorPop(new ToC_ERROR { errorPopup = new P_Popup { type = SlotErrorDialog.TypeInternalError } });
    }

    /// <summary>Applies the result's rule update, when it carries one.</summary>
    public void SetRefreshRule()
    {
        if (slotResultData.NewInfo is not null)
        {
            SlotRuleManager.Instance?.RefreshRuleData(slotResultData.NewInfo);
        }
    }

    /// <summary>A spin that starts free spins sets the total and the left count to its award; every later free spin lowers the left count by one.</summary>
    public void SetFreeSpinCount()
    {
        var spinState = SlotSpinStateManager.instance;
        var spin = slotResultData.spinResult?.spin;
        if (spinState is null || spin is null)
        {
            return;
        }
        if (SlotRuleManager.Instance is { StartFreeSpinMode: true })
        {
            spinState.TotalFreeSpinCount = spin.addFreeSpinNum;
            spinState.FreeSpinLeftCount = spin.addFreeSpinNum;
        }
        else if (spinState.freespin_flag)
        {
            spinState.FreeSpinLeftCount = spinState.freespin_left_count - 1;
        }
    }

    public virtual void SetCreditChangeAmount() => creditChange = slotResultData.winningCoin;

    /// <summary>The tier of a spin's win; 3 or 4 times the stake stays <see cref="WinState.NORMAL"/> during free spins.</summary>
    public WinState SetResultWinState(long winMoney)
    {
        bool free = SlotSpinStateManager.instance is { freespin_flag: true };
        winState = Tier(winMoney, bigWinAllowed: !free);
        return winState;
    }

    /// <summary>The tier of a free-spin round's total win (3 or 4 times the stake is a big win); stores nothing.</summary>
    public WinState GetFreeSpinWinstate(long winMoney) => Tier(winMoney, bigWinAllowed: true);

    /// <summary>
    /// The level 1 to 4 of the common win sound, 0 for none. Whole multiples of the stake compare in whole numbers
    /// (a win one coin short of a large stake is below it); the fractional ones in single precision.
    /// </summary>
    public int GetSoundWinMoneyRatioByTotalBet()
    {
        long b = SlotRuleManager.Instance?.TotalBet ?? 0;
        long w = creditChange;
        long m = FreeSpinsOn ? 5 : 3;
        if (w < b)
        {
            return 1;
        }
        if (w < 1.6f * b)
        {
            return 2;
        }
        if (w < 2.3f * b)
        {
            return 3;
        }
        return w < m * b ? 4 : 0;
    }

    /// <summary>
    /// The index of the bottom bar's common win effect; -1 (none) below a tenth of the stake. Whole multiples of
    /// the stake compare in whole numbers, the fractional ones in single precision.
    /// </summary>
    public int GetFxWinMoneyRatioByTotalBet()
    {
        long b = SlotRuleManager.Instance?.TotalBet ?? 0;
        long w = creditChange;
        long m = FreeSpinsOn ? 5 : 3;
        if (w >= 50 * b)
        {
            return 4;
        }
        if (w >= 10 * b)
        {
            return 3;
        }
        if (w >= m * b)
        {
            return 2;
        }
        if (w >= 1.6f * b)
        {
            return 1;
        }
        return w >= 0.1f * b ? 0 : -1;
    }

    private static bool FreeSpinsOn => SlotSpinStateManager.instance is { freespin_flag: true };

    /// <summary>Seconds of the free-spin big-win effect by the current tier.</summary>
    public float GetFreeSpinBigWinEffectTime() => CurrentWinState switch
    {
        WinState.MASSIVE_WIN => 2f,
        WinState.HUGE_WIN => 4f,
        WinState.MEGA_WIN => 6f,
        WinState.SUPER_MEGA_WIN => 8f,
        _ => 0f,
    };

    /// <summary>The spin awarded free spins.</summary>
    public bool IsScatterWinCheck() => slotResultData.spinResult?.spin is { addFreeSpinNum: > 0 };

    public WinPayLineData? GetPayLineDataByPayLine(int payLine) => SpinInfo?.GetWinPayLineDataByPayLine(payLine);

    /// <summary>Some visible cell holds a wild id of the client data.</summary>
    public bool CheckResultWildSymbol()
    {
        if (SpinInfo is not { } view)
        {
            return false;
        }
        for (int reel = 0; reel < view.windowTrim.Count; reel++)
        {
            if (CheckResultWildSymbolByIndex(reel))
            {
                return true;
            }
        }
        return false;
    }

    public bool CheckResultWildSymbolByIndex(int reel)
    {
        var wilds = SlotClientDataManager.Get().GetWildIds();
        foreach (int id in Column(reel))
        {
            if (wilds.Contains(id))
            {
                return true;
            }
        }
        return false;
    }

    public bool CheckResultScatterByIndex(int reel) => CheckResultFindSymbolByIndex(reel, SlotClientDataManager.Get().scatterId);

    public bool CheckResultFindSymbolByIndex(int reel, int symbolId) => Column(reel).Contains(symbolId);

    /// <summary>How many of the reels 0 to <paramref name="reel"/> show at least one scatter (reels are counted, not symbols).</summary>
    public int GetSccatterCountUntilIndex(int reel)
    {
        int count = 0;
        for (int i = 0; i <= reel; i++)
        {
            if (CheckResultScatterByIndex(i))
            {
                count++;
            }
        }
        return count;
    }

    private List<int> Column(int reel) => SpinInfo?.GetReelTrim(reel) ?? new List<int>();

    /// <summary>The tier by the whole-number ratio of the win to the result's total stake; a stake that is 0, missing or not a number gives <see cref="WinState.NORMAL"/>.</summary>
    private WinState Tier(long winMoney, bool bigWinAllowed)
    {
        if (!long.TryParse(slotResultData.GetTotalBet(), NumberStyles.Integer, CultureInfo.InvariantCulture, out long stake) || stake <= 0)
        {
            return WinState.NORMAL;
        }
        long r = winMoney / stake;
        return r switch
        {
            3 or 4 => bigWinAllowed ? WinState.BIG_WIN : WinState.NORMAL,
            >= 5 and <= 9 => WinState.MASSIVE_WIN,
            >= 10 and <= 29 => WinState.HUGE_WIN,
            >= 30 and <= 49 => WinState.MEGA_WIN,
            >= 50 => WinState.SUPER_MEGA_WIN,
            _ => WinState.NORMAL,
        };
    }

    private static int CountOf(List<int> column, int id)
    {
        int n = 0;
        foreach (int value in column)
        {
            if (value == id)
            {
                n++;
            }
        }
        return n;
    }

    /// <summary>A reply's result JSON; an empty result (logged) when there is none or it cannot be read.</summary>
    protected static SlotResultData ReadResult(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            Log.Warning("Slot result: the spin reply carries no result.");
            return new SlotResultData();
        }
        try
        {
            return SlotJson.Deserialize<SlotResultData>(text) ?? new SlotResultData();
        }
        catch (JsonException e)
        {
            Log.Error($"Slot result cannot be read: {e.Message}");
            return new SlotResultData();
        }
    }
}
