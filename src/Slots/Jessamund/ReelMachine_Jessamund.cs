using Cardlume.SlotEngine;

namespace Cardlume.Slots.Jessamund;

/// <summary>
/// Jessamund's reel machine (one on each play field), with the dragon behind its frame: the placeholder's fall-out and
/// wait, then for each drop phase the reels' part (a phase that brings new multipliers lights their reels, rouses the
/// dragon and holds every reel for the multi wait) and the phase's wins: the winning symbols play "win", hide with
/// their vanish effect, their marks and rows show, then they go and the next phase falls in. After the last phase the
/// scatter rows; on a spin that won, the last window's multipliers fly one by one to the round-win box, which then
/// multiplies the round's win by their sum, or in free spins to the total multiplier, which then flies onto the box
/// and multiplies the round's win by the server's running total.
/// </summary>
public sealed class ReelMachine_Jessamund : TumblingReelMachine
{
    public const string RoundBoxName = "Jessamund_RoundWinBox";
    public const string DragonPath = "Frame/Dragon/Skeleton";
    public const string DragonFocusSound = "EffectReelWildFocusDragon";

    public JessamundRoundWinBox? round_box;
    public SkeletonGraphic? skeleton_dragon;

    private AnimationState? _dragonState;
    private Action<TrackEntry> _dragonComplete;

    public ReelMachine_Jessamund()
    {
        _dragonComplete = OnCompleteAnimation;
    }

    public override TumblingRoundWinBox? RoundBox => round_box;

    protected override bool MultipliersFly => true;

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        _dragonComplete = OnCompleteAnimation;
        _dragonState = null;
    }

    protected override void OnWake()
    {
        base.OnWake();
        round_box = Node.Find(RoundBoxName)?.GetComponent<JessamundRoundWinBox>();
        skeleton_dragon = Node.Find(DragonPath)?.GetComponent<SkeletonGraphic>();
        if (skeleton_dragon is not null)
        {
            skeleton_dragon.Initialize();
            _dragonState = skeleton_dragon.AnimationState;
            if (_dragonState is not null)
            {
                _dragonState.Complete += _dragonComplete;
            }
        }
    }

    /// <summary>The symbol at a cell (row 0 at the bottom), or none.</summary>
    public Symbol_Jessamund? GetSymbol(int col, int row) => GetTumblingSymbol(col, row) as Symbol_Jessamund;

    /// <summary>The dragon plays <paramref name="aniName"/> unless it plays it already.</summary>
    public void SetBgSkeletonAni(string aniName, bool loop)
    {
        if (skeleton_dragon?.AnimationState is not { } state || !skeleton_dragon.IsValid)
        {
            return;
        }
        if (state.GetCurrent(0) is { } current && current.Animation.Name == aniName)
        {
            return;
        }
        if (state.Data.FindAnimation(aniName) is null)
        {
            return;
        }
        state.SetAnimation(0, aniName, loop);
    }

    /// <summary>The dragon's arrival and its rousing end in its idle, looping.</summary>
    public void OnCompleteAnimation(TrackEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if (entry.Animation.Name is Consts_Jessamund.BG_DRAGON_ANI_ARRIVED or Consts_Jessamund.BG_DRAGON_ANI_IDLE02)
        {
            SetBgSkeletonAni(Consts_Jessamund.BG_DRAGON_ANI_IDLE, true);
        }
    }

    public override SequencialState GetResultSpinState() => GetSpinState_Jessamund();

    /// <summary>
    /// The result spin: 0 the network check; for each phase p, 2p + 1 the dragon's rousing beside every reel's part,
    /// 2p + 2 the phase's wins; then 2n + 1 the scatter rows, 2n + 2 the multipliers' flights, 2n + 3 their result.
    /// </summary>
    public SequencialState GetSpinState_Jessamund()
    {
        phase_index = 0;
        var results = SlotResultManager_Jessamund.GetInstance();
        int n = results?.TumblingInfo?.drop_phase ?? 0;
        var data = SlotClientDataManager_Jessamund.GetData();
        float first = Manager is { spin_skip: true } ? 0f : Data.drop_reel_delay;
        var sequence = new SequencialState();
        sequence.insert(0, NetworkCheckState());
        for (int p = 0; p < n; p++)
        {
            float multiDelay = results is not null && results.CheckMultiReelEffectByPhase(p) ? data?.drop_reel_multi_delay ?? 2f : 0f;
            var reels = new ConcurrentState();
            foreach (var controller in list_reel_controller)
            {
                if (controller is ReelController_Jessamund jessamund && jessamund.GetSpinState_Jessamund(p, multiDelay, p == 0 ? first : 0f) is { } part)
                {
                    reels.insert(part);
                }
            }
            sequence.insert(2 * p + 1, MultiReelAnimationState());
            sequence.insert(2 * p + 1, reels);
            sequence.insert(2 * p + 2, WinEffectCheckState());
        }
        sequence.insert(2 * n + 1, WinScatterEffectCheckState());
        sequence.insert(2 * n + 2, MultiplierCheckState());
        sequence.insert(2 * n + 3, MultiplierResultState());
        return sequence;
    }

    /// <summary>A phase that brings new multipliers: the dragon's focus sound and its rousing.</summary>
    public State MultiReelAnimationState() => Do(() =>
    {
        if (SlotResultManager_Jessamund.GetInstance() is { } results && results.CheckMultiReelEffectByPhase(phase_index))
        {
            SlotSoundManager.Instance?.PlaySFX(DragonFocusSound);
            SetBgSkeletonAni(Consts_Jessamund.BG_DRAGON_ANI_IDLE02, false);
        }
    });

    /// <summary>
    /// The wins of the current phase: their symbols play "win" and the hit sounds sound; at the hide time they hide
    /// with their vanish effect and the marks and rows show; at the return time they go and the phase advances. At
    /// once without wins. The hide always comes first, whatever the two times.
    /// </summary>
    public State WinEffectCheckState() => Make(state =>
    {
        if (Results?.GetWinPayLineByWindowIndex(phase_index) is not { Count: > 0 } lines)
        {
            state.setDone();
            return;
        }
        foreach (var line in lines)
        {
            WinSymbolAni(line.Symbol);
        }
        WinSymbolSound();
        var data = SlotClientDataManager_Jessamund.GetData();
        float hide = data?.symbol_win_hide_time ?? 0.3f;
        float back = data?.symbol_win_return_time ?? 1f;
        bool hidden = false;
        void Hide()
        {
            if (hidden)
            {
                return;
            }
            hidden = true;
            foreach (var line in lines)
            {
                WinSymbolHide(line.Symbol);
            }
            ShowMarksAndRows(lines, SlotWinMarkManager_Jessamund.instance);
        }
        After(hide, Hide);
        After(back, () =>
        {
            Hide();
            phase_index++;
            WinSymbolRemove(lines);
            state.setDone();
        });
    });

    /// <summary>Every symbol of the id on every reel plays "win" once; the length of the last one's.</summary>
    public float WinSymbolAni(int symbolId)
    {
        float seconds = 0f;
        foreach (var symbol in SymbolsOf(symbolId))
        {
            if (symbol.HasAnimation(Consts_Common.MOTION_WIN))
            {
                symbol.SetAnimation(Consts_Common.MOTION_WIN, false);
                seconds = symbol.GetAnimationDuration(Consts_Common.MOTION_WIN);
            }
        }
        return seconds;
    }

    /// <summary>Every symbol of the id on every reel hides with its vanish effect.</summary>
    public void WinSymbolHide(int symbolId)
    {
        foreach (var symbol in SymbolsOf(symbolId))
        {
            (symbol as Symbol_Jessamund)?.HideSymbolSkeleton();
        }
    }

    /// <summary>
    /// One multiplier: its hit animation, then after the client data's timing its value flies to the total multiplier
    /// (free spins) or to the round-win box, and adds to it there.
    /// </summary>
    public override State MultiplierActionState(Cell cell) => MultiplierHitState<Symbol_Jessamund>(cell, (symbol, state) =>
    {
        symbol.SetWildAnimation();
        float wait = SlotClientDataManager_Jessamund.GetData()?.fly_multiplier_timing ?? 0.2f;
        After(wait, () =>
        {
            symbol.VisibleWildMultiText(false);
            var total = FreeSpins ? JessamundTotalMultiplier.instance : null;
            var box = round_box;
            var target = total?.GetWinCoinPos ?? box?.GetWinCoinPos ?? symbol.Node.Position;
            int multi = symbol.wild_multi;
            Fly(SlotMultiplierManager_Jessamund.instance, symbol.Node.Position, target, symbol.GetWildMultiText, () =>
            {
                if (total is not null)
                {
                    total.SetTotalWildMulti(multi, false);
                }
                else
                {
                    box?.SetTotalWildMulti(multi);
                }
                state.setDone();
            });
        });
    });

    /// <summary>
    /// On a spin that won: in the base game a summed multiplier moves onto the box's total (the state lasts 1.8 s);
    /// in free spins with a multiplier on the reels the total multiplier flies onto the box, which multiplies the
    /// round's win by the server's running total.
    /// </summary>
    public override State MultiplierResultState() => Make(state =>
    {
        var results = SlotResultManager_Jessamund.GetInstance();
        var box = round_box;
        if (results is null || !results.WinCheck || box is null)
        {
            state.setDone();
            return;
        }
        if (!FreeSpins && box.total_multi != 0)
        {
            After(0.7f, () =>
            {
                box.WildMultiAction();
                After(1.1f, state.setDone);
            });
            return;
        }
        if (FreeSpins && results.JessamundInfo is { total_multi: not 0, is_exist_multi: true })
        {
            float delay = SlotClientDataManager_Jessamund.GetData()?.total_multiplier_delay ?? 0.2f;
            After(delay, () =>
            {
                void Landed()
                {
                    box.CalcMultiRoundCoin();
                    state.setDone();
                }
                if (JessamundTotalMultiplier.instance is { } total)
                {
                    total.TotalWildMultiAction(box.GetWinCoinPos, Landed);
                }
                else
                {
                    Landed();
                }
            });
            return;
        }
        state.setDone();
    });
}
