using System.Globalization;
using System.Numerics;
using Cardlume.SlotEngine;
using static Cardlume.Slots.Glimmerdeep.SubGameStateManager_Glimmerdeep;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>
/// Glimmerdeep's feature entries: free spins (the transition, then the two-ring wheel whose multiplier and count fly
/// onto the free reels), the bonus game (the transition, the board, then the bonus wheel whose multiplier and prize fly
/// to the bonus bar), and a retrigger's added wheel inside a free spin. The values are the result's, read when the tree
/// is built.
/// </summary>
public sealed class GlimmerdeepFeatureEntry(SubGameStateManager_Glimmerdeep states)
{
    /// <summary>Directing keys: the free-spin multiplier, the count, the added multiplier, the bonus multiplier, the bonus prize.</summary>
    private const uint DirFreeMulti = 0, DirFreeCount = 1, DirAddMulti = 2, DirBonusMulti = 3, DirBonusPrize = 4;

    private static long FreeMultiplier => GlimmerResults?.Option_bet_x ?? 1;

    private static int AwardedSpins => Results?.slotResultData.spinResult?.spin?.addFreeSpinNum ?? 0;

    /// <summary>The free spins' entry: the popup's delay (the free reels take the base board), then the transition.</summary>
    public SequencialState GetFreeSpinStartState()
    {
        var sequence = new SequencialState();
        sequence.insert(0, states.State_DelayNext(SlotClientDataManager.Get().freeSpinOpenPopupDelayTime));
        sequence.insert(0, states.State_ChangeToSameSymbolBase());
        sequence.insert(1, State_ReadyToTransition());
        sequence.insert(2, State_Transitions(ETYPE_SPIN.FREE));
        return sequence;
    }

    /// <summary>The bonus game's entry: the delay, the transition, then the board over hidden reels (cards dealt anew) and a clean slate.</summary>
    public SequencialState GetBonusGameStartState()
    {
        var sequence = new SequencialState();
        sequence.insert(0, states.State_DelayNext(SlotClientDataManager.Get().freeSpinOpenPopupDelayTime));
        sequence.insert(1, State_ReadyToTransition());
        sequence.insert(2, State_Transitions(ETYPE_SPIN.BONUS));
        sequence.insert(3, Make(state =>
        {
            states.IsBonusEnded = false;
            var manager = Glimmer;
            manager?.ReadyBonusSpinCurrent();
            manager?.PreSetPreCredit();
            manager?.ChangeBonus();
            manager?.bonusGame?.ResetCardStart();
            manager?.bonusGame?.ClearBar();
            states.StartRoutine(SlotCommonCallback.SetWaitUntil(static () => true, state.setDone));
        }));
        sequence.insert(4, states.SpinReadyState_Glimmerdeep());
        return sequence;
    }

    /// <summary>The buy panel hidden, the music stopped at once, the transition sound, the old winning coin 0.</summary>
    public State State_ReadyToTransition() => Make(state =>
    {
        if (SlotPopupManager.Instance?.GetPopup<PopBuyFeature>(PopBuyFeature.PopupName) is PopBuyFeature_Glimmerdeep buy)
        {
            buy.Node.SetActive(false);
        }
        SlotSoundManager.Instance?.StopBGM(false);
        SlotManager_Glimmerdeep.PlaySound("EffectPopupFreespinsTransition");
        GlimmerResults?.SetOldWinningCoin(0);
        state.setDone();
    });

    /// <summary>
    /// The transition of <paramref name="kind"/>: free-spin flag off, unskippable, lines cleared, its intro sound and
    /// effect; an auto spin saved and stopped, turbo and bought spin off; free spins: the carried multiplier 0 and the
    /// free reels' multiplier cleared; bonus: the bottom info empty and the bar's bonus texts the bet and nothing.
    /// Lasts the transition's time.
    /// </summary>
    public State State_Transitions(ETYPE_SPIN kind) => Make(state =>
    {
        var spin = Spin;
        if (spin is not null)
        {
            spin.FreeSpinFlag = false;
            spin.SetCurrentState(SpinState.NOSKIPABLE);
        }
        SlotPayLineManager.Instance?.ClearLines();
        SlotManager_Glimmerdeep.PlaySound(kind == ETYPE_SPIN.BONUS ? "EffectPopupBonusIntro" : "EffectPopupFreespinsIntro");
        states.OnOffTransitions(kind, true);
        if (spin is { autospin_flag: true })
        {
            spin.SaveAutoSpinData();
            spin.StopAutoSpin();
            spin.SetCurrentState(SpinState.NOSKIPABLE);
        }
        if (spin is not null)
        {
            spin.FreeSpinFlag = false;
            spin.TurboSpinFlag = false;
            spin.BuySpinFlag = false;
        }
        if (kind == ETYPE_SPIN.FREE)
        {
            if (Glimmer is { } manager)
            {
                manager.SavedMulti = 0;
            }
            if (Rules?.nextSlotSubGameKey == SlotRuleManager.GAME_TYPE_FREE_BASIC)
            {
                Glimmer?.GetReelMachineFreeSpin?.SetMultiple(string.Empty);
            }
        }
        else if (kind == ETYPE_SPIN.BONUS)
        {
            SlotBottomUI.Instance?.ChangeBottomInfo(string.Empty, string.Empty);
            if (SlotBottomUI_Glimmerdeep.GetInstancce() is { } bar)
            {
                bar.SetTextBonusBet(SlotStringUtil.GetComma(GlimmerResults?.Bet ?? 0));
                bar.SetTextMBonusulti(string.Empty);
            }
        }
        states.DoneAfter(state, SlotClientDataManager_Glimmerdeep.GetConfigData.totalTimeTransitionAfter);
    });

    /// <summary>The round's credit change and total 0, the bottom bar on the total.</summary>
    public State State_ReadyToFreeSpin() => Make(state =>
    {
        GlimmerResults?.SetCreditChange(0);
        Spin?.SetFreeSpinTotalWinMoney(0);
        SlotBottomUI.Instance?.ChangeBottomInfo(SlotStringUtil.GetComma(Spin?.freespin_total_winmoney ?? 0), SlotTextData.win);
        state.setDone();
    });

    /// <summary>The free-spin wheel shown and turned to the multiplier and count; it leaves a while after it stops.</summary>
    public SequencialState Sequence_WheelFreeSpinStart() =>
        Sequence_WheelStart(ETYPE_SPIN.FREE, "EffectWheelgameScatterIntro", FreeMultiplier, AwardedSpins, isAdd: false, onShown: null, onFinished: null);

    /// <summary>
    /// Once the free-spin wheel has stopped: the landed numbers placed, then flown (the multiplier onto the free
    /// reels' multiplier, the count to the bar) as the free reels replace the base reels; on the multiplier's arrival
    /// the counts are the award and the transition hides.
    /// </summary>
    public SequencialState Sequence_WheelFreeSpin()
    {
        long m = FreeMultiplier;
        int c = AwardedSpins;
        bool arrived = false;
        var sequence = new SequencialState();
        sequence.insert(0, states.State_FreeSpinWheelState());
        sequence.insert(1, states.State_DelayNext());
        sequence.insert(2, State_CreateObjectDir(m, c));
        sequence.insert(3, State_PlayDirecting(ok => arrived = ok, m));
        sequence.insert(4, states.WaitUntil(() => arrived));
        sequence.insert(5, Make(state =>
        {
            Glimmer?.GetReelMachineFreeSpin?.SetMultiple(m);
            if (Spin is { } spin)
            {
                spin.TotalFreeSpinCount = c;
                spin.FreeSpinLeftCount = c;
            }
            states.OnOffTransitions(ETYPE_SPIN.FREE, false);
            state.setDone();
        }));
        return sequence;
    }

    /// <summary>The free wheel's landed numbers leave their segments and the flights start from them (entries 0 and 1).</summary>
    public State State_CreateObjectDir(long multi, long count) => Make(state =>
    {
        SlotManager_Glimmerdeep.StopSound("EffectWheelgameScatterIntro");
        SlotManager_Glimmerdeep.PlaySound("EffectWheelgameScatterWin");
        SlotBottomUI_Glimmerdeep.GetInstancce()?.SetEmptyTextCount();
        PlaceLanded(ETYPE_SPIN.FREE, multi, count, DirFreeMulti, DirFreeCount);
        state.setDone();
    });

    /// <summary>The added wheel's landed numbers leave their segments and the flights start from them (entries 2 and 1).</summary>
    public State State_AddCreateObjectDir(long multi, long count) => Make(state =>
    {
        SlotManager_Glimmerdeep.PlaySound("EffectWheelgameScatterWin");
        PlaceLanded(ETYPE_SPIN.FREE, multi, count, DirAddMulti, DirFreeCount);
        state.setDone();
    });

    /// <summary>
    /// The free spins' numbers fly: the free reels' symbols rebuilt when the kind of free spins changed; after the
    /// middle pause the free music, the free reels shown, free-spin mode; the multiplier flies to the free reels'
    /// text (shown there on arrival, then <paramref name="onArrival"/>), the count to the bar. Ends as they leave.
    /// </summary>
    public State State_PlayDirecting(Action<bool> onArrival, long multi)
    {
        float middle = SlotClientDataManager_Glimmerdeep.GetConfigData.delayTimeMiddleDirecting;
        return Make(state =>
        {
            ChangeGeneratedSymbols();
            states.After(middle, () =>
            {
                var manager = Glimmer;
                manager?.PlayBgm();
                SlotManager_Glimmerdeep.PlaySound("EffectWheelgamePrizeMove");
                manager?.ChangeFreeSpin();
                if (Spin is { } spin)
                {
                    spin.FreeSpinFlag = true;
                }
                states.SetDepthResult(true);
                var (multiTarget, countTarget) = manager is null ? (Vector3.Zero, Vector3.Zero) : Targets(manager, ETYPE_SPIN.FREE);
                Fly(DirFreeMulti, MultiLabel(multi), multiTarget, () =>
                {
                    Glimmer?.GetReelMachineFreeSpin?.SetMultiple(multi);
                    SlotManager_Glimmerdeep.PlaySound("EffectWheelgamePrizeArrival");
                    onArrival(true);
                });
                Fly(DirFreeCount, CountLabel(AwardedCount(DirFreeCount)), countTarget, null);
                state.setDone();
            });
        });
    }

    /// <summary>The bonus wheel shown and turned to the multiplier and prize (the bar's bonus panel shown, picks off when it stops); it leaves a while after.</summary>
    public SequencialState Sequence_WheelBonusSpinStart() =>
        Sequence_WheelStart(ETYPE_SPIN.BONUS, "EffectWheelgameBonusIntro", GlimmerResults?.Option_bonus_bet_x ?? 1, GlimmerResults?.Option_bonus_pay ?? 0, isAdd: false,
            onShown: static () => SlotBottomUI_Glimmerdeep.GetInstancce()?.SetActiveBonusGameUI(),
            onFinished: static () =>
            {
                if (Glimmer?.bonusGame is { } board)
                {
                    board.IsClickEnable = false;
                }
            });

    /// <summary>
    /// Once the bonus wheel has stopped: the transition hidden, the landed numbers placed and flown to the bonus bar
    /// with the bonus music; on the multiplier's arrival the bar's bonus multiplier "X{n}", the bottom on the prize and
    /// the board's bar updated.
    /// </summary>
    public SequencialState Sequence_WheelBonusSpin()
    {
        long m = GlimmerResults?.Option_bonus_bet_x ?? 1;
        long p = GlimmerResults?.Option_bonus_pay ?? 0;
        float middle = SlotClientDataManager_Glimmerdeep.GetConfigData.delayTimeMiddleDirecting;
        bool arrived = false;
        var sequence = new SequencialState();
        sequence.insert(0, states.State_FreeSpinWheelState());
        sequence.insert(1, Make(state => states.After(SlotClientDataManager_Glimmerdeep.GetConfigData.delayTimeStartDirecting, () =>
        {
            states.OnOffTransitions(ETYPE_SPIN.BONUS, false);
            state.setDone();
        })));
        sequence.insert(2, Make(state =>
        {
            SlotManager_Glimmerdeep.StopSound("EffectWheelgameBonusIntro");
            SlotManager_Glimmerdeep.PlaySound("EffectWheelgameBonusWin");
            SlotBottomUI_Glimmerdeep.GetInstancce()?.SetEmptyTextCount();
            PlaceLanded(ETYPE_SPIN.BONUS, m, p, DirBonusMulti, DirBonusPrize);
            state.setDone();
        }));
        sequence.insert(3, Make(state => states.After(middle, () =>
        {
            var manager = Glimmer;
            manager?.PlayBgm();
            SlotManager_Glimmerdeep.PlaySound("EffectWheelgamePrizeMove");
            var (multiTarget, prizeTarget) = manager is null ? (Vector3.Zero, Vector3.Zero) : Targets(manager, ETYPE_SPIN.BONUS);
            Fly(DirBonusMulti, string.Format(CultureInfo.InvariantCulture, "X{0}", m), multiTarget, () =>
            {
                SlotManager_Glimmerdeep.PlaySound("EffectWheelgamePrizeArrival");
                arrived = true;
            });
            Fly(DirBonusPrize, SlotStringUtil.GetComma(p), prizeTarget, () => SlotBottomUI.Instance?.ChangeBottomInfo(SlotStringUtil.GetComma(p), SlotTextData.win));
            state.setDone();
        })));
        sequence.insert(4, states.WaitUntil(() => arrived));
        sequence.insert(5, Make(state =>
        {
            SlotBottomUI_Glimmerdeep.GetInstancce()?.SetTextMBonusulti(string.Format(CultureInfo.InvariantCulture, "X{0}", m));
            SlotBottomUI.Instance?.ChangeBottomInfo(SlotStringUtil.GetComma(p), SlotTextData.win);
            Glimmer?.bonusGame?.UpdateBottoUIMultiAndBet();
            state.setDone();
        }));
        return sequence;
    }

    /// <summary>Free-spin flag off; picks open on a fresh board.</summary>
    public State State_ReadyToBonusGame() => Make(state =>
    {
        if (Spin is { } spin)
        {
            spin.FreeSpinFlag = false;
        }
        Glimmer?.bonusGame?.ReadyBonus();
        state.setDone();
    });

    /// <summary>
    /// A retrigger (not on the last free spin): the music fades, the free wheel shows in its added look and turns to the
    /// added multiplier (the round's less the one carried) and the added count; it leaves a while after. Empty otherwise.
    /// </summary>
    public SequencialState Sequence_AddWheelFreeSpinStart()
    {
        if (!AddsSpins())
        {
            return new SequencialState();
        }
        return Sequence_WheelStart(ETYPE_SPIN.FREE, "EffectPopupFreespinsExtra", AddedMultiplier(), AwardedSpins, isAdd: true,
            onShown: static () => SlotSoundManager.Instance?.StopBGM(true), onFinished: null);
    }

    /// <summary>
    /// A retrigger's numbers: placed and flown; on the multiplier's arrival the carried multiplier is the round's and
    /// the free music starts again, on the count's the frame lights one more lamp; then the reels show the round's
    /// multiplier and the counts grow by the added spins. Empty without added spins.
    /// </summary>
    public SequencialState Sequence_AddWheelFreeSpin()
    {
        var sequence = new SequencialState();
        if (!AddsSpins())
        {
            return sequence;
        }
        long added = AddedMultiplier();
        int c = AwardedSpins;
        long round = FreeMultiplier;
        int left = Results?.slotResultData.spinResult?.spin?.leftNum ?? 0;
        bool arrived = false;
        sequence.insert(0, states.State_FreeSpinWheelState());
        sequence.insert(1, states.State_DelayNext());
        sequence.insert(2, State_AddCreateObjectDir(added, c));
        sequence.insert(3, State_AddPlayDirecting(ok => arrived = ok, added));
        sequence.insert(4, states.WaitUntil(() => arrived));
        sequence.insert(5, Make(state =>
        {
            Glimmer?.GetReelMachineFreeSpin?.SetMultiple(round);
            if (Spin is { } spin)
            {
                spin.TotalFreeSpinCount = spin.freespin_total_count + c;
                // The server's left count already holds the added spins.
                spin.FreeSpinLeftCount = left;
            }
            state.setDone();
        }));
        return sequence;
    }

    /// <summary>
    /// The added numbers fly after the middle pause: the multiplier to the free reels (on arrival the carried
    /// multiplier is the round's, the free music again, <paramref name="onArrival"/>), the count to the bar (the frame's
    /// next lamp on arrival). Ends with the multiplier's arrival.
    /// </summary>
    public State State_AddPlayDirecting(Action<bool> onArrival, long multi)
    {
        float middle = SlotClientDataManager_Glimmerdeep.GetConfigData.delayTimeMiddleDirecting;
        return Make(state => states.After(middle, () =>
        {
            var manager = Glimmer;
            SlotManager_Glimmerdeep.PlaySound("EffectWheelgamePrizeMove");
            var (multiTarget, countTarget) = manager is null ? (Vector3.Zero, Vector3.Zero) : Targets(manager, ETYPE_SPIN.FREE);
            Fly(DirAddMulti, MultiLabel(multi), multiTarget, () =>
            {
                if (Glimmer is { } now)
                {
                    now.SavedMulti = FreeMultiplierNow();
                }
                SlotManager_Glimmerdeep.PlaySound("EffectWheelgamePrizeArrival");
                onArrival(true);
                SlotSoundManager.Instance?.PlayBGM(SlotRuleManager_Glimmerdeep.IsMegaFreeSpin ? "BgmMegaspins" : "BgmFreespins", true, true);
                state.setDone();
            });
            Fly(DirFreeCount, CountLabel(AwardedCount(DirFreeCount)), countTarget, () =>
            {
                if (SlotManager_Base.Instance?.GetReelMachine is ReelMachine_Glimmerdeep machine)
                {
                    machine.IndexGrade++;
                }
            });
        }));
    }

    /// <summary>
    /// The free reels rebuild their columns when the kind of free spins (bought or not) differs from the last round's:
    /// each from the board's kept column of the new kind, else from the kind's strip.
    /// </summary>
    public void ChangeGeneratedSymbols()
    {
        if (SlotRuleManager_Glimmerdeep.IsMegaFreeSpin == SlotRuleManager_Glimmerdeep.IsMegaFreeSpinSaved || Glimmer?.GetReelMachineFreeSpin is not { } free)
        {
            return;
        }
        bool mega = SlotRuleManager_Glimmerdeep.IsMegaFreeSpin;
        foreach (var controller in free.reelControllList)
        {
            if (controller.reel is not Reel_Glimmerdeep reel)
            {
                continue;
            }
            if (mega)
            {
                reel.RemoveGenratedSymbolAndCreateCacheMegaSymbols();
            }
            else
            {
                reel.RemoveGenratedSymbolAndCreateCacheNormalSymbols();
            }
        }
    }

    // The wheel's turn: shown, turned, finished; then it leaves after the settings' pause.

    private SequencialState Sequence_WheelStart(ETYPE_SPIN kind, string sound, long multi, long price, bool isAdd, Action? onShown, Action? onFinished)
    {
        var sequence = new SequencialState();
        sequence.insert(0, Make(state =>
        {
            SlotManager_Glimmerdeep.PlaySound(sound, loop: !isAdd);
            onShown?.Invoke();
            if (!isAdd)
            {
                Spin?.SetFreeSpinTotalWinMoney(Results?.creditChange ?? 0);
            }
            Glimmer?.OnOffWheel(kind, true, isAdd);
            Glimmer?.StartWheel(multi, price);
            states.StartRoutine(SlotCommonCallback.SetWaitUntil(states._wheelFinished, () =>
            {
                onFinished?.Invoke();
                state.setDone();
            }));
        }));
        sequence.insert(1, Make(state => states.After(SlotClientDataManager_Glimmerdeep.GetConfigData.delayWheelOffTime, () =>
        {
            Glimmer?.OnOffWheel(kind, false, isAdd);
            state.setDone();
        })));
        return sequence;
    }

    private static bool AddsSpins() => AwardedSpins >= 1 && Rules is not { StartBaseSpinMode: true };

    private static long AddedMultiplier() => FreeMultiplier - (Glimmer?.SavedMulti ?? 0);

    private static long FreeMultiplierNow() => GlimmerResults?.Option_bet_x ?? 1;

    // The landed segments' numbers hidden; the flights start where they stood (a value its ring lacks starts nowhere and arrives at once).

    private void PlaceLanded(ETYPE_SPIN kind, long multi, long price, uint multiKey, uint priceKey)
    {
        _placed[multiKey] = null;
        _placed[priceKey] = null;
        if (Glimmer?.wheel is not { } wheel)
        {
            return;
        }
        _placed[multiKey] = wheel.GetOffWheelNumberIn(kind, multi)?.Position;
        _placed[priceKey] = wheel.GetOffWheelNumberOut(kind, price)?.Position;
        _placedValue[priceKey] = price;
        wheel.SetOffWheelNumberIn(kind, multi);
        wheel.SetOffWheelNumberOut(kind, price);
    }

    private readonly Vector3?[] _placed = new Vector3?[5];
    private readonly long[] _placedValue = new long[5];

    private long AwardedCount(uint key) => _placedValue[key];

    // A placed entry flies to its target; one never placed, or without its table entry, arrives at once.

    private void Fly(uint key, string label, Vector3 to, Action? arrive)
    {
        if (_placed[key] is not { } from || Glimmer?.DM is not { } directing || directing.GetDirectingData(key) is not { } entry)
        {
            arrive?.Invoke();
            return;
        }
        entry.startPos = from;
        entry.destPos = to;
        directing.PlayDirectingData(entry, label, arrive);
    }

    internal static string MultiLabel(long multi) => string.Format(CultureInfo.InvariantCulture, "x{0}", multi);

    private static string CountLabel(long count) => count.ToString(CultureInfo.InvariantCulture);

    private static (Vector3 Multi, Vector3 Price) Targets(SlotManager_Glimmerdeep manager, ETYPE_SPIN type)
    {
        if (type == ETYPE_SPIN.BONUS && manager.bonusGame is { } bonus)
        {
            var bar = bonus.Node.Find("BonusBar");
            var multi = bar?.Find("text_multi")?.Position ?? bonus.Node.Position;
            var pay = bar?.Find("text_pay")?.Position ?? bonus.Node.Position;
            return (multi, pay);
        }
        var free = manager.GetReelMachineFreeSpin?.Node;
        var text = free?.Find(ReelMachine_Glimmerdeep.MultipleName)?.Position ?? free?.Position ?? Vector3.Zero;
        var counter = SlotBottomUI.Instance?.Node.Position ?? text;
        return (text, counter);
    }
}
