using System.Collections;

namespace Cardlume.SlotEngine;

/// <summary>
/// Base of every theme's spin-sequence builder: it makes the reusable steps of a spin's presentation as states
/// of the kit (prepare, auto-spin count, placeholder spin, bottom-bar texts, all-wins display, big-win popup,
/// win count-up, line-by-line cycle, scatter effect, limit dialog, end delays) and owns the routine that cycles
/// the wins between spins. Every decision reads the live managers when its state starts, not when it is built.
/// One per slot scene.
/// </summary>
/// <remarks>
/// A theme's base-game tree is one <see cref="SequencialState"/> with, by order (without / with a big win):
/// 0/0 the reel machine's spin and <see cref="SpinBottomUITextState"/>; 1/1 <see cref="DelayTimeState"/> of
/// <c>reelStopAfterWaitTime</c>; 2/2 <see cref="DrawPayLineState"/> and <see cref="BaseBigWinCheckState"/>;
/// 2/3 <see cref="WinBaseBottomUITextState"/>; 2/4 <see cref="SpinButtonEnableState"/>; 3/5
/// <see cref="SymbolAniCheckState"/>; 4/6 <see cref="WinDelayState"/>; 5/7 <see cref="DrawPayLineSequenceState"/>;
/// 6/8 <see cref="ScatterWinEffectState"/>; 7/9 <see cref="CheckLimitCoinState"/>; 8/10 the theme's next-sub-game
/// step; 9/11 <see cref="SpinEndDelayState"/>. Its free-spin tree: 0 the reel spin and the bottom text; 1 a plain
/// wait of <c>reelStopAfterWaitTime</c>; 2 the pay-line state and <see cref="WinFreeBottomUITextState"/>; 3 the
/// scatter effect; 4 the theme's extra popups; 5 the win delay; 6 the next-sub-game step; 7 the limit dialog;
/// 8 the end delay.
/// </remarks>
public partial class SubGameStateManager_Base : Component
{
    public const string PopBigWinName = "pop_bigWin";
    public const string PopFreeSpinBigWinName = "pop_freeSpinBigWin";

    /// <summary>A big win starts the top bar's count this long after the bottom one.</summary>
    public const float BigWinTopCountDelay = 2f;

    /// <summary>The big-win popup hides this long after its end.</summary>
    public const float BigWinHideDelay = 0.25f;

    /// <summary>The least time of an all-wins display or one line of the cycle.</summary>
    public const float LeastWinShowTime = 0.5f;

    private static readonly SceneInstance<SubGameStateManager_Base> s_instance = new();

    /// <summary>The running win display (<see cref="WinSymbolPaylineRepeate"/>), or none.</summary>
    public Routine? symbolWinAniRoutine;

    /// <summary>Time left of the all-wins animation last started; counts down each frame.</summary>
    public float symbolWinAniTime;

    /// <summary>The theme's free-spin transition effect, found at <see cref="TransitionEffectPath"/> and hidden, or none.</summary>
    public Node? bgTransitionFx;

    /// <summary>The running scatter celebration of a free-spin round's end, or none.</summary>
    public Routine? scatterRoutine;

    /// <summary>Seconds left of the scatter animation now playing at a free-spin round's end; counts down each frame.</summary>
    public float scatterAniDuration;

    // Reused by the win displays: the symbols of one win, in reel order.
    private readonly List<Symbol> _winSymbols = new();
    private readonly WinEntryTexts _lineTexts = new();
    private static readonly Func<SlotResultManager, WinWindowInfoData, string> s_lineText = LineText;

    /// <summary>The live builder of the slot scene, or none.</summary>
    public static SubGameStateManager_Base? Instance => s_instance.Live;

    /// <summary>The reel machine in use.</summary>
    protected static ReelMachine_Base? ReelMachine => SlotManager_Base.Instance?.GetReelMachine;

    protected static SlotResultManager? Results => SlotResultManager.Instance;

    protected static SlotSpinStateManager? Spin => SlotSpinStateManager.instance;

    protected static SlotRuleManager? Rules => SlotRuleManager.Instance;

    protected override void OnWake()
    {
        s_instance.Set(this);
        FindTransition();
    }

    // A theme whose bars stand after its managers has its transition looked up again once the scene stands.
    protected override IEnumerator? OnStart()
    {
        if (bgTransitionFx is null)
        {
            FindTransition();
        }
        return null;
    }

    /// <summary>The path of the theme's free-spin transition effect, from this object or the scene root; none in the base.</summary>
    protected virtual string? TransitionEffectPath => null;

    protected override void OnShow() => StopSymbolWinAniRoutine();

    protected override void OnDestroy()
    {
        s_instance.Release(this);
    }

    /// <summary>Counts <see cref="symbolWinAniTime"/> down by the frame's game time, never below 0. An override must do the same.</summary>
    protected override void OnFrame()
    {
        symbolWinAniTime = symbolWinAniTime > 0f ? MathF.Max(0f, symbolWinAniTime - Time.DeltaTime) : 0f;
        CountDown(ref scatterAniDuration);
    }

    private void FindTransition()
    {
        if (TransitionEffectPath is not { } path)
        {
            return;
        }
        bgTransitionFx = Node.Find(path) ?? Node.Root.Find(path);
        bgTransitionFx?.SetActive(false);
    }

    /// <summary>Called for every winning symbol just before its "win" animation; empty in the base.</summary>
    public virtual void SymbolWinExtraSetting(Symbol symbol)
    {
    }

    /// <summary>The theme's reel sound on or off; a state that ends at once in the base.</summary>
    public virtual State PlayReelSound(bool isPlay) => Instant();

    /// <summary>The start of every spin: the win display stops, the lines go, every symbol is lit, the reel machine resets.</summary>
    public virtual void ClearState()
    {
        StopSymbolWinAniRoutine();
        SlotPayLineManager.Instance?.ClearLines();
        if (ReelMachine is { } machine)
        {
            machine.AllSymbolLight();
            machine.ResetReelMachine();
        }
    }

    public void StopSymbolWinAniRoutine()
    {
        if (symbolWinAniRoutine is { } routine)
        {
            routine.Stop();
            symbolWinAniRoutine = null;
        }
    }

    /// <summary>Every reel of the reel machine in use lifts its symbols (<paramref name="isOverflow"/>) or rests them.</summary>
    public void SetDepthResult(bool isOverflow)
    {
        if (ReelMachine is not { } machine)
        {
            return;
        }
        foreach (var controller in machine.reelControllList)
        {
            controller.reel.SetDepthResult(isOverflow);
        }
    }

    /// <summary>A state that ends as soon as it starts.</summary>
    protected static State Instant()
    {
        var state = new State();
        state.addOnStartCallback(state.setDone);
        return state;
    }

    /// <summary>A state whose start runs <paramref name="begin"/> with the state, to end it now or later.</summary>
    protected static State Make(Action<State> begin, bool skippable = false) => SubGameStates.Make(begin, skippable);

    /// <summary>Ends <paramref name="state"/> after <paramref name="seconds"/> of game time (at once for 0 or less).</summary>
    protected void DoneAfter(State state, float seconds) => SubGameStates.DoneAfter(this, state, seconds);

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of game time (at once for 0 or less).</summary>
    protected void After(float seconds, Action action) => SubGameStates.After(this, seconds, action);

    /// <summary>
    /// What follows the free-spin round's big-win effect: the popup hides shortly after, and the round total
    /// counts into the top bar (straight to the credit without one); then the round total is cleared and
    /// <paramref name="counted"/> runs.
    /// </summary>
    protected void CountFreeSpinBigWin(PopBigWin popup, WinState tier, Action counted)
    {
        SlotTopUI.Instance?.WinCoinFxOn((int)tier);
        After(BigWinHideDelay, () => popup.Node.SetActive(false));
        After(BigWinTopCountDelay, () =>
        {
            void Counted()
            {
                if (Spin is { } now)
                {
                    now.FreeSpinTotalWinMoney = 0;
                }
                counted();
            }
            if (SlotTopUI.Instance is { } top)
            {
                top.WinMoneyFreeSpinCounting(Counted);
            }
            else
            {
                SlotManager_Base.Instance?.SetCreditToResult();
                Counted();
            }
        });
    }

    /// <summary>Starts the win display routine on this component and keeps it.</summary>
    protected void StartWinRoutine(IEnumerator routine)
    {
        StopSymbolWinAniRoutine();
        symbolWinAniRoutine = Node.ActiveInHierarchy ? StartRoutine(routine) : null;
    }
}
