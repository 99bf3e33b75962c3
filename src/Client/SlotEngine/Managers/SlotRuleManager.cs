using System.Globalization;
using System.Text.Json;

namespace Cardlume.SlotEngine;

/// <summary>
/// A machine's rules from the server's rule reply, the bet steps and the chosen stake. Base class of the
/// themes' rule managers; one per slot scene. Stake products are computed in 64 bits, so large bet ladders
/// cannot overflow.
/// </summary>
public class SlotRuleManager : Component
{
    public static readonly string GAME_TYPE_BASE = "base";
    public static readonly string GAME_TYPE_BONUS_CASH_RESPIN = "bonus_cash_respin";
    public static readonly string GAME_TYPE_FREE_BASIC = "free_basic";
    public static readonly string GAME_TYPE_FREE_FORTUNE = "free_fortune";
    public static readonly string GAME_TYPE_FREE_SPIN_SELECT = "free_spin_select";

    /// <summary>The divisor of the credit that sets the stake at entry when no saved stake matches a step.</summary>
    public const long CreditStakeDivisor = 80;

    private static readonly SceneInstance<SlotRuleManager> s_instance = new();

    private static readonly SessionValue<Action?> s_onParseDataSession = new();

    /// <summary>Raised once each rule reply has been read (not when a spin result updates the rules).</summary>
    public static event Action? OnParseData
    {
        add => s_onParseDataSession.Value += value;
        remove => s_onParseDataSession.Value -= value;
    }

    /// <summary>Raised whenever the stake step is set, also when the index is refused (<see cref="SlotMachineHooks.TotalBetChanged"/>).</summary>
    public static event Action? OnChangeTotalBet
    {
        add => SlotMachineHooks.TotalBetChanged += value;
        remove => SlotMachineHooks.TotalBetChanged -= value;
    }

    /// <summary>The bet-per-line steps in the server's order, smallest first.</summary>
    public readonly List<int> listBettingLines = new();

    public int curTotalbetIndex;
    public SlotRuleData slotRuleData = new();
    public ToC_SLOTMACHINE_INFO? webData;

    /// <summary>The reply whose bet lists are in use.</summary>
    public ToC_SLOTMACHINE_INFO? betting_data;

    public string nextSlotSubGameKey = "";
    public string curSlotSubGamekey = "";

    public long credit;
    public Dictionary<string, long> accumProgJackpotDatas = new();
    public List<SlotGlobalJackpotData> list_base_jackpot = new();
    public List<SlotGlobalJackpotData> list_free_jackpot = new();

    private readonly Action _eventChange;
    private readonly Action _eventChangeAtEndOfFrame;

    public SlotRuleManager()
    {
        _eventChange = BrimsteadEventChange;
        _eventChangeAtEndOfFrame = ReapplyBetLines;
    }

    /// <summary>The live rule manager of the slot scene, or none.</summary>
    public static SlotRuleManager? Instance => s_instance.Live;

    /// <summary>The total stake: the chosen step times the lines; 0 while there are no steps.</summary>
    public long TotalBet => LineBetMoney * MaxBetLine;

    /// <summary>The chosen bet per line; 0 while there are no steps.</summary>
    public long LineBetMoney =>
        curTotalbetIndex >= 0 && curTotalbetIndex < listBettingLines.Count ? listBettingLines[curTotalbetIndex] : 0;

    /// <summary>The chosen step. An index outside the steps is refused (the old one stays); the change event is raised either way.</summary>
    public int CurTotalBetIndex
    {
        get => curTotalbetIndex;
        set
        {
            if (value >= 0 && value < listBettingLines.Count)
            {
                curTotalbetIndex = value;
            }
            SlotMachineHooks.RaiseTotalBetChanged();
        }
    }

    public int MaxBetLine => slotRuleData.MaxBetLine;

    public int BetLineCount => listBettingLines.Count;

    /// <summary>The rule revision as decimal text, as every spin request sends it back.</summary>
    public string Revision => slotRuleData.Revision.ToString(CultureInfo.InvariantCulture);

    public SlotRuleData SlotRuleData => slotRuleData;

    public ToC_SLOTMACHINE_INFO? WebData => webData;

    public string NextSlotSubGameKey
    {
        get => nextSlotSubGameKey;
        set => nextSlotSubGameKey = value ?? "";
    }

    public string CurSlotSubGameKey
    {
        get => curSlotSubGamekey;
        set => curSlotSubGamekey = value ?? "";
    }

    /// <summary>Free spins start after the last spin: it played "base" and the next plays "free_basic" or "free_spin_select".</summary>
    public bool StartFreeSpinMode =>
        curSlotSubGamekey == GAME_TYPE_BASE && (nextSlotSubGameKey == GAME_TYPE_FREE_BASIC || nextSlotSubGameKey == GAME_TYPE_FREE_SPIN_SELECT);

    /// <summary>Free spins end after the last spin: it played "free_basic" and the next plays "base".</summary>
    /// <summary>The theme's own bonus game (not free spins) is running or comes next: none in the base.</summary>
    public virtual bool InBonusGame => false;

    public bool StartBaseSpinMode => curSlotSubGamekey == GAME_TYPE_FREE_BASIC && nextSlotSubGameKey == GAME_TYPE_BASE;

    /// <summary>Creation hook: the manager becomes the scene's.</summary>
    protected override void OnWake()
    {
        s_instance.Set(this);
    }

    /// <summary>Enable hook: follows the timed casino event, so that its start or end switches the steps.</summary>
    protected override void OnShow()
    {
        SlotmachineEventData.OnChange += _eventChange;
        SlotManager_Base.OnEventEnd += _eventChange;
    }

    protected override void OnHide()
    {
        SlotmachineEventData.OnChange -= _eventChange;
        SlotManager_Base.OnEventEnd -= _eventChange;
    }

    protected override void OnDestroy()
    {
        s_instance.Release(this);
    }

    /// <summary>Repairs or completes the rules of a theme before the previous result is prepared; nothing in the base.</summary>
    public virtual void ServerExceptionHandling()
    {
    }

    /// <summary>
    /// Reads a rule reply: credit, rules, the next sub-game, the previous window and result, the bet steps;
    /// then raises <see cref="OnParseData"/>, offers the feature buy and chooses the stake. Unreadable rules
    /// leave empty rules (logged), so the machine shows no steps rather than failing.
    /// </summary>
    public virtual void ParseSlotRuleData(ToC_SLOTMACHINE_INFO reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        listBettingLines.Clear();
        SetCredit(reply.credit);
        webData = reply;
        slotRuleData = ReadRules(reply.data);
        nextSlotSubGameKey = slotRuleData.GetNextSubGameKey();
        ServerExceptionHandling();
        InitPreviousResults();
        BrimsteadBetLines(reply);
        s_onParseDataSession.Value?.Invoke();
        AfterParseData();
        CheckBuyFeature();
        SetTotalBet();
    }

    /// <summary>Builds the client views of the previous window and the previous result (when the rules carry them), each by <see cref="InitPrevious"/>.</summary>
    protected virtual void InitPreviousResults()
    {
        InitPrevious(slotRuleData.prevWindow);
        InitPrevious(slotRuleData.prevResult);
    }

    /// <summary>Builds the client view of one result the rules carry (the last base spin, the last result); the engine's view in the base.</summary>
    protected virtual void InitPrevious(SlotSpinResultData? previous) => previous?.Init();

    /// <summary>After <see cref="OnParseData"/> has been raised, before the feature buy and the stake: the theme's own restoring; nothing in the base.</summary>
    protected virtual void AfterParseData()
    {
    }

    /// <summary>Applies a spin result's rule update in place.</summary>
    public virtual void RefreshRuleData(SlotRuleData? newData) => slotRuleData.RefreshData(newData);

    /// <summary>Outside free spins, offers the buy-feature popup when the machine has one.</summary>
    public virtual void CheckBuyFeature()
    {
        if (SlotSpinStateManager.instance is { freespin_flag: true })
        {
            return;
        }
        SlotPopupManager.Instance?.GetPopup<PopBuyFeature>(PopBuyFeature.PopupName)?.OpenPop();
    }

    /// <summary>
    /// Chooses the stake at entry: the replay's stake in replay mode, else the previous result's, else the saved
    /// one, when it equals a step's total; otherwise the largest step whose total does not exceed the credit
    /// divided by 80 (the first step when none does, the last when every one does).
    /// </summary>
    public virtual void SetTotalBet()
    {
        long wanted = SlotManager_Base.is_replay
            ? SlotManager_Base.ReplayTotalBet()
            : slotRuleData.prevResult is { } previous ? previous.bet : SlotSavedBet.Get(SlotManager_Base.game_id);
        CurTotalBetIndex = ChooseStep(wanted, (SlotManager_Base.Instance?.Credit ?? 0));
    }

    /// <summary>Empties both jackpot lists; jackpot themes fill them while they read their rules.</summary>
    public virtual void ProjectClassificationJackpotData()
    {
        list_base_jackpot.Clear();
        list_free_jackpot.Clear();
    }

    /// <summary>The value of a top-bar jackpot of that ratio; 0 in the base.</summary>
    public virtual long ProjectClassificationJackpotValue(int ratio) => 0;

    /// <summary>Pay line <paramref name="index"/> (a row per reel), or none.</summary>
    public List<int>? GetPayLineByIndex(int index) =>
        slotRuleData.payLines is { } lines && index >= 0 && index < lines.Count ? lines[index] : null;

    /// <summary>Takes the bet steps of a reply: the high-roller list while the machine's high-roller event is on.</summary>
    public void BrimsteadBetLines(ToC_SLOTMACHINE_INFO? reply)
    {
        betting_data = reply;
        listBettingLines.Clear();
        if (reply is null)
        {
            return;
        }
        var text = SlotManager_Base.Instance is { EventHighRoller: true } ? reply.highBetPerLines : reply.betPerLines;
        if (string.IsNullOrEmpty(text))
        {
            return;
        }
        foreach (var part in text.Split('|'))
        {
            if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out int step))
            {
                listBettingLines.Add(step);
            }
            else
            {
                Log.Warning($"Slot rules: the bet step \"{part}\" is not a whole number and is left out.");
            }
        }
    }

    /// <summary>The same as <see cref="BrimsteadBetLines"/> when a reply is given; for the themes' own parses.</summary>
    public void ProjectClassificationBetLine(ToC_SLOTMACHINE_INFO? reply)
    {
        if (reply is not null)
        {
            BrimsteadBetLines(reply);
        }
    }

    /// <summary>The timed casino event changed: at the end of the frame the steps are taken again and the stake re-chosen.</summary>
    public void BrimsteadEventChange()
    {
        if (Node.ActiveInHierarchy)
        {
            StartRoutine(SlotCommonCallback.SetEndOfFrame(_eventChangeAtEndOfFrame));
        }
    }

    /// <summary>The machine's credit (raising its change) and the credit before the coming win.</summary>
    private static void SetCredit(long value)
    {
        if (SlotManager_Base.Instance is { } machine)
        {
            machine.Credit = value;
            machine.preCredit = value;
        }
    }

    private void ReapplyBetLines()
    {
        BrimsteadBetLines(betting_data);
        SetTotalBet();
    }

    /// <summary>The step whose total stake equals <paramref name="wanted"/>, else the step the credit affords.</summary>
    internal int ChooseStep(long wanted, long creditNow)
    {
        long lines = MaxBetLine;
        int count = listBettingLines.Count;
        if (count == 0)
        {
            return 0;
        }
        if (wanted > 0)
        {
            for (int i = 0; i < count; i++)
            {
                if (listBettingLines[i] * lines == wanted)
                {
                    return i;
                }
            }
        }
        long affordable = creditNow / CreditStakeDivisor;
        if (affordable <= listBettingLines[0] * lines)
        {
            return 0;
        }
        if (affordable >= listBettingLines[count - 1] * lines)
        {
            return count - 1;
        }
        int chosen = 0;
        for (int i = 0; i < count; i++)
        {
            if (listBettingLines[i] * lines <= affordable)
            {
                chosen = i;
            }
        }
        return chosen;
    }

    private static SlotRuleData ReadRules(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            Log.Warning("Slot rules: the rule reply carries no rules.");
            return new SlotRuleData();
        }
        try
        {
            return SlotJson.Deserialize<SlotRuleData>(text) ?? new SlotRuleData();
        }
        catch (JsonException e)
        {
            Log.Error($"Slot rules cannot be read: {e.Message}");
            return new SlotRuleData();
        }
    }
}
