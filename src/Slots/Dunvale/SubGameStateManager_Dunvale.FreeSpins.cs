using System.Collections;
using System.Globalization;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Dunvale;

public sealed partial class SubGameStateManager_Dunvale
{
    /// <summary>When free spins follow this base spin: their start, then the usual clearing.</summary>
    public SequencialState Sequence_NextStartSpin() => WhenNextSubGame("free_basic", Sequence_StartFreeSpin, 0, 1);

    /// <summary>The start popup, then free-spin mode behind the transition.</summary>
    public SequencialState Sequence_StartFreeSpin()
    {
        var data = SlotClientDataManager.Get();
        var sequence = new SequencialState();
        sequence.insert(0, new WaitSecondState(this, data.freeSpinOpenPopupDelayTime));
        sequence.insert(1, FreeSpinStartPopupState<PopFreeSpin_Dunvale>(PopupName, static () => SlotManager_Dunvale.GetInstance()?.PlayBgm()));
        sequence.insert(2, Make(state =>
        {
            float clip = UtilSlot.GetChildAnimatorMaxTime(BgTransitionFx);
            BgTransitionFx?.SetActive(true);
            SlotManager_Dunvale.Play("EffectIntroFreespins");
            SetFreeSpinModeFlags();
            SlotManager_Base.Instance?.ChangeFreeSpin();
            After(clip + data.freeSpinFirstPlayDelayTime, () =>
            {
                BgTransitionFx?.SetActive(false);
                state.setDone();
            });
        }));
        return sequence;
    }

    /// <summary>
    /// Free spins won during free spins: the extra popup for its animation and a second, then the counts follow
    /// the server's. Nothing on the spin that ends the round or without an award.
    /// </summary>
    public State State_CheckExtraFreeSpinPop()
    {
        PopFreeSpin_Dunvale? shown = null;
        var state = Make(state =>
        {
            int total = Spin?.freespin_total_count ?? 0;
            var spin = Results?.slotResultData.spinResult?.spin;
            int add = spin?.addFreeSpinNum ?? 0;
            int left = spin?.leftNum ?? 0;
            if (Rules is { StartBaseSpinMode: true } || add < 1)
            {
                state.setDone();
                return;
            }
            SlotManager_Dunvale.Play("EffectPopupFreespinsExtra");
            shown = Popup();
            float d = shown?.InitExtraFreeSpinPopAndDuration(add) ?? 0f;
            After(d + 1f, () =>
            {
                if (Spin is { } now)
                {
                    now.TotalFreeSpinCount = total + add;
                    now.FreeSpinLeftCount = left;
                }
                state.setDone();
            });
        });
        state.addOnEndCallback(() => shown?.Node.SetActive(false));
        return state;
    }

    /// <summary>When the base game follows this free spin: the usual clearing, then the end of free spins.</summary>
    public SequencialState Sequence_NextStartFreeSpin() => WhenNextSubGame("base", Sequence_StartSpinBase, 1, 0);

    /// <summary>The total popup, the big-win popup or the plain count into the credit, the base reels and music back.</summary>
    public SequencialState Sequence_StartSpinBase()
    {
        var data = SlotClientDataManager.Get();
        var sequence = new SequencialState();
        sequence.insert(0, new WaitSecondState(this, data.freeSpinTotalWinPopupDelayTime));
        sequence.insert(1, Make(state =>
        {
            long total = ShowRoundTotal();
            if (Popup() is not { } popup)
            {
                state.setDone();
                return;
            }
            string info = string.Format(CultureInfo.InvariantCulture, TEXT_FREESPIN_RESULT, Spin?.freespin_total_count ?? 0);
            popup.InitEndFreeSpinPop(total, info, () =>
            {
                SlotManager_Base.Instance?.reel_machine_base?.AllSymbolDimmed();
                state.setDone();
            });
        }));
        sequence.insert(2, Make(EndBigWin));
        sequence.insert(3, Make(static state =>
        {
            SlotSoundManager.Instance?.PlayBGM(nameof(SlotManager_Dunvale.EXTRA_CLIP.BgmBase), false, true);
            SlotManager_Base.Instance?.reel_machine_base?.AllSymbolLight();
            state.setDone();
        }));
        sequence.insert(4, new WaitSecondState(this, data.freeSpinEndBasePlayDelayTime));
        return sequence;
    }

    /// <summary>The scatters of the base reels celebrate once; the routine then waits as long as they play.</summary>
    public IEnumerator ProcessScatterAnimation()
    {
        scatterAniDuration = FreeSpinEndScatterEffect();
        yield return SlotCommonCallback.WaitForSecond(scatterAniDuration);
    }

    /// <summary>Every visible scatter of the base reels lit playing "win1" once; the length of the last one (0 without).</summary>
    public override float FreeSpinEndScatterEffect()
    {
        var machine = SlotManager_Base.Instance?.reel_machine_base;
        if (machine is null)
        {
            return 0f;
        }
        float seconds = 0f;
        int rows = SlotClientDataManager.Get().visibleRow;
        for (int reel = 0; reel < machine.reelControllList.Count; reel++)
        {
            for (int row = 0; row < rows; row++)
            {
                if (machine.GetSymbolTrim(reel, row) is { symbol_id: Consts_Dunvale.SYMBOL_SCATTER } scatter)
                {
                    scatter.Light();
                    if (scatter is Symbol_Dunvale dunvale)
                    {
                        dunvale.PlayAnimation(Symbol_Dunvale.ANI_STATE.WIN1, false);
                    }
                    seconds = scatter.GetAnimationDuration(Symbol_Dunvale.AniWin1);
                }
            }
        }
        return seconds;
    }

    private void EndBigWin(State state)
    {
        var spin = Spin;
        ReturnToBaseGame();
        var manager = SlotManager_Base.Instance;
        ResetScatterWinRoutine();
        scatterAniDuration = 0f;
        // The routine's first step runs as it starts: the scatters celebrate even when it is stopped at once.
        ScatterRoutine = Node.ActiveInHierarchy ? StartRoutine(ProcessScatterAnimation()) : null;
        long total = spin?.freespin_total_winmoney ?? 0;
        var tier = Results?.GetFreeSpinWinstate(total) ?? WinState.NORMAL;
        if (tier == WinState.NORMAL || SlotPopupManager.Instance?.GetPopup<PopBigWin>(PopBigWinName) is not { } popup)
        {
            CountFreeSpinTotalWithoutBigWin();
            ResetScatterWinRoutine();
            DoneAfter(state, 2f);
            return;
        }
        popup.PlayWinEffect(tier, total, false, () => CountFreeSpinBigWin(popup, tier, () =>
        {
            ResetScatterWinRoutine();
            DoneAfter(state, scatterAniDuration);
        }));
    }
}
