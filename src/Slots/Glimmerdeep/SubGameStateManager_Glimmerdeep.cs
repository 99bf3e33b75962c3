using System.Collections;
using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>
/// Glimmerdeep's spin trees, built afresh for every result. The base game (<see cref="GetBaseGameState"/>): the
/// reels, the wins with the big-win popup, the count-ups and the line cycle, the scatter or bonus symbols, then what
/// follows (<see cref="GetNextSubGameStart_Base"/>): free spins through their transition and the two-ring wheel whose
/// multiplier and count fly onto the free reels, or the bonus game through its transition and the bonus wheel. A free
/// spin (<see cref="GetFreeSpinGameState"/>): the reels, the wins, a retrigger's added wheel, and on the last spin the
/// round's end (<see cref="GetBaseStartState"/>). The bonus game's end (<see cref="SequencStart_CompleteChangeBaseSpin"/>)
/// shows its pay times its multiplier and hands the machine back to the base game.
/// </summary>
public sealed partial class SubGameStateManager_Glimmerdeep : SubGameStateManager_NewGeneration
{
    /// <summary>The machine's free-spin popup.</summary>
    public const string POP_FREESPIN = "pop_freeSpin_Glimmerdeep";

    /// <summary>The kind of spin and of feature: the wheels and the transitions by feature.</summary>
    public enum ETYPE_SPIN
    {
        NONE = 0,
        BASIC = 1,
        FREE = 2,
        BONUS = 3,
    }

    /// <summary>Kinds are equal by their integer values.</summary>
    public sealed class DicTransitionsComparer : IEqualityComparer<ETYPE_SPIN>
    {
        public bool Equals(ETYPE_SPIN x, ETYPE_SPIN y) => (int)x == (int)y;

        public int GetHashCode(ETYPE_SPIN obj) => ((int)obj).GetHashCode();
    }

    private readonly Dictionary<ETYPE_SPIN, Node?> dicTransitions = new(new DicTransitionsComparer());
    internal readonly Func<bool> _wheelFinished = static () => SM_Glimmerdeep.Instance is not { } manager || manager.IsFinishedWheel;

    private readonly GlimmerdeepFeatureEntry _entry;
    private readonly GlimmerdeepFeatureEnd _end;

    public SubGameStateManager_Glimmerdeep()
    {
        _entry = new GlimmerdeepFeatureEntry(this);
        _end = new GlimmerdeepFeatureEnd(this);
    }

    public static SubGameStateManager_Glimmerdeep? GetInstance() => Instance as SubGameStateManager_Glimmerdeep;

    // The state kit of the base, for the feature classes that build their states with it.
    internal static new SlotResultManager? Results => SubGameStateManager_Base.Results;

    internal static new SlotRuleManager? Rules => SubGameStateManager_Base.Rules;

    internal static new SlotSpinStateManager? Spin => SubGameStateManager_Base.Spin;

    internal static new State Make(Action<State> begin, bool skippable = false) => SubGameStateManager_Base.Make(begin, skippable);

    internal static new State Instant() => SubGameStateManager_Base.Instant();

    internal new void DoneAfter(State state, float seconds) => base.DoneAfter(state, seconds);

    internal new void After(float seconds, Action action) => base.After(seconds, action);

    internal new bool OpenLimitAlert(State state) => base.OpenLimitAlert(state);

    internal static new ReelMachine_Base? ReelMachine => SubGameStateManager_Base.ReelMachine;

    internal static new PopFreeSpin_NewGeneration? FreeSpinPopup() => SubGameStateManager_NewGeneration.FreeSpinPopup();

    internal static new void CountFreeSpinTotalWithoutBigWin() => SubGameStateManager_Base.CountFreeSpinTotalWithoutBigWin();

    /// <summary>Waits the settings' pause before the wheel's numbers leave (the engine's end delay is not used here).</summary>
    public new State State_DelayNext() => State_DelayNext(SlotClientDataManager_Glimmerdeep.GetConfigData.delayTimeStartDirecting);

    protected override string? TransitionFreePath => Consts_Glimmerdeep.TransitionFreePath;

    internal static SlotManager_Glimmerdeep? Glimmer => SM_Glimmerdeep.Instance;

    internal static SlotResultManager_Glimmerdeep? GlimmerResults => SlotResultManager_Glimmerdeep.GetInstance();

    internal static SlotRuleManager_Glimmerdeep? GlimmerRules => SlotRuleManager_Glimmerdeep.GetInstance();

    /// <summary>The spin awarded free spins.</summary>
    internal static bool ScatterWin => Results?.slotResultData.spinResult?.spin is { addFreeSpinNum: > 0 };

    /// <summary>The bonus game is the coming sub-game.</summary>
    internal static bool NextIsBonus => SlotManager_Glimmerdeep.IsNextBonusGame;

    /// <summary>Whether the last bonus game's end has run to its end (the machine is back in the base game).</summary>
    public bool IsBonusEnded { get; internal set; } = true;

    protected override IEnumerator? OnStart()
    {
        var routine = base.OnStart();
        dicTransitions[ETYPE_SPIN.FREE] = TransitionFreeGO;
        dicTransitions[ETYPE_SPIN.BONUS] = Node.Find(Consts_Glimmerdeep.TransitionBonusPath) ?? Node.Root.Find(Consts_Glimmerdeep.TransitionBonusPath);
        OffAllTransitions();
        return routine;
    }

    /// <summary>Shows or hides a feature's transition; a kind without one is ignored.</summary>
    public Node? OnOffTransitions(ETYPE_SPIN kind, bool active)
    {
        if (dicTransitions.GetValueOrDefault(kind) is { } effect)
        {
            effect.SetActive(active);
            return effect;
        }
        return null;
    }

    public void OffAllTransitions()
    {
        foreach (var kind in dicTransitions.Keys)
        {
            OnOffTransitions(kind, false);
        }
    }

    public override SequencialState Sequence_BaseSpin() => GetBaseGameState();

    public override SequencialState Sequence_FreeSpin() => GetFreeSpinGameState();

    /// <summary>The free board takes the base board's column.</summary>
    protected override void CopyToFreeReel(Reel_NewGeneration reel, List<int> column) => (reel as Reel_Glimmerdeep)?.ChangeSymbolByBase(column);

    /// <summary>One pass of the scatters' loop on the base reels behind the round's end.</summary>
    protected override float FreeSpinEndCelebration() => FreeSpinEndScatterEffect();

    /// <summary>One pass: the base reels dimmed, each visible scatter lit playing "win"; the last one's length (0 without one).</summary>
    public override float FreeSpinEndScatterEffect() => _end.FreeSpinEndScatterEffect();

    /// <summary>Ends when the wheel's turn has finished.</summary>
    public State State_FreeSpinWheelState() => Make(state => StartRoutine(SlotCommonCallback.SetWaitUntil(_wheelFinished, state.setDone)));

    /// <summary>Ends when <paramref name="condition"/> holds, tested every frame.</summary>
    internal State WaitUntil(Func<bool> condition) => Make(state => StartRoutine(SlotCommonCallback.SetWaitUntil(condition, state.setDone)));

    /// <summary>The free-spin popup's total, where the round's multiplier lands.</summary>
    public const string PopupTotalPath = "contents/endMode/info/textTotalMoney";

    internal static Vector3 MultiplierPosition()
    {
        var free = Glimmer?.GetReelMachineFreeSpin?.Node;
        return free?.Find(ReelMachine_Glimmerdeep.MultipleName)?.Position ?? free?.Position ?? Vector3.Zero;
    }

    /// <summary>The popup's line for <paramref name="total"/>: the total in line bets and the round's spins (<see cref="SlotStringUtil.GetColorTextLineBet(long, int)"/>).</summary>
    internal static string EndLine(long total)
    {
        long lineBet = Rules?.LineBetMoney ?? 0;
        int totalCount = Spin?.freespin_total_count ?? 0;
        return SlotStringUtil.GetColorTextLineBet(lineBet == 0 ? 0 : total / lineBet, totalCount);
    }

    /// <summary>Every symbol of the machine in use dimmed when the client data says so; the result depth on.</summary>
    private void DimAndRaise()
    {
        if (SlotClientDataManager.Get().allWinSymbolDimmedUse)
        {
            ReelMachine?.AllSymbolDimmed();
        }
        SetDepthResult(true);
    }

    /// <summary>A symbol of a feature's win: over the frame, "win" once, lit; the longer of <paramref name="t"/> and its "win".</summary>
    private static float PlayFeatureSymbol(Symbol symbol, float t)
    {
        symbol.SetDepthType(Symbol.TypeDepth.OVER_FRAME);
        symbol.SetAnimation(Consts_Common.MOTION_WIN, false);
        symbol.Light();
        return MathF.Max(t, symbol.GetAnimationDuration(Consts_Common.MOTION_WIN));
    }

    // The feature entries' and ends' members that the trees above, the bonus game and the tests ask of the state builder.
    public SequencialState GetFreeSpinStartState() => _entry.GetFreeSpinStartState();

    public SequencialState GetBonusGameStartState() => _entry.GetBonusGameStartState();

    public State State_ReadyToFreeSpin() => _entry.State_ReadyToFreeSpin();

    public SequencialState Sequence_WheelFreeSpinStart() => _entry.Sequence_WheelFreeSpinStart();

    public SequencialState Sequence_WheelFreeSpin() => _entry.Sequence_WheelFreeSpin();

    public SequencialState Sequence_WheelBonusSpinStart() => _entry.Sequence_WheelBonusSpinStart();

    public SequencialState Sequence_WheelBonusSpin() => _entry.Sequence_WheelBonusSpin();

    public State State_ReadyToBonusGame() => _entry.State_ReadyToBonusGame();

    public SequencialState Sequence_AddWheelFreeSpinStart() => _entry.Sequence_AddWheelFreeSpinStart();

    public SequencialState Sequence_AddWheelFreeSpin() => _entry.Sequence_AddWheelFreeSpin();

    public void ChangeGeneratedSymbols() => _entry.ChangeGeneratedSymbols();

    public State State_CachedResultData() => _end.State_CachedResultData();

    public SequencialState GetBaseStartState() => _end.GetBaseStartState();

    public SequencialState Sequence_LastMultiDir(long multi) => _end.Sequence_LastMultiDir(multi);

    public void SequencStart_CompleteChangeBaseSpin() => _end.SequencStart_CompleteChangeBaseSpin();

    public SequencialState SequencStart_BigWinPopup() => _end.SequencStart_BigWinPopup();

    public SequencialState Sequence_BigWinPopupBonus(long total, Action? onComplete, Action? onExtra) => _end.Sequence_BigWinPopupBonus(total, onComplete, onExtra);

    public State State_CheckLimitCoinBonus() => _end.State_CheckLimitCoinBonus();

    public State State_CheckAutoSpinOrSetSpin() => _end.State_CheckAutoSpinOrSetSpin();
}
