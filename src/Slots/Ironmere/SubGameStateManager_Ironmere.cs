using System.Collections;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// Ironmere's spin trees. The base game: the reels, the wins with the big-win popup, the count-ups and the line
/// cycle, the scatter award and the free-spin entry. A free spin: the reels (the middle three one big symbol), the
/// wins, an extra spins' popup, and on the last spin the return to the base game with the total and the scatters celebrating.
/// </summary>
public sealed partial class SubGameStateManager_Ironmere : SubGameStateManager_NewGeneration
{
    public const float SET_ACTIVE_ALPHA = IronmereRespinRound.SET_ACTIVE_ALPHA;
    public const float ACTIVE_ALPHA = IronmereRespinRound.ACTIVE_ALPHA;
    public const float TWEEN_ALPHA_TIME = IronmereRespinRound.TWEEN_ALPHA_TIME;

    private readonly IronmereRespinRound _respin;
    private readonly IronmereRespinEnd _respinEnd;

    public SubGameStateManager_Ironmere()
    {
        _respin = new IronmereRespinRound(this);
        _respinEnd = new IronmereRespinEnd(this);
    }

    public static SubGameStateManager_Ironmere? GetInstance() => Instance as SubGameStateManager_Ironmere;

    internal static SlotManager_Ironmere? Iron => SM_Iron.Instance;

    internal static ConfigData_Ironmere Config => (SlotClientDataManager.Instance as SlotClientDataManager_Ironmere)?.configData ?? new ConfigData_Ironmere();

    // The state kit of the base, for the cash respin's classes that build their states with it.
    internal static new SlotResultManager? Results => SubGameStateManager_Base.Results;

    internal static new State Make(Action<State> begin, bool skippable = false) => SubGameStateManager_Base.Make(begin, skippable);

    internal static new State Instant() => SubGameStateManager_Base.Instant();

    internal new void DoneAfter(State state, float seconds) => base.DoneAfter(state, seconds);

    internal new void After(float seconds, Action action) => base.After(seconds, action);

    internal static new SlotSpinStateManager? Spin => SubGameStateManager_Base.Spin;

    internal new bool OpenLimitAlert(State state) => base.OpenLimitAlert(state);

    protected override string? TransitionFreePath => Consts_Ironmere.TransitionPath;

    /// <summary>
    /// By order (B = 2 on a big win without free spins, else 0): 0 the base reels and the bottom text; 1 the wait;
    /// 2 the pay lines, the big-win popup and (B = 0) the win text and the spin button; 3 and 4 (B = 2) the win text
    /// and the spin button; 3 + B the all-wins check; 4 + B the win delay; 5 + B the line cycle; 6 + B the scatter
    /// award; 7 + B the coins' pay; 8 + B the feature entry; 9 + B the limit dialog; 10 + B the end delay.
    /// </summary>
    public override SequencialState Sequence_BaseSpin()
    {
        var machine = SM_Iron.Instance?.ReelMachine_IronmereBase;
        int b = BigWinWithoutFreeSpins ? 2 : 0;
        var tree = new SequencialState();
        tree.insert(0, machine?.Sequence_Spin() ?? new SequencialState());
        tree.insert(0, SpinBottomUITextState());
        tree.insert(1, DelayTimeState(this, SlotClientDataManager.Get().reelStopAfterWaitTime));
        tree.insert(2, State_DrawPayLine());
        tree.insert(2, State_PopBigWin());
        tree.insert(b == 0 ? 2 : 3, State_WinBaseBottomUIText());
        tree.insert(b == 0 ? 2 : 4, State_SpinButtonEnable());
        tree.insert(3 + b, SymbolAniCheckStateForAuto());
        tree.insert(4 + b, WinDelayState());
        tree.insert(5 + b, State_DrawPayLineRepeate());
        tree.insert(6 + b, State_ScatterWinEffectStat());
        tree.insert(7 + b, State_WinCashSymbol());
        tree.insert(8 + b, Sequence_NextBaseSpinStart());
        tree.insert(9 + b, CheckLimitCoinState());
        tree.insert(10 + b, SpinEndDelayState());
        return tree;
    }

    /// <summary>
    /// The feature a base spin starts, by the next key: free spins (the popup, the transition and the big centre's
    /// merge), the cash respin (its entry), or nothing. Whatever it is, the base reels' scatters stop celebrating and
    /// their washes go out when it ends.
    /// </summary>
    public SequencialState Sequence_NextBaseSpinStart()
    {
        string next = SlotRuleManager.Instance?.nextSlotSubGameKey ?? string.Empty;
        var sequence = next == SlotRuleManager.GAME_TYPE_FREE_BASIC ? Sequence_NextFreeSpinStart()
            : next == Consts_Ironmere.GAME_TYPE_BONUS_CASH_RESPIN ? Sequence_RespinEntryBase()
            : new SequencialState();
        sequence.addOnEndCallback(ClearBaseScatters);
        return sequence;
    }

    /// <summary>
    /// What follows a free spin, by the next key: the return to the base game ("base"), the cash respin's entry from
    /// free spins, or nothing.
    /// </summary>
    public SequencialState Sequence_NextBaseSpinOrRespinStart()
    {
        string next = SlotRuleManager.Instance?.nextSlotSubGameKey ?? string.Empty;
        return next == SlotRuleManager.GAME_TYPE_BASE ? Sequence_NextBaseSpin()
            : next == Consts_Ironmere.GAME_TYPE_BONUS_CASH_RESPIN ? Sequence_RespinEntryFree()
            : new SequencialState();
    }

    /// <summary>
    /// The coins of a base spin that holds the board pay: the wins' display stops, the music stops, the hit sounds and
    /// every visible ordinary coin plays "win"; done half a second after the longest. At once in free spins, when the
    /// free spins start, or without the coins' win.
    /// </summary>
    public State State_WinCashSymbol() => Make(state =>
    {
        var results = SlotResultManager_Ironmere.GetInstance();
        if (SlotSpinStateManager.instance is { freespin_flag: true } || Rules?.nextSlotSubGameKey == SlotRuleManager.GAME_TYPE_FREE_BASIC
            || results is null || !results.IsWinCash() || SM_Iron.Instance is not { } manager
            || manager.ReelMachine_IronmereBase is not ReelMachine_Ironmere_Base machine)
        {
            state.setDone();
            return;
        }
        manager.SetSavedWinningCoin(results.CreditChange);
        StopSymbolWinAniRoutine();
        SlotPayLineManager.Instance?.ClearLines();
        machine.AllSymbolLight();
        SlotSoundManager.Instance?.StopBGM(false);
        manager.PlaySFXExtra(SlotManager_Ironmere.EXTRA_CLIP.EffrctSymbolCashHit);
        DoneAfter(state, machine.PlayWinCashSymbol() + 0.5f);
    });

    /// <summary>
    /// By order: 0 the free reels and the bottom text; 1 a plain wait; 2 the wins; 3 the win count; 4 the end of the
    /// win display and a retrigger's scatters; 5 the big centre coin's pay; 6 and 7 a retrigger's popup; 8 the win
    /// delay; 9 the return to the base game or the cash respin's entry; 10 the limit dialog; 11 the end delay; 12 free
    /// spins off when they ended.
    /// </summary>
    public override SequencialState Sequence_FreeSpin()
    {
        var data = SlotClientDataManager.Get();
        var machine = SM_Iron.Instance?.ReelMachine_IronmereFree;
        var tree = new SequencialState();
        tree.insert(0, machine?.Sequence_Spin() ?? new SequencialState());
        tree.insert(0, SpinBottomUITextState());
        tree.insert(1, State_DelayNext(data.reelStopAfterWaitTime));
        tree.insert(2, State_DrawPayLineFreeSpin());
        tree.insert(3, WinFreeBottomUITextState());
        tree.insert(4, State_StopDrawPayLineStateFreeSpin());
        tree.insert(4, ScatterWinEffectStateFree());
        tree.insert(5, State_CenterCashSymbol());
        tree.insert(6, State_DelayExtraFreeSpinPop());
        tree.insert(7, State_CheckExtraFreeSpinPop());
        tree.insert(8, WinDelayState());
        tree.insert(9, Sequence_NextBaseSpinOrRespinStart());
        tree.insert(10, State_CheckLimitCoinState_IronmereFree());
        tree.insert(11, State_DelayNext());
        tree.insert(12, State_ChangeFreespinFlag());
        return tree;
    }

    /// <summary>
    /// The free spin's wins (skippable): none without a win or when the only entry is the scatter award; otherwise
    /// one pass of the all-wins display starts and the state ends a frame later, the display running on beside the
    /// win count.
    /// </summary>
    public State State_DrawPayLineFreeSpin() => FreeSpinWinsState(ProcessDrawPayLineFreeSpin);

    /// <summary>One pass of the free spin's all-wins display: its time kept as the all-wins time, then waited.</summary>
    public IEnumerator ProcessDrawPayLineFreeSpin()
    {
        float t = WinAllSymbolAniFree();
        symbolWinAniTime = t;
        yield return SlotCommonCallback.WaitForSecond(t);
    }

    /// <summary>After a win: the cycle stops, every symbol animation of the free board plays out, half a second more; ends.</summary>
    public State State_StopDrawPayLineStateFreeSpin() => FreeWinEndState();

    /// <summary>When the free spins begin the big centre symbol merges into place from a 3 × 3 grid.</summary>
    protected override void AddFreeSpinStartSteps(SequencialState sequence, int order)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        if (SM_Iron.Instance is not { } manager)
        {
            return;
        }
        sequence.insert(order, manager.State_ReadyExpandDummy());
        sequence.insert(order + 1, manager.State_PlayExpandDummy(true));
    }

    /// <summary>The base board's scatters stop celebrating and its washes go out.</summary>
    private static void ClearBaseScatters()
    {
        if (SM_Iron.Instance?.ReelMachine_IronmereBase is ReelMachine_Ironmere_Base machine)
        {
            machine.StopAllcatterSymbolForcedAllFXOff();
            machine.AllOffReelScatterBlink();
        }
    }

    /// <summary>
    /// The limit dialog of a free spin: when free spins are off or end now, the spin does not start the cash respin and
    /// a limit notice is pending (as the board's end dialog); otherwise done at once.
    /// </summary>
    public State State_CheckLimitCoinState_IronmereFree()
    {
        var dialog = State_CheckLimitCoinBonus();
        return Make(state =>
        {
            bool applies = (Spin is not { freespin_flag: true } || Rules is { StartBaseSpinMode: true })
                && SlotRuleManager.Instance?.nextSlotSubGameKey != Consts_Ironmere.GAME_TYPE_BONUS_CASH_RESPIN;
            if (!applies)
            {
                state.setDone();
                return;
            }
            dialog.addOnEndCallback(state.setDone);
            dialog.onStart();
        });
    }

    /// <summary>
    /// A free reel takes the base board's column it stands for (the side reels columns 0 and 4); the big centre reel
    /// the big forms of the middle column's visible rows.
    /// </summary>
    protected override void CopyToFreeReel(Reel_NewGeneration reel, List<int> column)
    {
        if (reel is not Reel_Ironmere ironmere)
        {
            return;
        }
        var columns = Results?.slotResultData.spinResult?.spinInfo?.windowModify;
        int col = ironmere.WindowColumn;
        ironmere.ChangeSymbolByBase(columns is not null && col < columns.Count ? ironmere.ColumnOf(columns[col]) : column);
    }

    /// <summary>Every base reel's visible scatters play "win"; the longest, at least one second.</summary>
    protected override float FreeSpinEndCelebration() => LongestOnBaseReels<Reel_Ironmere>(static reel => reel.PlayWinScatterSymbolTrim(), 1f);

    /// <summary>The scatters' celebration was stopped: the base reels' symbol effects go out with it.</summary>
    protected override void OnScatterWinRoutineReset() => FreeSpinEnd_StopScatterEffect();

    /// <summary>Every symbol of the base reels puts its effects out.</summary>
    public static void FreeSpinEnd_StopScatterEffect()
    {
        if (SM_Iron.Instance?.ReelMachine_IronmereBase is not { } machine)
        {
            return;
        }
        foreach (var controller in machine.reelControllList)
        {
            foreach (var symbol in controller.reel.list_symbol)
            {
                (symbol as Symbol_Ironmere)?.ForcedAllFXOff();
            }
        }
    }

    /// <summary>The free spins' all-wins cycle .</summary>
    public IEnumerator WinSymbolPaylineRepeate_IronmereFree(int index, int maxCount, bool isAll) => WinCycleOf(index, maxCount, isAll, free: true);

    // The cash respin's members that the machine, its boards and the tests ask of the state builder.
    public SequencialState Sequence_RespinEntryBase() => _respin.Sequence_RespinEntryBase();

    public SequencialState Sequence_RespinEntryFree() => _respin.Sequence_RespinEntryFree();

    public SequencialState Sequence_FakeRespin() => _respin.Sequence_FakeRespin();

    public State State_LandRespin() => _respin.State_LandRespin();

    public State State_DelayResultUpdateUI() => _respin.State_DelayResultUpdateUI();

    public State State_RespinResultUpdateUI() => _respin.State_RespinResultUpdateUI();

    public State State_RespinSymbolRefreshClipping() => _respin.State_RespinSymbolRefreshClipping();

    public Node? SFX_Cash_OutlineGO => _respin.SFX_Cash_OutlineGO;

    public void SetSfxLastEffectGO(Node parent, bool IsOnlyOneLast) => _respin.SetSfxLastEffectGO(parent, IsOnlyOneLast);

    public void OnOffSFX_Cash_OutlineGO(bool isActive, bool IsOnlyOneLast) => _respin.OnOffSFX_Cash_OutlineGO(isActive, IsOnlyOneLast);

    public void OnOffSfxWinCenter(bool isActive) => _respin.OnOffSfxWinCenter(isActive);

    public float OnOffTransitionRespinBack(bool isActive) => _respin.OnOffTransitionRespinBack(isActive);

    public void AllOffTransition() => _respin.AllOffTransition();

    public static System.Numerics.Vector2 ConvertDirectingPos(Node rect, System.Numerics.Vector3 worldPos) => IronmereRespinRound.ConvertDirectingPos(rect, worldPos);

    internal SequencialState Sequence_RestartRespin() => _respin.Sequence_RestartRespin();

    public SequencialState Sequence_NextStartBaseFromRespin() => _respinEnd.Sequence_NextStartBaseFromRespin();

    public SequencialState Sequence_NextStartFreeFromRespin() => _respinEnd.Sequence_NextStartFreeFromRespin();

    public State State_CheckLimitCoinBonus() => _respinEnd.State_CheckLimitCoinBonus();

    public State State_BaseSpinSymbolSync() => _respinEnd.State_BaseSpinSymbolSync();

    public State State_FreeSpinSymbolSync() => _respinEnd.State_FreeSpinSymbolSync();

    public State State_ClearListRespinSymbol() => _respinEnd.State_ClearListRespinSymbol();

    public State State_ExpandDummy() => _respinEnd.State_ExpandDummy();

    public State State_ReadyExpandDummyAllCash() => _respinEnd.State_ReadyExpandDummyAllCash();

    public string GetBigCashMulti() => _respinEnd.GetBigCashMulti();

    /// <summary>The money the bar shows while the coins are counted.</summary>
    public long WinDirMoney => _respinEnd.WinDirMoney;

    public void SetWinDirMoney(long value) => _respinEnd.SetWinDirMoney(value);

    public event Action? OnResultExpandBigSymbol
    {
        add => _respinEnd.OnResultExpandBigSymbol += value;
        remove => _respinEnd.OnResultExpandBigSymbol -= value;
    }

    public static bool IsWinMegaRespin() => IronmereRespinEnd.IsWinMegaRespin();
}
