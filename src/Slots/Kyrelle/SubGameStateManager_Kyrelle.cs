using System.Globalization;
using Cardlume.SlotEngine;
using static Cardlume.Slots.Kyrelle.SlotManager_Kyrelle;

namespace Cardlume.Slots.Kyrelle;

/// <summary>
/// Kyrelle's spin sequences from the engine's state kit. The base spin: the reels, the jackpot popups right after
/// they stop, then the wins (the sixth reel's symbol of a jackpot line playing with its line; the line background
/// dimmed while wins show and lit between passes of the line loop; scatter wins left out of the all-wins display
/// unless free spins are won) and, when free spins are won, their start popup, transition and music. The free-spin
/// sequence and the return to the base game are in the free-spin part, the jackpot popups in the jackpot part.
/// </summary>
public sealed partial class SubGameStateManager_Kyrelle : ClassicFreeSpinSubGame, ISpinSequences
{
    /// <summary>The wait beside the transition into free spins is the machine's own setting.</summary>
    protected override float FreeSpinStartWait => SlotClientDataManager_Kyrelle.Config.DurationTimefreeSpin;

    public const string TransitionPath = "Slot_UI/SlotTransFX/fx_Kyrelle_FreeSpin_Transition";

    /// <summary>The free-spin transition, hidden except while it plays.</summary>
    public Node? TransitionFreeGO { get; set; }

    private KyrellePaylineEffects? _lineEffects;
    private KyrelleJackpotPopups? _jackpots;

    /// <summary>The highest pay-line index a travelling effect follows (<see cref="KyrellePaylineEffects.MaxPayLineIndex"/>).</summary>
    public static int MaxPayLineIndex => KyrellePaylineEffects.MaxPayLineIndex;

    /// <summary>The travelling pay-line effects and their states.</summary>
    public KyrellePaylineEffects LineEffects => _lineEffects ??= new KyrellePaylineEffects(this);

    /// <summary>The jackpot popups and the jackpot line's loop.</summary>
    public KyrelleJackpotPopups Jackpots => _jackpots ??= new KyrelleJackpotPopups(this, LineEffects);

    /// <summary>The jackpot popups of the current result (<see cref="KyrelleJackpotPopups.Sequence_JackpotPopup"/>).</summary>
    public SequencialState Sequence_JackpotPopup() => Jackpots.Sequence_JackpotPopup();

    /// <summary>The points of a pay line in the line layer (<see cref="KyrellePaylineEffects.GetPayLinePoints"/>).</summary>
    public List<System.Numerics.Vector2>? GetPayLinePoints(int lineIndex, int count) => LineEffects.GetPayLinePoints(lineIndex, count);

    /// <summary>The vertical offset of the k-th effect starting on a row (<see cref="KyrellePaylineEffects.GetOffSetPosY"/>).</summary>
    public static float GetOffSetPosY(int k) => KyrellePaylineEffects.GetOffSetPosY(k);

    /// <summary>One travelling effect per line (<see cref="KyrellePaylineEffects.PlayPlayLine"/>).</summary>
    public void PlayPlayLine(List<int> lines, bool isExpect) => LineEffects.PlayPlayLine(lines, isExpect);

    /// <summary>Seconds of the scatter animation at the end of free spins.</summary>
    public float ScatterAniDuration { get; set; }

    /// <summary>The scatter animation at the end of free spins (the engine's <see cref="SubGameStateManager_Base.ResetScatterWinRoutine"/> stops it).</summary>
    public Routine? ScatterRoutine
    {
        get => scatterRoutine;
        set => scatterRoutine = value;
    }

    public static SubGameStateManager_Kyrelle? GetInstance() => Instance as SubGameStateManager_Kyrelle;

    protected override string? TransitionEffectPath => TransitionPath;

    protected override void OnWake()
    {
        base.OnWake();
        TransitionFreeGO = bgTransitionFx;
    }

    protected override System.Collections.IEnumerator? OnStart()
    {
        base.OnStart();
        TransitionFreeGO ??= bgTransitionFx;
        return null;
    }

    private static SlotManager_Kyrelle? Manager => SM_Kyrelle.Instance;

    private static SlotResultManager_Kyrelle? KyrelleResults => SlotResultManager_Kyrelle.GetInstance();

    private static ReelMachine_Kyrelle? ActiveMachine => Manager?.ReelMachine_Active;

    private static PopFreeSpin_Kyrelle? Popup => SlotPopupManager.Instance?.GetPopup<PopFreeSpin_Kyrelle>();

    /// <summary>The base spin's sequence; a big win (read now) plays its popup first and the rest one after the other.</summary>
    public SequencialState Sequence_BaseSpin()
    {
        var data = SlotClientDataManager.Get();
        State[] first = Manager?.ReelMachine_Base is { } reels ? [reels.Sequence_Spin(), SpinBottomUITextState()] : [SpinBottomUITextState()];
        return SpinTree(Results?.IsBigWin ?? false,
            [first, [Sequence_JackpotPopup()], [DelayTimeState(this, data.reelStopAfterWaitTime)], [State_DrawPayLine(), State_PopBigWin()]],
            State_WinBaseBottomUIText(), State_SpinButtonEnable(),
            SymbolAniCheckState(), WinDelayState(), State_DrawPayLineRepeate(), ScatterWinEffectState(), Sequence_NextFreeSpinStart(),
            CheckLimitCoinState(), SpinEndDelayState());
    }

    /// <summary>
    /// The wins at once (skippable): none without a win or when the only line is the free-spin trigger; a big win
    /// (free spins not won) loops all wins until later; otherwise one pass over the line background dimmed.
    /// </summary>
    public State State_DrawPayLine() => Make(state =>
    {
        var results = Results;
        int lines = KyrelleResults?.ResultSpinInfo?.listWinPayLineAll.Count ?? 0;
        if (results is null || !results.WinCheck || (lines == 1 && results.IsScatterWinCheck()))
        {
            state.setDone();
            return;
        }
        bool big = results.IsBigWin && !results.IsScatterWinCheck();
        if (Spin is not { freespin_flag: true })
        {
            SlotBottomUI.Instance?.ChangeBottomInfo("", SlotTextData.win);
        }
        float t;
        if (big)
        {
            StopSymbolWinAniRoutine();
            StartWinRoutine(WinSymbolPaylineRepeate_Kyrelle(0, 0, true));
            t = 0f;
        }
        else
        {
            ActiveMachine?.SetBGLineDimmed();
            t = WinAllSymbolAniWithScatter();
        }
        if (Spin is { turbospin_flag: true })
        {
            t = SlotClientDataManager.Get().turboSkipAniDuration;
        }
        DoneAfter(state, t);
    }, skippable: true);

    /// <summary>The big-win popup (not when free spins start now); ends when its count ends.</summary>
    public State State_PopBigWin() => BaseBigWinCheckState();

    /// <summary>The win counted on the bottom bar and into the credit (skippable).</summary>
    public State State_WinBaseBottomUIText() => WinBaseBottomUITextState();

    /// <summary>The spin button usable again after its delay, except in free, auto or turbo spins, when free spins start or a limit notice waits.</summary>
    public State State_SpinButtonEnable() => SpinButtonEnableState();

    /// <summary>
    /// The line-by-line loop between spins (skippable): on a win, outside auto spin but its last, unless turbo is
    /// held, outside free spins and their start; it runs until a later spin stops it. Ends at once.
    /// </summary>
    public State State_DrawPayLineRepeate() => LineCycleState(static () => false, WinSymbolPaylineRepeate_Kyrelle);

    /// <summary>
    /// When the spin awards free spins (skippable): the scatters play "win" over the line background dimmed, with the
    /// scatter hit sound; in free spins, with fewer than three scatter records, every scatter of the window plays.
    /// </summary>
    public override State ScatterWinEffectState() => Make(state =>
    {
        var results = Results;
        var machine = ReelMachine;
        if (!ScatterWinBegins(state, results, machine))
        {
            return;
        }
        var data = SlotClientDataManager.Get();
        ActiveMachine?.SetBGLineDimmed();
        var cells = ScatterCells(results, data.scatterId);
        float t = LeastWinShowTime;
        foreach (var cell in cells)
        {
            if (cell.col >= machine.reelControllList.Count || machine.GetSymbolTrim(cell) is not { } symbol)
            {
                continue;
            }
            symbol.SetDepthType(data.isWinAllSymbolOverLine ? Symbol.TypeDepth.OVER_LINE : Symbol.TypeDepth.OVER_FRAME);
            symbol.SetAnimation(Consts_Common.MOTION_WIN, false);
            symbol.Light();
            t = MathF.Max(t, symbol.GetAnimationDuration(Consts_Common.MOTION_WIN));
        }
        PlayEffect(EXTRA_CLIP.EffrctSymbolScatterHit);
        DoneAfter(state, t);
    }, skippable: true);

    /// <summary>The start popup with the spins won; ends when it closes (at once without the popup).</summary>
    public override State State_PopFreeSpin() => Make(state =>
    {
        if (Popup is not { } popup)
        {
            state.setDone();
            return;
        }
        SlotSoundManager.Instance?.StopBGM(false);
        PlayEffect(EXTRA_CLIP.EffectPopupFreespinsIntro);
        int count = Results?.slotResultData.spinResult?.spin?.addFreeSpinNum ?? 0;
        popup.OpenPopFreeSpin(PopFreeSpin_Kyrelle.TYPE_KYRELLE.CONTENT_STARTMODE, count.ToString(CultureInfo.InvariantCulture), state.setDone);
    });

    /// <summary>The transition plays (ends at once); when it is over, the free-spin music and the transition hidden.</summary>
    public override State State_FreeSpinTransition() => Make(state =>
    {
        SlotPopupManager.Instance?.Get(PopBuyFeature.PopupName)?.SetActive(false);
        PlayEffect(EXTRA_CLIP.EffectIntroFreespins);
        OnOffTransitionFree(false);
        float d = OnOffTransitionFree(true);
        After(d, () =>
        {
            SlotSoundManager.Instance?.PlayBGM(ClipName(EXTRA_CLIP.BgmFreespins), true, true);
            OnOffTransitionFree(false);
        });
        state.setDone();
    });

    /// <summary>The free-spin counts of the result's spin.</summary>
    public override State State_SetFreeSpinCount() => Make(state =>
    {
        if (Results?.slotResultData.spinResult?.spin is { } spin)
        {
            Manager?.SetFreeSpinCount(spin);
        }
        state.setDone();
    });

    /// <summary>
    /// Free-spin mode: auto spin kept and stopped, the free-spin flag on, turbo and bought spin off, the lines gone,
    /// the spin unskippable, the round's total from this spin's win, the free-spin reels shown; ends after the
    /// free-spin first-play delay.
    /// </summary>
    public override State State_FreeSpinReady() => Make(state =>
    {
        EnterFreeSpinMode();
        Manager?.SetActiveReelMachine();
        DoneAfter(state, SlotClientDataManager.Get().freeSpinFirstPlayDelayTime);
    });

    /// <summary>Shows or hides the transition; the length of its longest sequence.</summary>
    public float OnOffTransitionFree(bool shown)
    {
        TransitionFreeGO?.SetActive(shown);
        return UtilSlot.GetChildSequenceMaxTime(TransitionFreeGO);
    }

    /// <summary>The scatter cells to celebrate, each once, in the order met.</summary>
    private static List<Cell> ScatterCells(SlotResultManager results, int scatterId)
    {
        var cells = new List<Cell>();
        int records = 0;
        foreach (var win in results.listWinWindowInfoData)
        {
            if (win.symbolId == scatterId)
            {
                records++;
            }
        }
        if (Spin is { freespin_flag: true } && records < 3 && KyrelleResults is { } kyrelle)
        {
            AddCells(cells, kyrelle.GetScatterCells());
            return cells;
        }
        foreach (var win in results.listWinWindowInfoData)
        {
            if (win.symbolId == scatterId)
            {
                AddCells(cells, win.listCell);
            }
        }
        return cells;
    }

    private static void AddCells(List<Cell> into, List<Cell> cells)
    {
        foreach (var cell in cells)
        {
            bool known = false;
            foreach (var other in into)
            {
                known |= other.col == cell.col && other.row == cell.row;
            }
            if (!known)
            {
                into.Add(cell);
            }
        }
    }
}
