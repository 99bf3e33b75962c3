using System.Collections;
using System.Globalization;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>
/// The end of free spins: the round's multiplier flies into the free-spin popup, which counts from the plain pay up to
/// the pay times the multiplier; then the base reels with their scatters looping, the big-win popup of the total, and
/// the base game. The big-win group and the symbols' loop are shared with the bonus game's end.
/// </summary>
public sealed partial class SubGameStateManager_Glimmerdeep
{
    /// <summary>The round's kind of free spins stored for the next entry; the free reels' symbol cache of that kind refilled.</summary>
    public State State_CachedResultData() => Make(state =>
    {
        SlotRuleManager_Glimmerdeep.IsMegaFreeSpinSaved = SlotRuleManager_Glimmerdeep.IsMegaFreeSpin;
        if (Glimmer?.GetReelMachineFreeSpin is { } free)
        {
            if (SlotRuleManager_Glimmerdeep.IsMegaFreeSpin)
            {
                free.ClearListCachedMegaSymbolIDs();
            }
            else
            {
                free.ClearListCachedNormalSymbolIDs();
            }
        }
        state.setDone();
    });

    /// <summary>
    /// The round's end, built with the last free spin's tree: the popup's delay; the multiplier's flight into the popup
    /// (above 1); the popup's count of the total; the big-win group; the base reels lit with the base music; the pause
    /// before the base game plays.
    /// </summary>
    public SequencialState GetBaseStartState()
    {
        long x = GlimmerResults?.Option_bet_x ?? 1;
        long pay = GlimmerResults?.Option_pay ?? 0;
        bool presented = x > 1;
        long total = checked(x * pay);
        var data = SlotClientDataManager.Get();
        var sequence = new SequencialState();
        sequence.insert(0, State_DelayNext(data.freeSpinTotalWinPopupDelayTime));
        sequence.insert(1, presented ? Sequence_LastMultiDir(x) : new SequencialState());
        sequence.insert(2, State_LastMultiDir(presented));
        sequence.insert(3, Sequence_BigWinPopup(total, () =>
        {
            Spin?.SetFreeSpinTotalWinMoney(0);
            SetDepthResult(true);
        }, () =>
        {
            Spin?.LoadAutoSpinData();
            ResetScatterWinRoutine();
        }));
        sequence.insert(4, State_AllSymbolLight());
        sequence.insert(5, State_DelayNext(data.freeSpinEndBasePlayDelayTime));
        return sequence;
    }

    /// <summary>
    /// The round's multiplier presented: the popup opens on the plain pay (the music stopped), the multiplier shows on
    /// the free reels for the popup's start time, then flies to the popup's total, lighting the popup's effects on
    /// arrival; ends 0.1 s later. The times are the settings' free-spin popup values.
    /// </summary>
    public SequencialState Sequence_LastMultiDir(long multi)
    {
        var config = SlotClientDataManager_Glimmerdeep.GetConfigData;
        string label = MultiLabel(multi);
        var sequence = new SequencialState();
        sequence.insert(0, Make(state =>
        {
            if (FreeSpinPopup() is PopFreeSpin_Glimmerdeep popup)
            {
                long pay = GlimmerResults?.Option_pay ?? 0;
                SlotSoundManager.Instance?.StopBGM(false);
                SlotBottomUI.Instance?.ChangeBottomInfo(SlotStringUtil.GetComma(pay), SlotTextData.win);
                popup.InitBeforeEndFreeSpinPop(pay, string.Empty);
            }
            DoneAfter(state, config.GetFindDirPopupFreeSpinDataa(ConfigData_Glimmerdeep.DELAYPOPUPFREESPIN_READYTIME));
        }));
        sequence.insert(1, Make(state =>
        {
            if (Glimmer?.DM is not { } directing)
            {
                state.setDone();
                return;
            }
            // The number appears in place first: a copy of the popup's entry going nowhere, for the start time.
            var from = MultiplierPosition();
            var appear = directing.GetDirectingData(5)?.Clone() ?? new DirectingManager.DirectingData();
            appear.startGO = null;
            appear.destGO = null;
            appear.startPos = from;
            appear.destPos = from;
            appear.isBezierPath = false;
            appear.delayTime = 0f;
            appear.time = config.GetFindDirPopupFreeSpinDataa(ConfigData_Glimmerdeep.DELAYPOPUPFREESPIN_STARTTIME);
            SlotManager_Glimmerdeep.PlaySound("EffectWheelgameScatterWin");
            directing.PlayDirectingData(appear, label, state.setDone);
        }));
        sequence.insert(2, Make(state =>
        {
            var popup = FreeSpinPopup();
            Glimmer?.GetReelMachineFreeSpin?.SetMultiple(string.Empty);
            if (Glimmer?.DM is not { } directing || directing.GetDirectingData(5) is not { } entry)
            {
                state.setDone();
                return;
            }
            entry.startPos = MultiplierPosition();
            entry.destPos = popup?.Node.Find(PopupTotalPath)?.Position ?? popup?.Node.Position ?? entry.startPos;
            entry.time = config.GetFindDirPopupFreeSpinDataa(ConfigData_Glimmerdeep.DURINGPOPUPFREESPIN_DIRTIME);
            directing.PlayDirectingData(entry, label, () =>
            {
                SlotManager_Glimmerdeep.PlaySound("EffectPopupPrizeArrival");
                if (FreeSpinPopup() is PopFreeSpin_Glimmerdeep own)
                {
                    own.OnOffSFX(true);
                    own.OnOffEndModeSFX(true);
                }
                DoneAfter(state, 0.1f);
            });
        }));
        return sequence;
    }

    /// <summary>
    /// The free-spin popup's end face: the frame's lamps out, the round's total x × P, the popup counting to it from P
    /// (from 0 without a multiplier, the music then stopped here) with its line; ends as the popup closes, the bottom on
    /// the total. Without the popup the total shows on the bottom bar and the state ends at once.
    /// </summary>
    public State State_LastMultiDir(bool isMulti)
    {
        long x = GlimmerResults?.Option_bet_x ?? 1;
        long pay = GlimmerResults?.Option_pay ?? 0;
        return Make(state =>
        {
            if (SlotManager_Base.Instance?.GetReelMachine is ReelMachine_Glimmerdeep machine)
            {
                machine.IndexGrade = 0;
            }
            long total = checked(x * pay);
            Spin?.SetFreeSpinTotalWinMoney(total);
            SlotBottomUI.Instance?.ChangeBottomInfo(string.Empty, string.Empty);
            var popup = FreeSpinPopup();
            if (!isMulti)
            {
                SlotSoundManager.Instance?.StopBGM(false);
            }
            void Closed()
            {
                if (popup is PopFreeSpin_Glimmerdeep own)
                {
                    own.OnOffSFX(false);
                    own.OnOffEndModeSFX(false);
                }
                SlotBottomUI.Instance?.ChangeBottomInfo(SlotStringUtil.GetComma(Spin?.freespin_total_winmoney ?? total), SlotTextData.win);
                SlotSoundManager.Instance?.PlayBGM(Consts_Glimmerdeep.Clip("BgmBase"), true, true);
                state.setDone();
            }
            if (popup is null)
            {
                Closed();
                return;
            }
            long from = x == 1 ? 0 : pay;
            popup.OpenPopFreeSpin(PopFreeSpin_NewGeneration.TYPE_STATE.CONTENT_ENDMODE,
                total.ToString(CultureInfo.InvariantCulture) + "|" + EndLine(total) + (from > 0 ? "|" + from.ToString(CultureInfo.InvariantCulture) : ""), Closed);
        });
    }

    /// <summary>Every base symbol lit; the base music.</summary>
    public State State_AllSymbolLight() => Make(state =>
    {
        Glimmer?.GetReelMachineBaseSpin?.AllSymbolLight();
        SlotSoundManager.Instance?.PlayBGM(nameof(SlotManager_Glimmerdeep.EXTRA_CLIP.BgmBasespins), true, true);
        state.setDone();
    });

    /// <summary>The big-win group after free spins: the base game readied, the scatters' loop with the small-win path, the big-win popup.</summary>
    public SequencialState Sequence_BigWinPopup(long total, Action? onComplete, Action? onExtra)
    {
        var sequence = new SequencialState();
        sequence.insert(0, State_ReadyBigWinPopup(onExtra));
        sequence.insert(0, State_WinStateNormal(total));
        sequence.insert(0, State_PopBigWin(total, onComplete, ResetScatterWinRoutine));
        return sequence;
    }

    /// <summary>The base reels shown, the manager waiting, the result depth on; <paramref name="onExtra"/>; the buy panel open but inactive; dimmed when the client data dims.</summary>
    public State State_ReadyBigWinPopup(Action? onExtra) => Make(state =>
    {
        var manager = Glimmer;
        manager?.ChangeBaseSpin();
        if (manager is not null)
        {
            manager.ManagerState = SlotManagerState.Waiting;
        }
        SetDepthResult(true);
        onExtra?.Invoke();
        if (SlotPopupManager.Instance?.GetPopup<PopBuyFeature>(PopBuyFeature.PopupName) is PopBuyFeature_Glimmerdeep buy)
        {
            buy.OpenPop();
            buy.Deactive();
        }
        if (SlotClientDataManager.Get().allWinSymbolDimmedUse)
        {
            ReelMachine?.AllSymbolDimmed();
        }
        state.setDone();
    });

    /// <summary>
    /// The scatters loop on the base reels; a total that makes no big win goes to the credit at once and the state ends
    /// one pass later, the loop stopped (a big win leaves both to the popup).
    /// </summary>
    public State State_WinStateNormal(long winMoney) => Make(state =>
    {
        StartSymbolLoop(ScatterAnimationRoutine());
        if (Results?.SetResultWinState(winMoney) is not WinState.NORMAL and not null)
        {
            state.setDone();
            return;
        }
        CountFreeSpinTotalWithoutBigWin();
        After(scatterAniDuration, () =>
        {
            ResetScatterWinRoutine();
            state.setDone();
        });
    });

    /// <summary>
    /// The big-win popup of <paramref name="total"/> (the buy panel live again first): its effect counts up; then the
    /// coin effect, the popup hidden shortly after, and 2 s later the top bar counting the round's total, whose end
    /// calls <paramref name="onCounting"/> and, after the loop's pass, shows the total on the bottom bar and calls
    /// <paramref name="onComplete"/>. No big win: ends at once. A big win without the popup goes to the credit at once
    /// and completes.
    /// </summary>
    public State State_PopBigWin(long total, Action? onComplete, Action? onCounting) => Make(state =>
    {
        CompleteBuyFeature();
        var tier = Results?.SetResultWinState(total) ?? WinState.NORMAL;
        if (tier == WinState.NORMAL)
        {
            state.setDone();
            return;
        }
        void Complete()
        {
            SlotBottomUI.Instance?.ChangeBottomInfo(SlotStringUtil.GetComma(total), SlotTextData.win);
            onComplete?.Invoke();
            state.setDone();
        }
        if (SlotPopupManager.Instance?.GetPopup<PopBigWin>(PopBigWinName) is not { } popup)
        {
            CountFreeSpinTotalWithoutBigWin();
            onCounting?.Invoke();
            Complete();
            return;
        }
        popup.PlayWinEffect(tier, total, false, () =>
        {
            SlotTopUI.Instance?.WinCoinFxOn((int)(Results?.CurrentWinState ?? tier));
            After(BigWinHideDelay, () => popup.Node.SetActive(false));
            After(BigWinTopCountDelay, () =>
            {
                void Counted()
                {
                    onCounting?.Invoke();
                    After(scatterAniDuration, Complete);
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
        });
    });

    /// <summary>One pass: the base reels dimmed, each visible scatter lit playing "win"; the last one's length (0 without one).</summary>
    public override float FreeSpinEndScatterEffect() => PlayBaseSymbols(Consts_Glimmerdeep.SYMBOL_SCATTER);

    private static float PlayBaseSymbols(int id)
    {
        if (Glimmer?.GetReelMachineBaseSpin is not { } machine)
        {
            return 0f;
        }
        machine.AllSymbolDimmed();
        int rows = SlotClientDataManager.Get().visibleRow;
        float t = 0f;
        for (int col = 0; col < machine.reelControllList.Count; col++)
        {
            for (int row = 0; row < rows; row++)
            {
                if (machine.GetSymbolTrim(col, row) is { } symbol && symbol.symbol_id == id)
                {
                    symbol.Light();
                    symbol.SetAnimation(Consts_Common.MOTION_WIN, false);
                    t = symbol.GetAnimationDuration(Consts_Common.MOTION_WIN);
                }
            }
        }
        return t;
    }

    // The loop restarted; its first pass runs now and sets its length.
    private void StartSymbolLoop(IEnumerator loop)
    {
        ResetScatterWinRoutine();
        scatterAniDuration = 0f;
        scatterRoutine = Node.ActiveInHierarchy ? StartRoutine(loop) : null;
    }
}
