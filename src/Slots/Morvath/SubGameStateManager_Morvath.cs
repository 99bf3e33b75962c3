using System.Collections;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Morvath;

/// <summary>
/// Morvath's spin trees: the base-game spin (<see cref="Sequence_BaseSpin"/>) with its whole-reel mega wilds, win
/// lines, big win and free-spin award, and the free spin (<see cref="Sequence_FreeSpin"/>) with the fixed mega wilds
/// carried from the triggering spin and the power-up of the multiplier wilds; the steps into and out of free spins;
/// and the win lines the two share. Every decision reads the live managers when its state starts.
/// </summary>
public sealed partial class SubGameStateManager_Morvath : ClassicFreeSpinSubGame, ISpinSequences
{
    public const string TransitionPath = "Slot_UI/SlotTransFX/fx_Morvath_FreeSpin_Transition";

    /// <summary>The free-spin transition.</summary>
    public Node? TransitionFreeGO;

    /// <summary>Length of the bonus effect at the end of free spins.</summary>
    public float BonusAniDuration;

    public Routine? BonusRoutine;

    public static SubGameStateManager_Morvath? GetInstance() => Instance as SubGameStateManager_Morvath;

    private MorvathMegaWilds? _megaWilds;
    private MorvathPowerUp? _powerUp;

    /// <summary>The mega wilds, the kept wild columns and the fixed mega wilds of free spins, and their states.</summary>
    public MorvathMegaWilds MegaWilds => _megaWilds ??= new MorvathMegaWilds(this);

    /// <summary>The wild columns kept from the spin that started free spins (<see cref="MorvathMegaWilds.dicHavedSymbolWilds"/>).</summary>
    public Dictionary<int, List<int>> dicHavedSymbolWilds => MegaWilds.dicHavedSymbolWilds;

    /// <summary>The fixed mega wilds carried into free spins (<see cref="MorvathMegaWilds.listFixedAbovelMegaWildFree"/>).</summary>
    public List<Symbol_Morvath_MegaWild> listFixedAbovelMegaWildFree => MegaWilds.listFixedAbovelMegaWildFree;

    /// <summary>The base game's whole-reel mega wilds (<see cref="MorvathMegaWilds.Sequence_PlayMegaWild"/>).</summary>
    public SequencialState Sequence_PlayMegaWild() => MegaWilds.Sequence_PlayMegaWild();

    public void AddSymbolMegaWildFree(Symbol_Morvath_MegaWild symbol) => MegaWilds.AddSymbolMegaWildFree(symbol);

    public void AddWildSymbolIdFreeSpin(int reelIndex, List<int> symbolIds) => MegaWilds.AddWildSymbolIdFreeSpin(reelIndex, symbolIds);

    public void Dir_MegaWildUpDown(int reel_index) => MegaWilds.Dir_MegaWildUpDown(reel_index);

    public bool IsAllHaveWild(int reel_index) => MegaWilds.IsAllHaveWild(reel_index);

    public bool IsTrimAllSaveWild(int reelIndex, IReadOnlyList<int> listResultTrim) => MegaWilds.IsTrimAllSaveWild(reelIndex, listResultTrim);

    public void OnOffFixedMegaWild(bool isActive) => MegaWilds.OnOffFixedMegaWild(isActive);

    public void UpdateSymbolMegaWildFree(bool isAllWild, int col) => MegaWilds.UpdateSymbolMegaWildFree(isAllWild, col);

    /// <summary>The free spins' power-up and its states.</summary>
    public MorvathPowerUp PowerUp => _powerUp ??= new MorvathPowerUp(this);

    /// <summary>The power-up of a winning free spin (<see cref="MorvathPowerUp.Sequence_WildMultiple"/>).</summary>
    public SequencialState Sequence_WildMultiple() => PowerUp.Sequence_WildMultiple();

    /// <summary>The power-up of a free spin without a winning wild (<see cref="MorvathPowerUp.Sequence_WildMultipleNoWin"/>).</summary>
    public SequencialState Sequence_WildMultipleNoWin() => PowerUp.Sequence_WildMultipleNoWin();

    /// <summary>The power-up levels played for these wilds (<see cref="MorvathPowerUp.GetLoopCount"/>).</summary>
    public static int GetLoopCount(Dictionary<int, List<Symbol_Morvath_Wild>> dicSymbols) => MorvathPowerUp.GetLoopCount(dicSymbols);

    private static SlotResultManager_Morvath? Result => SlotResultManager_Morvath.GetInstance();

    private static ReelMachine_Morvath? BaseMachine => SM_Morvath.Instance?.ReelMachine_Base;

    private static ReelMachine_Morvath? FreeMachine => SM_Morvath.Instance?.ReelMachine_Free;

    private static ReelMachine_Morvath? ActiveMachine => SM_Morvath.Instance?.ReelMachine_Active;

    protected override void OnWake()
    {
        base.OnWake();
        FindTransition();
    }

    // The bars' layer stands after the managers: the transition is looked up again once the scene stands.
    protected override IEnumerator? OnStart()
    {
        if (TransitionFreeGO is null)
        {
            FindTransition();
        }
        return null;
    }

    private void FindTransition()
    {
        TransitionFreeGO = Node.Root.Find(TransitionPath);
        TransitionFreeGO?.SetActive(false);
    }

    /// <summary>The engine's clear step, then the wild back panel hidden at home and reel 3's memory emptied.</summary>
    public override void ClearState()
    {
        base.ClearState();
        if (ActiveMachine is { } machine)
        {
            machine.OnOffWildBack(false, true);
            machine.ClearSaveSymbolIds();
        }
    }

    /// <summary>The spin won nothing, or its only win is the free-spin award.</summary>
    public bool IsNotWin
    {
        get
        {
            var results = Result;
            if (results is null || !results.WinCheck)
            {
                return true;
            }
            return results.IsScatterWinCheck() && results.ResultSpinInfo?.listWinPayLineAll.Count == 1;
        }
    }

    /// <summary>
    /// The base-game spin. Order o is 7 on a big win that does not begin free spins, else 5; on such a big win the
    /// bars count only after the big-win popup, otherwise beside the line display.
    /// </summary>
    public SequencialState Sequence_BaseSpin()
    {
        var results = Result;
        bool bigWithoutRound = results is { IsBigWin: true } && Rules is not { StartFreeSpinMode: true };
        int o = bigWithoutRound ? 7 : 5;
        var data = SlotClientDataManager.Get();
        var tree = new SequencialState();
        tree.insert(0, BaseMachine?.Sequence_Spin() ?? (State)new SequencialState());
        tree.insert(0, SpinBottomUITextState());
        tree.insert(1, DelayTimeState(this, data.reelStopAfterWaitTime));
        tree.insert(2, Sequence_PlayMegaWild());
        tree.insert(3, MegaWilds.State_MegaWildOff());
        tree.insert(4, State_DrawPayLine());
        tree.insert(4, State_PopBigWin());
        tree.insert(o == 5 ? 4 : 5, State_WinBaseBottomUIText());
        tree.insert(o == 5 ? 4 : 6, State_SpinButtonEnable());
        tree.insert(o, SymbolAniCheckStateForAuto());
        tree.insert(o + 1, WinDelayState());
        tree.insert(o + 2, State_DrawPayLineRepeate());
        tree.insert(o + 3, State_ChangeToSameSymbolBase());
        tree.insert(o + 3, State_FreeSpinReadyMegaSymbol());
        tree.insert(o + 3, State_WinBonus());
        tree.insert(o + 4, Sequence_NextFreeSpinStart());
        tree.insert(o + 5, CheckLimitCoinState());
        tree.insert(o + 6, SpinEndDelayState());
        return tree;
    }

    /// <summary>A plain wait, then <paramref name="OnCheckExtra"/> (its answer is not used).</summary>
    public State State_DelayNext(float delayTime, Func<bool> OnCheckExtra) => Make(state => After(delayTime, () =>
    {
        _ = OnCheckExtra();
        state.setDone();
    }));

    /// <summary>The end wait: the auto-spin delay after a winless auto or free spin, the first-play delay when free spins begin, else none.</summary>
    public State State_DelayNext() => Make(state =>
    {
        var data = SlotClientDataManager.Get();
        var spin = Spin;
        bool won = Result is { WinCheck: true };
        float wait = spin is not null && (spin.autospin_flag || spin.freespin_flag) && !won
            ? data.autoSpinDelayTime
            : Rules is { StartFreeSpinMode: true } ? data.freeSpinFirstPlayDelayTime : 0f;
        DoneAfter(state, wait);
    });

    /// <summary>
    /// The first line display (skippable): on a real win all lines at once (a big win outside a free-spin start
    /// repeats them until the next spin; in turbo without the bonus, the turbo time); otherwise, with a feature
    /// symbol on the first reel, every symbol lit.
    /// </summary>
    public State State_DrawPayLine() => Make(state =>
    {
        var results = Result;
        if (results is not null && results.WinCheck && !IsNotWin)
        {
            float t;
            if (results.IsBigWin && !results.IsScatterWinCheck())
            {
                StopSymbolWinAniRoutine();
                StartWinRoutine(WinSymbolPaylineRepeate_Morvath(0, 0, true));
                t = 0f;
            }
            else
            {
                t = WinAllSymbolAniWithScatter();
            }
            if (!results.IsStartBonus && Spin is { turbospin_flag: true })
            {
                t = SlotClientDataManager.Get().turboSkipAniDuration;
            }
            DoneAfter(state, t);
            return;
        }
        if (results is { IsStartBonus: true } or { IsStartPower: true })
        {
            ReelMachine?.AllSymbolLight();
        }
        state.setDone();
    }, skippable: true);

    /// <summary>The big-win popup of a big win outside a free-spin start (at once without the popup); the top bar's coin burst as it ends.</summary>
    public State State_PopBigWin() => BaseBigWinCheckState();

    /// <summary>The base game's win count on the bars (the engine's step).</summary>
    public State State_WinBaseBottomUIText() => WinBaseBottomUITextState();

    /// <summary>The spin button back after its delay, unless free, auto or turbo spins run, free spins begin or a limit notice waits (the engine's step).</summary>
    public State State_SpinButtonEnable() => SpinButtonEnableState();

    /// <summary>
    /// After a big win that begins no free spins (skippable), unless turbo is held: the all-wins display plays out,
    /// the lines go and every symbol is lit. Unlike the engine's step it also runs in auto spin.
    /// </summary>
    public State SymbolAniCheckStateForAuto() => PlayOutAllWinsState(() => Result is { IsBigWin: true } && Rules is not { StartFreeSpinMode: true });

    /// <summary>
    /// The line-by-line cycle between spins (skippable): not in auto spin but its last round, not with turbo held, in
    /// free spins or when free spins begin.
    /// </summary>
    public State State_DrawPayLineRepeate() => LineCycleState(static () => false, WinSymbolPaylineRepeate_Morvath);

    /// <summary>
    /// The free-spin award display (skippable): the bonus and wild cells of the base reels animate (a bonus over the
    /// lines with its hit sound, a wild at rest under the frame), beside the base machine's mega wilds.
    /// </summary>
    public State State_WinBonus() => Make(state =>
    {
        var results = Result;
        var machine = BaseMachine;
        if (!ScatterWinBegins(state, results, machine))
        {
            return;
        }
        var data = SlotClientDataManager.Get();
        machine.AllOnMegaWild();
        float t = LeastWinShowTime;
        for (int reel = 0; reel < machine.reelControllList.Count; reel++)
        {
            if (results.GetResultSymbolByReelIndexTrim(reel) is not { } column)
            {
                continue;
            }
            for (int row = 0; row < column.Count; row++)
            {
                int id = column[row];
                if ((id != Consts_Morvath.BONUS && !Consts_Morvath.IsWildSymbol(id)) || machine.GetSymbolTrim(reel, row) is not { } symbol)
                {
                    continue;
                }
                symbol.SetDepthType(data.isWinAllSymbolOverLine ? Symbol.TypeDepth.OVER_LINE : Symbol.TypeDepth.OVER_FRAME);
                string animation = Consts_Common.MOTION_WIN;
                if (Consts_Morvath.IsWildSymbol(symbol))
                {
                    symbol.SetDepthType(Symbol.TypeDepth.UNDER_FRAME);
                    animation = Consts_Common.MOTION_STOP;
                }
                else if (Consts_Morvath.IsBonusSymbol(symbol))
                {
                    symbol.SetDepthType(Symbol.TypeDepth.OVER_LINE);
                    SlotManager_Morvath.PlaySFXExtra(SlotManager_Morvath.EXTRA_CLIP.EffectSymbolBonusHit);
                }
                symbol.SetAnimation(animation, false);
                symbol.Light();
                t = MathF.Max(t, symbol.GetAnimationDuration(animation));
            }
        }
        t = MathF.Max(t, machine.AllPlayWinMegaWild());
        After(t, () =>
        {
            machine.AllResetParentWinMegaWild();
            state.setDone();
        });
    }, skippable: true);
}
