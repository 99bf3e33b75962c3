using System.Collections;
using System.Globalization;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Morvath;

public sealed partial class SubGameStateManager_Morvath
{
    /// <summary>When the spin awards free spins, every free-spin reel takes the base reel's result and up dummies (a bonus shown as the power symbol).</summary>
    public State State_ChangeToSameSymbolBase() => Make(state =>
    {
        var results = Result;
        var source = BaseMachine;
        var target = FreeMachine;
        if (results is not null && results.IsScatterWinCheck() && source is not null && target is not null)
        {
            for (int i = 0; i < target.reelControllList.Count; i++)
            {
                if (target.Reel(i) is { } free && source.Reel(i) is { } reel && results.GetResultSymbolByReelIndex(i) is { } column)
                {
                    free.ChangeSymbolByBase(column, reel.GetlistUpDummySymbols);
                }
            }
        }
        state.setDone();
    });

    /// <summary>
    /// When the spin awards free spins: the visible columns of reels 1 and 3 kept (those holding a wild), and the fixed
    /// mega wilds of the free-spin reels made from them.
    /// </summary>
    public State State_FreeSpinReadyMegaSymbol() => Make(state =>
    {
        var results = Result;
        if (results is not null && results.IsScatterWinCheck())
        {
            foreach (int reel in MorvathMegaWilds.MegaReels)
            {
                if (results.GetResultSymbolByReelIndexTrim(reel) is { } trim)
                {
                    AddWildSymbolIdFreeSpin(reel, trim);
                }
            }
            MegaWilds.ClearSymbolMegaWildFree();
            foreach (int reel in MorvathMegaWilds.MegaReels)
            {
                if (FreeMachine?.Reel(reel) is { } free && results.GetResultSymbolByReelIndexTrim(reel) is { } trim)
                {
                    var column = new List<int>(trim);
                    column.Reverse();
                    free.CreateReadyMegaWild(column);
                    UpdateSymbolMegaWildFree(Consts_Morvath.IsAllWild(column), reel);
                }
            }
        }
        state.setDone();
    });

    /// <summary>The start popup with the spins won (the music stopped); ends as the popup closes, at once without one.</summary>
    public override State State_PopFreeSpin() => Make(state =>
    {
        if (Popup() is not { } popup)
        {
            state.setDone();
            return;
        }
        SlotSoundManager.Instance?.StopBGM(false);
        SlotManager_Morvath.PlaySFXExtra(SlotManager_Morvath.EXTRA_CLIP.EffectPopupFreespins);
        int count = Result?.slotResultData.spinResult?.spin?.addFreeSpinNum ?? 0;
        popup.OpenPopFreeSpin(TYPE_MORVATH.CONTENT_STARTMODE, count.ToString(CultureInfo.InvariantCulture), state.setDone);
    });

    /// <summary>The transition starts over (ends at once); once it has played, the free-spin music fades in and the transition hides.</summary>
    public override State State_FreeSpinTransition() => Make(state =>
    {
        SlotPopupManager.Instance?.Get(PopBuyFeature.PopupName)?.SetActive(false);
        SlotManager_Morvath.PlaySFXExtra(SlotManager_Morvath.EXTRA_CLIP.EffectIntroFreespins);
        OnOffTransitionFree(false);
        float t = OnOffTransitionFree(true);
        After(t, () =>
        {
            SlotSoundManager.Instance?.PlayBGM(SlotManager_Morvath.ExtraName(SlotManager_Morvath.EXTRA_CLIP.BgmFreespins), true, true);
            OnOffTransitionFree(false);
        });
        state.setDone();
    });

    /// <summary>The free-spin counts from the result's spin record.</summary>
    public override State State_SetFreeSpinCount() => Make(state =>
    {
        if (Result?.slotResultData.spinResult?.spin is { } record)
        {
            SM_Morvath.Instance?.SetFreeSpinCount(record);
        }
        state.setDone();
    });

    /// <summary>
    /// Free-spin mode: auto spin saved and stopped, the free-spin flag on, turbo and bought spin off, the lines
    /// cleared, the round's total from the triggering spin, the free-spin reels shown with the fixed mega wilds under
    /// the frame; ends after the first-play delay.
    /// </summary>
    public override State State_FreeSpinReady() => Make(state =>
    {
        EnterFreeSpinMode();
        SM_Morvath.Instance?.SetActiveReelMachine();
        foreach (var mega in listFixedAbovelMegaWildFree)
        {
            mega.UpdateDepthMask(Symbol.TypeDepth.UNDER_FRAME, 400);
        }
        FreeMachine?.InitSettingDepth();
        DoneAfter(state, SlotClientDataManager.Get().freeSpinFirstPlayDelayTime);
    });

    /// <summary>A free spin of the round.</summary>
    public SequencialState Sequence_FreeSpin()
    {
        var data = SlotClientDataManager.Get();
        var tree = new SequencialState();
        tree.insert(0, FreeMachine?.Sequence_Spin() ?? (State)new SequencialState());
        tree.insert(0, SpinBottomUITextState());
        tree.insert(1, State_DelayNext(data.reelStopAfterWaitTime));
        tree.insert(2, MegaWilds.Sequence_PlayMegaWildFree());
        tree.insert(3, MegaWilds.State_NoWinWildAndPower());
        tree.insert(4, MegaWilds.State_MegaWildOffFree());
        tree.insert(5, PowerUp.Sequence_DelayNoMulti());
        tree.insert(5, Result is { IsHaveWinWild: true } ? Sequence_WildMultiple() : Sequence_WildMultipleNoWin());
        tree.insert(6, State_DrawPayLineFreeSpin());
        tree.insert(7, WinFreeBottomUITextState());
        tree.insert(8, StopDrawPayLineStateFreeSpin());
        tree.insert(8, PowerUp.State_AllOffEffectWildSymbol());
        tree.insert(9, WinDelayState());
        tree.insert(10, Sequence_NextBaseSpin());
        tree.insert(11, CheckLimitCoinState());
        tree.insert(12, State_DelayNext());
        tree.insert(13, State_ChangeFreespinFlag());
        return tree;
    }

    /// <summary>A real win starts the repeated all-lines display, which goes on during the win count (skippable).</summary>
    public State State_DrawPayLineFreeSpin() => Make(state =>
    {
        if (IsNotWin)
        {
            state.setDone();
            return;
        }
        StopSymbolWinAniRoutine();
        StartWinRoutine(WinSymbolPaylineRepeate_Morvath(0, 0, true));
        DoneAfter(state, 0f);
    }, skippable: true);

    public State StopDrawPayLineStateFreeSpin() => Make(state =>
    {
        StopSymbolWinAniRoutine();
        SlotPayLineManager.Instance?.ClearLines();
        state.setDone();
    });

    /// <summary>The total-win popup with the round's total and its line-bet line; ends as it closes, at once without one.</summary>
    public override State State_ChangeBasePopBuyFeature() => Make(state =>
    {
        SlotPopupManager.Instance?.Get(PopBuyFeature.PopupName)?.SetActive(false);
        var popup = Popup();
        SlotSoundManager.Instance?.StopBGM(false);
        long total = Spin?.freespin_total_winmoney ?? 0;
        SlotBottomUI.Instance?.ChangeBottomInfo(SlotStringUtil.GetComma(total), SlotTextData.win);
        long lineBet = Rules?.LineBetMoney ?? 0;
        string info = SlotStringUtil.GetColorTextLineBet(lineBet == 0 ? 0 : total / lineBet, Spin?.freespin_total_count ?? 0);
        if (popup is null)
        {
            state.setDone();
            return;
        }
        popup.OpenPopFreeSpin(TYPE_MORVATH.CONTENT_ENDMODE, string.Format(CultureInfo.InvariantCulture, "{0}|{1}", total, info), state.setDone);
    });

    /// <summary>The base game back: auto spin as saved, its music, the base reels with their mega wilds, the machine waiting, the buy panel open but inactive.</summary>
    public override State State_ChangeBaseReady() => Make(state =>
    {
        Spin?.LoadAutoSpinData();
        var manager = SM_Morvath.Instance;
        manager?.PlayBgm();
        manager?.SetActiveReelMachine();
        BaseMachine?.AllOnMegaWild();
        if (manager is not null)
        {
            manager.ManagerState = SlotManagerState.Waiting;
        }
        if (SlotPopupManager.Instance?.GetPopup<PopBuyFeature>(PopBuyFeature.PopupName) is { } buy)
        {
            buy.OpenPop();
            buy.Deactive();
        }
        state.setDone();
    });

    /// <summary>A round total that is no big win: the base reels' bonus effect, the credit at once, the total cleared a second later.</summary>
    public override State State_ChangeBasePopupNormalWin() => FreeSpinTotalNormalWinState(StartBonusEffect, () => BonusAniDuration);

    /// <summary>
    /// A round total that is a big win: the bonus effect beside the big-win popup, then the coin burst and the total
    /// counted into the top bar; without the popup the credit is set at once.
    /// </summary>
    public override State State_ChangeBasePopBigWin() => FreeSpinTotalBigWinState(StartBonusEffect, () => BonusAniDuration);

    /// <summary>The base music without fade, the base reels lit, the fixed mega wilds released; ends after the end delay.</summary>
    public override State State_ChangeBaseSpinResetState() => Make(state =>
    {
        SlotSoundManager.Instance?.PlayBGM(SlotManager_Morvath.ExtraName(SlotManager_Morvath.EXTRA_CLIP.BgmBase), false, true);
        BaseMachine?.AllSymbolLight();
        MegaWilds.RemoveSymbolMegaWildFree();
        DoneAfter(state, SlotClientDataManager.Get().freeSpinEndBasePlayDelayTime);
    });

    /// <summary>Shows or hides the transition; the longest sequence under it.</summary>
    public float OnOffTransitionFree(bool isActive)
    {
        TransitionFreeGO?.SetActive(isActive);
        return UtilSlot.GetChildSequenceMaxTime(TransitionFreeGO);
    }

    /// <summary>The bonus routine: the effect's length, then a wait as long.</summary>
    public IEnumerator ProcessBonusAnimation()
    {
        BonusAniDuration = FreeSpinEndPlayBonusEffect();
        yield return SlotCommonCallback.WaitForSecond(BonusAniDuration);
    }

    /// <summary>Every base reel's bonus direction (its bonus symbols and the base mega wilds play "win"); the longest, after which the mega wilds go back under their reels.</summary>
    public float FreeSpinEndPlayBonusEffect()
    {
        var machine = BaseMachine;
        if (machine is null)
        {
            return 0f;
        }
        float longest = 0f;
        for (int i = 0; i < machine.reelControllList.Count; i++)
        {
            if (machine.Reel(i) is { } reel)
            {
                longest = MathF.Max(longest, reel.PlayBonusDirection());
            }
        }
        machine.AllResetParentWinMegaWild();
        return longest;
    }

    /// <summary>Stops the bonus routine when it runs (its animations go on).</summary>
    public new void ResetScatterWinRoutine()
    {
        if (BonusRoutine is { } routine)
        {
            routine.Stop();
            BonusRoutine = null;
        }
    }

    private void StartBonusEffect()
    {
        if (SlotClientDataManager.Get().allWinSymbolDimmedUse)
        {
            BaseMachine?.AllSymbolDimmed();
        }
        ResetScatterWinRoutine();
        BonusAniDuration = 0f;
        BonusRoutine = Node.ActiveInHierarchy ? StartRoutine(ProcessBonusAnimation()) : null;
    }

    private static PopFreeSpin_Morvath? Popup() => SlotPopupManager.Instance?.GetPopup<PopFreeSpin_Morvath>();
}
