using System.Collections;
using System.Globalization;
using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>
/// Glimmerdeep's spin trees. The base game: the reels, the wins with the big-win popup, the count-ups and the line
/// cycle, the scatter or bonus symbols' celebration, then the entry into the coming feature: free spins (their popup,
/// the transition, and the two-ring wheel whose multiplier and spin count fly onto the free reels) or the bonus game
/// (its transition, the board shown, the bonus wheel whose multiplier and prize fly to the bonus bar, picks open). A
/// free spin: the reels, the wins, a retrigger's popup, and on the last spin the return to the base game with the
/// round's plain pay times its multiplier. The bonus game's end (<see cref="SequencStart_CompleteChangeBaseSpin"/>)
/// shows its pay times its multiplier and hands the machine back to the base game.
/// </summary>
public sealed partial class SubGameStateManager_Glimmerdeep : SubGameStateManager_NewGeneration
{
    /// <summary>The wheels and the transitions by feature.</summary>
    public enum ETYPE_SPIN
    {
        NONE = 0,
        BASIC = 1,
        FREE = 2,
        BONUS = 3,
    }

    private readonly Dictionary<ETYPE_SPIN, Node?> dicTransitions = new();
    private readonly Func<bool> _wheelFinished = static () => SM_Glimmerdeep.Instance is not { } manager || manager.IsFinishedWheel;

    public static SubGameStateManager_Glimmerdeep? GetInstance() => Instance as SubGameStateManager_Glimmerdeep;

    protected override string? TransitionFreePath => Consts_Glimmerdeep.TransitionFreePath;

    private static SlotManager_Glimmerdeep? Glimmer => SM_Glimmerdeep.Instance;

    private static SlotResultManager_Glimmerdeep? GlimmerResults => SlotResultManager_Glimmerdeep.GetInstance();

    /// <summary>Whether the last bonus game's end has run to its end (the machine is back in the base game).</summary>
    public bool IsBonusEnded { get; private set; } = true;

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

    /// <summary>The base game's tree; after the celebration, the bonus game's entry when it comes next (free spins enter through the engine's steps).</summary>
    public override SequencialState Sequence_BaseSpin()
    {
        var machine = Glimmer?.GetReelMachineBaseSpin;
        var feature = new SequencialState();
        feature.insert(0, State_ScatterWinEffectStat());
        feature.insert(0, State_BonusSymbolEffect());
        if (SlotRuleManager_Glimmerdeep.GetInstance() is { StartBonusModeFromBaseSpin: true })
        {
            feature.insert(1, Sequence_BonusGameStart());
        }
        return Sequence_BaseSpinOf(machine?.Sequence_Spin() ?? new SequencialState(), scatter: feature);
    }

    /// <summary>
    /// A free spin: 0 the free reels and the bottom text; 1 a wait; 2 the wins and the option view; 3 the win count; 4 the end of the win
    /// display; 5 a retrigger's added wheel and the round's multiplier on the reels; 6 the win delay; 7 the return to the base game; 8 the limit dialog; 9 and 10
    /// the end delays.
    /// </summary>
    public override SequencialState Sequence_FreeSpin()
    {
        var data = SlotClientDataManager.Get();
        var machine = Glimmer?.GetReelMachineFreeSpin;
        var tree = new SequencialState();
        tree.insert(0, machine?.Sequence_Spin() ?? new SequencialState());
        tree.insert(0, SpinBottomUITextState());
        tree.insert(0, State_ReelEffectOff());
        tree.insert(1, State_DelayNext(data.reelStopAfterWaitTime));
        tree.insert(1, State_StopScatterOnly());
        tree.insert(2, State_DrawPayLineFreeSpin());
        tree.insert(2, ViewOptionState());
        tree.insert(3, WinFreeBottomUITextState_Glimmerdeep());
        tree.insert(4, State_StopDrawPayLineFreeSpin());
        tree.insert(5, Sequence_AddWheelFreeSpin());
        tree.insert(5, State_RoundMultiple());
        tree.insert(6, WinDelayState());
        tree.insert(7, Sequence_NextBaseSpin());
        tree.insert(8, CheckLimitCoinState());
        tree.insert(9, State_DelayNext());
        tree.insert(10, SpinEndDelayState());
        return tree;
    }

    /// <summary>The dim flags of the last free spin's anticipation cleared.</summary>
    public State State_ReelEffectOff() => Make(state =>
    {
        ReelController_Glimmerdeep.SetIsReeEffectOff();
        state.setDone();
    });

    /// <summary>The free reels stopped: their inner scatters leave the scatter-only look (not in the bonus game).</summary>
    public State State_StopScatterOnly() => Make(state =>
    {
        if (!SlotRuleManager_Glimmerdeep.IsBonusGame && Glimmer?.GetReelMachineFreeSpin is { } machine)
        {
            foreach (var controller in machine.reelControllList)
            {
                (controller.reel as Reel_Glimmerdeep)?.StopAnimationOnlySctter();
            }
        }
        state.setDone();
    });

    /// <summary>The option view redraws the round's multiplier and pay.</summary>
    public State ViewOptionState() => Make(state =>
    {
        GlimmerResults?.RaiseChangeOption();
        state.setDone();
    });

    /// <summary>A free spin's win counted on the bar, a big one in the machine's big-win popup.</summary>
    public State WinFreeBottomUITextState_Glimmerdeep() => WinFreeBottomUITextState(PopFreeSpinWin_Glimmerdeep.PopupName);

    /// <summary>The free spin's wins (skippable): none without a win; otherwise the all-wins cycle, the state ending a frame later.</summary>
    public State State_DrawPayLineFreeSpin() => Make(state =>
    {
        if (Results is not { WinCheck: true } results || results.listWinWindowInfoData.Count == 0)
        {
            state.setDone();
            return;
        }
        StartWinRoutine(WinCycleOf(0, 0, true, free: true));
        DoneAfter(state, 0f);
    }, skippable: true);

    /// <summary>The free reels show the round's multiplier as this spin reports it (a retrigger may raise it); ends.</summary>
    public State State_RoundMultiple() => Make(state =>
    {
        // A spin that adds spins shows the raised multiplier when the added wheel's number lands.
        bool added = (Results?.slotResultData.spinResult?.spin?.addFreeSpinNum ?? 0) > 0;
        if (Rules is not { StartBaseSpinMode: true } && !added && GlimmerResults is { } results)
        {
            Glimmer?.GetReelMachineFreeSpin?.SetMultiple(results.Option_bet_x);
        }
        state.setDone();
    });

    /// <summary>After a win: the cycle stops and the win shows at least half a second; ends.</summary>
    public State State_StopDrawPayLineFreeSpin() => Make(state =>
    {
        if (Results is not { WinCheck: true })
        {
            state.setDone();
            return;
        }
        StopSymbolWinAniRoutine();
        DoneAfter(state, LeastWinShowTime);
    });

    /// <summary>The round's pay reported so far and the carried multiplier reset, the free reels' multiplier cleared.</summary>
    public State State_ReadyToFreeSpin() => Make(state =>
    {
        GlimmerResults?.SetOldWinningCoin(0);
        if (Glimmer is { } manager)
        {
            manager.SavedMulti = 0;
        }
        Glimmer?.GetReelMachineFreeSpin?.SetMultiple(string.Empty);
        ChangeGeneratedSymbols();
        state.setDone();
    });

    /// <summary>The free-spin wheel turned to the spin's multiplier and count, both flying onto the free reels.</summary>
    public SequencialState Sequence_WheelFreeSpin() =>
        Sequence_Wheel(ETYPE_SPIN.FREE, GlimmerResults?.Option_bet_x ?? 1, Results?.slotResultData.spinResult?.spin?.addFreeSpinNum ?? 0);

    /// <summary>The bonus wheel turned to the starting multiplier and prize, both flying to the bonus bar.</summary>
    public SequencialState Sequence_WheelBonusSpin() =>
        Sequence_Wheel(ETYPE_SPIN.BONUS, GlimmerResults?.Option_bonus_bet_x ?? 1, GlimmerResults?.Option_bonus_pay ?? 0);

    /// <summary>Picks open on a fresh board.</summary>
    public State State_ReadyToBonusGame() => Make(state =>
    {
        Glimmer?.bonusGame?.ReadyBonus();
        state.setDone();
    });

    /// <summary>
    /// The free spins' own entry steps after the engine's (popup, transition, counts, free-spin mode): the round's pay
    /// reported so far reset, then the two-ring wheel turns to the spin's multiplier and count, both fly onto the free
    /// reels, and the wheel hides.
    /// </summary>
    protected override void AddFreeSpinStartSteps(SequencialState sequence, int order)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        long multi = GlimmerResults?.Option_bet_x ?? 1;
        long count = Results?.slotResultData.spinResult?.spin?.addFreeSpinNum ?? 0;
        sequence.insert(order, State_ReadyToFreeSpin());
        sequence.insert(order + 1, Sequence_WheelFreeSpin());
        sequence.insert(order + 2, Make(state =>
        {
            Glimmer?.GetReelMachineFreeSpin?.SetMultiple(multi);
            if (Spin is { } spin && count > 0)
            {
                spin.TotalFreeSpinCount = (int)count;
                spin.FreeSpinLeftCount = (int)count;
            }
            OnOffTransitions(ETYPE_SPIN.FREE, false);
            state.setDone();
        }));
    }

    /// <summary>The return steps: the round's total is its plain pay times its multiplier; the multiplier text cleared.</summary>
    protected override void AddReturnSteps(SequencialState sequence, int order)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        long multi = GlimmerResults?.Option_bet_x ?? 1;
        long pay = GlimmerResults?.Option_pay ?? 0;
        sequence.insert(order, Make(state =>
        {
            if (SlotManager_Base.Instance?.GetReelMachine is ReelMachine_Glimmerdeep machine)
            {
                machine.IndexGrade = 0;
            }
            Spin?.SetFreeSpinTotalWinMoney(checked(multi * pay));
            SlotRuleManager_Glimmerdeep.IsMegaFreeSpinSaved = SlotRuleManager_Glimmerdeep.IsMegaFreeSpin;
            state.setDone();
        }));
        if (multi > 1)
        {
            sequence.insert(order, Sequence_LastMultiDir(multi));
        }
    }

    /// <summary>
    /// The round's multiplier flies into the total-win popup: after the popup's delay and its ready wait (the music
    /// stopped), the multiplier shows on the free reels for the popup's start wait, then flies to the popup's total;
    /// ends 0.1 seconds after its arrival. The waits are the settings' free-spin popup values.
    /// </summary>
    public SequencialState Sequence_LastMultiDir(long multi)
    {
        var config = SlotClientDataManager_Glimmerdeep.GetConfigData;
        string label = string.Format(CultureInfo.InvariantCulture, "x{0}", multi);
        var sequence = new SequencialState();
        sequence.insert(0, State_DelayNext(SlotClientDataManager.Get().freeSpinTotalWinPopupDelayTime));
        sequence.insert(1, Make(state =>
        {
            SlotSoundManager.Instance?.StopBGM(false);
            DoneAfter(state, config.GetFindDirPopupFreeSpinDataa(ConfigData_Glimmerdeep.DELAYPOPUPFREESPIN_READYTIME));
        }));
        sequence.insert(2, Make(state =>
        {
            if (Glimmer?.DM is not { } directing)
            {
                state.setDone();
                return;
            }
            // The popup stands on the round's plain pay while the multiplier comes to it.
            if (FreeSpinPopup() is PopFreeSpin_Glimmerdeep before)
            {
                long pay = GlimmerResults?.Option_pay ?? 0;
                before.InitBeforeEndFreeSpinPop(pay, EndLine(checked(pay * multi)));
            }
            // The number appears in place first: a copy of the popup's entry going nowhere, for the start wait.
            var from = MultiplierPosition();
            SlotManager_Glimmerdeep.PlaySound("EffectWheelgameScatterWin");
            var appear = directing.GetDirectingData(5)?.Clone() ?? new DirectingManager.DirectingData();
            appear.startGO = null;
            appear.destGO = null;
            appear.startPos = from;
            appear.destPos = from;
            appear.isBezierPath = false;
            appear.delayTime = 0f;
            appear.time = config.GetFindDirPopupFreeSpinDataa(ConfigData_Glimmerdeep.DELAYPOPUPFREESPIN_STARTTIME);
            directing.PlayDirectingData(appear, label, state.setDone);
        }));
        sequence.insert(3, Make(state =>
        {
            if (Glimmer?.DM is not { } directing)
            {
                state.setDone();
                return;
            }
            var popup = FreeSpinPopup()?.Node;
            var to = popup?.Find(PopupTotalPath)?.Position ?? popup?.Position ?? Vector3.Zero;
            Glimmer?.GetReelMachineFreeSpin?.SetMultiple(string.Empty);
            if (directing.GetDirectingData(5) is not { } entry)
            {
                state.setDone();
                return;
            }
            entry.startPos = MultiplierPosition();
            entry.destPos = to;
            entry.time = config.GetFindDirPopupFreeSpinDataa(ConfigData_Glimmerdeep.DURINGPOPUPFREESPIN_DIRTIME);
            directing.PlayDirectingData(entry, label, () =>
            {
                (FreeSpinPopup() as PopFreeSpin_Glimmerdeep)?.OnOffSFX(true);
                SlotManager_Glimmerdeep.PlaySound("EffectPopupPrizeArrival");
                DoneAfter(state, 0.1f);
            });
        }));
        return sequence;
    }

    /// <summary>The popup's line for <paramref name="total"/>: "Line Bet x n in m Free Spins".</summary>
    private string EndLine(long total)
    {
        long lineBet = Rules?.LineBetMoney ?? 0;
        int totalCount = Spin?.freespin_total_count ?? 0;
        int left = Spin?.freespin_left_count ?? 0;
        int count = left != 0 && left != totalCount ? totalCount - left : totalCount;
        return SlotStringUtil.GetColorTextLineBet(lineBet == 0 ? 0 : total / lineBet, count);
    }

    /// <summary>The free-spin popup's total, where the round's multiplier lands.</summary>
    public const string PopupTotalPath = "contents/endMode/info/textTotalMoney";

    private static Vector3 MultiplierPosition()
    {
        var free = Glimmer?.GetReelMachineFreeSpin?.Node;
        return free?.Find(ReelMachine_Glimmerdeep.MultipleName)?.Position ?? free?.Position ?? Vector3.Zero;
    }

    /// <summary>With a multiplier above 1 the total-win popup counts up from the round's plain pay.</summary>
    protected override long EndCountFrom() => GlimmerResults is { Option_bet_x: > 1 } results ? results.Option_pay : 0;

    protected override void OnReturnToBase()
    {
        Glimmer?.GetReelMachineFreeSpin?.SetMultiple(string.Empty);
        GlimmerResults?.SetOldWinningCoin(0);
    }

    /// <summary>
    /// The free reels change their strips when the kind of free spins (bought or not) differs from the last round's:
    /// they spin the mega strips in bought free spins and their normal strips otherwise (the column they show is the
    /// base reels', copied at the entry).
    /// </summary>
    public void ChangeGeneratedSymbols()
    {
        if (SlotRuleManager_Glimmerdeep.IsMegaFreeSpin == SlotRuleManager_Glimmerdeep.IsMegaFreeSpinSaved)
        {
            return;
        }
        if (Glimmer?.GetReelMachineFreeSpin is { } free)
        {
            SlotRuleManager_Glimmerdeep.ChangeDummySymbolLists(free);
        }
        SlotRuleManager_Glimmerdeep.IsMegaFreeSpinSaved = SlotRuleManager_Glimmerdeep.IsMegaFreeSpin;
    }

    /// <summary>
    /// A wheel's turn for <paramref name="type"/>: shown and turned to <paramref name="multi"/> and
    /// <paramref name="price"/>, its numbers fly off (the multiplier to the free reels' text or the bonus bar's, the
    /// prize to the bonus bar), and it hides. A turn that cannot be shown ends at once.
    /// </summary>
    public SequencialState Sequence_Wheel(ETYPE_SPIN type, long multi, long price)
    {
        var config = SlotClientDataManager_Glimmerdeep.GetConfigData;
        float middle = config.delayTimeMiddleDirecting;
        var sequence = new SequencialState();
        sequence.insert(0, Make(state =>
        {
            SlotManager_Glimmerdeep.PlaySound(type == ETYPE_SPIN.BONUS ? "EffectWheelgameBonusIntro" : "EffectWheelgameScatterIntro", loop: true);
            Glimmer?.OnOffWheel(type, true, false);
            Glimmer?.StartWheel(multi, price);
            state.setDone();
        }));
        sequence.insert(1, State_FreeSpinWheelState());
        sequence.insert(2, State_DelayNext(config.delayTimeStartDirecting));
        sequence.insert(3, State_DelayNext(middle));
        sequence.insert(4, State_PlayDirecting(type, multi, price));
        sequence.insert(5, Make(state =>
        {
            SlotManager_Glimmerdeep.StopSound(type == ETYPE_SPIN.BONUS ? "EffectWheelgameBonusIntro" : "EffectWheelgameScatterIntro");
            Glimmer?.OnOffWheel(type, false, false);
            state.setDone();
        }));
        return sequence;
    }

    /// <summary>Ends when the wheel's turn has finished.</summary>
    public State State_FreeSpinWheelState() => Make(state => StartRoutine(SlotCommonCallback.SetWaitUntil(_wheelFinished, state.setDone)));

    /// <summary>
    /// The landed numbers fly: the multiplier from the inner ring, the count or prize from the outer; their segments'
    /// numbers are hidden as they leave. Ends when both have arrived; a number its ring does not carry does not fly.
    /// </summary>
    public State State_PlayDirecting(ETYPE_SPIN type, long multi, long price, bool added = false) => Make(state =>
    {
        var manager = Glimmer;
        var wheel = manager?.wheel;
        var directing = manager?.DM;
        if (manager is null || wheel is null || directing is null)
        {
            state.setDone();
            return;
        }
        SlotManager_Glimmerdeep.PlaySound(type == ETYPE_SPIN.BONUS ? "EffectWheelgameBonusWin" : "EffectWheelgameScatterWin");
        var inner = wheel.GetOffWheelNumberIn(type, multi);
        var outer = wheel.GetOffWheelNumberOut(type, price);
        wheel.SetOffWheelNumberIn(type, multi);
        wheel.SetOffWheelNumberOut(type, price);
        var (multiTarget, priceTarget) = Targets(manager, type);
        int arrived = 0;
        void Arrive()
        {
            if (++arrived == 2)
            {
                SlotManager_Glimmerdeep.PlaySound("EffectWheelgamePrizeArrival");
                state.setDone();
            }
        }
        bool bonus = type == ETYPE_SPIN.BONUS;
        FlyOrArrive(directing, bonus ? 3u : added ? 2u : 0u, inner, string.Format(CultureInfo.InvariantCulture, "x{0}", multi), multiTarget, Arrive);
        FlyOrArrive(directing, bonus ? 4u : 1u, outer, bonus ? SlotStringUtil.GetComma(price) : price.ToString(CultureInfo.InvariantCulture), priceTarget, added ? ArriveAdded : Arrive);

        // Added spins light one more decoration of the free board's frame.
        void ArriveAdded()
        {
            if (SlotManager_Base.Instance?.GetReelMachine is ReelMachine_Glimmerdeep machine)
            {
                machine.IndexGrade++;
            }
            Arrive();
        }
    });

    /// <summary>The table's entry of <paramref name="key"/> flies from the landed segment to <paramref name="to"/>; a value its ring lacks does not fly.</summary>
    private static void FlyOrArrive(DirectingManager directing, uint key, Wheel.WheelNumber? from, string label, Vector3 to, Action arrive)
    {
        if (from is null || directing.GetDirectingData(key) is not { } entry)
        {
            arrive();
            return;
        }
        entry.startPos = from.Position;
        entry.destPos = to;
        directing.PlayDirectingData(entry, label, arrive);
    }

    /// <summary>
    /// The wheel of added free spins, when a free spin (not the last) adds spins: the music fades, the free-spin wheel
    /// shows in its added look and turns to the added multiplier (the round's multiplier less the one carried so far;
    /// a multiplier that did not rise leaves the inner ring still) and the added count; the numbers fly to the free
    /// reels and the bottom bar; on the multiplier's arrival the carried multiplier is the round's, the free-spin music
    /// starts again, the reels show the round's multiplier and the counts take the added spins; the wheel leaves.
    /// Without added spins it ends at once.
    /// </summary>
    public SequencialState Sequence_AddWheelFreeSpin()
    {
        var config = SlotClientDataManager_Glimmerdeep.GetConfigData;
        var sequence = new SequencialState();
        var record = Results?.slotResultData.spinResult?.spin;
        int count = record?.addFreeSpinNum ?? 0;
        if (count < 1 || Rules is { StartBaseSpinMode: true })
        {
            return sequence;
        }
        long multi = GlimmerResults?.Option_bet_x ?? 1;
        long added = multi - (Glimmer?.SavedMulti ?? 0);
        int left = record?.leftNum ?? 0;
        sequence.insert(0, Make(state =>
        {
            SlotManager_Glimmerdeep.PlaySound("EffectPopupFreespinsExtra");
            SlotSoundManager.Instance?.StopBGM(true);
            Glimmer?.OnOffWheel(ETYPE_SPIN.FREE, true, true);
            Glimmer?.StartWheel(added, count);
            state.setDone();
        }));
        sequence.insert(1, State_FreeSpinWheelState());
        sequence.insert(2, State_DelayNext(config.delayTimeStartDirecting));
        sequence.insert(3, State_PlayDirecting(ETYPE_SPIN.FREE, added, count, added: true));
        sequence.insert(4, Make(state =>
        {
            if (Glimmer is { } manager)
            {
                manager.SavedMulti = multi;
                manager.GetReelMachineFreeSpin?.SetMultiple(multi);
                manager.OnOffWheel(ETYPE_SPIN.FREE, false, true);
            }
            SlotSoundManager.Instance?.PlayBGM(SlotRuleManager_Glimmerdeep.IsMegaFreeSpin ? "BgmMegaspins" : "BgmFreespins", true, true);
            if (Spin is { } spin)
            {
                spin.TotalFreeSpinCount = spin.freespin_total_count + count;
                spin.FreeSpinLeftCount = left;
            }
            state.setDone();
        }));
        return sequence;
    }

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

    /// <summary>
    /// The bonus game's entry: the buy panel hidden, the music stopped, the auto spin saved and stopped, the bottom
    /// info emptied, the transition; the board shown over hidden reels; the bonus wheel turns to the starting
    /// multiplier and prize, which fly to the bonus bar; picks open.
    /// </summary>
    public SequencialState Sequence_BonusGameStart()
    {
        var config = SlotClientDataManager_Glimmerdeep.GetConfigData;
        var sequence = new SequencialState();
        sequence.insert(0, State_DelayNext(SlotClientDataManager.Get().freeSpinOpenPopupDelayTime));
        sequence.insert(1, Make(state =>
        {
            IsBonusEnded = false;
            SlotPopupManager.Instance?.Get(PopBuyFeature.PopupName)?.SetActive(false);
            SlotSoundManager.Instance?.StopBGM(false);
            SlotManager_Glimmerdeep.PlaySound("EffectPopupFreespinsTransition");
            GlimmerResults?.SetOldWinningCoin(0);
            if (Spin is { } spin)
            {
                if (spin.autospin_flag)
                {
                    spin.SaveAutoSpinData();
                    spin.StopAutoSpin();
                }
                spin.FreeSpinFlag = false;
                spin.TurboSpinFlag = false;
                spin.BuySpinFlag = false;
                spin.SetCurrentState(SpinState.NOSKIPABLE);
            }
            SlotPayLineManager.Instance?.ClearLines();
            SlotBottomUI.Instance?.ChangeBottomInfo("", "");
            SlotManager_Glimmerdeep.PlaySound("EffectPopupBonusIntro");
            OnOffTransitions(ETYPE_SPIN.BONUS, true);
            DoneAfter(state, config.totalTimeTransitionAfter);
        }));
        sequence.insert(2, Make(state =>
        {
            var manager = Glimmer;
            manager?.ReadyBonusSpinCurrent();
            manager?.PreSetPreCredit();
            manager?.ChangeBonus();
            manager?.bonusGame?.ResetData();
            manager?.bonusGame?.ClearBar();
            OnOffTransitions(ETYPE_SPIN.BONUS, false);
            manager?.PlayBgm();
            state.setDone();
        }));
        sequence.insert(3, Sequence_WheelBonusSpin());
        sequence.insert(4, State_ReadyToBonusGame());
        return sequence;
    }

    /// <summary>
    /// The bonus game's end, started by the bonus game once it is complete: the end effect; the result (the pay, the
    /// multiplier and their product on the bonus bar and the bottom bar); the board hidden and the base reels shown,
    /// the credit the server's, the base music; the big-win popup of the product; the limit check; then the machine
    /// ends the spin as after any other (auto spin and the buy panel resume).
    /// </summary>
    public void SequencStart_CompleteChangeBaseSpin()
    {
        var manager = Glimmer;
        var bonus = manager?.bonusGame;
        if (manager is null || bonus is null)
        {
            return;
        }
        var config = SlotClientDataManager_Glimmerdeep.GetConfigData;
        long total = checked(bonus.WinPay * bonus.Multiplier);
        var tree = new SequencialState();
        tree.insert(0, bonus.State_CompleteEndSfx());
        tree.insert(1, State_DelayNext(bonus.CompleteIndex < 0 ? config.delayTimeTotalWinPopup_BonusJackpot : config.delayTimeTotalWinPopup_BonusFail));
        tree.insert(2, Make(state =>
        {
            bonus.ShowResult(total);
            state.setDone();
        }));
        tree.insert(2, Sequence_ResultPopup(bonus.WinPay, bonus.Multiplier));
        tree.insert(3, Make(state =>
        {
            bonus.OffBonusGame(false);
            SlotBottomUI_Glimmerdeep.GetInstancce()?.SetOffBonusUIAndOnBaseUI();
            manager.ChangeBaseSpin();
            manager.SetCreditToResult();
            if (Spin is { } spin)
            {
                spin.FreeSpinFlag = false;
            }
            SlotRuleManager_Glimmerdeep.IsBonusGame = false;
            SlotSoundManager.Instance?.PlayBGM(Consts_Glimmerdeep.Clip("BgmBase"), true, true);
            GlimmerResults?.SetOldWinningCoin(0);
            state.setDone();
        }));
        tree.insert(4, State_PopBigWin());
        tree.insert(5, CheckLimitCoinState());
        tree.addOnEndCallback(() =>
        {
            IsBonusEnded = true;
            Spin?.LoadAutoSpinData();
            manager.CheckEndSpin();
            CompleteBuyFeature();
        });
        manager.ManagerState = SlotManagerState.Playing;
        tree.onStart();
    }

    /// <summary>The buy panel shown and live again (the bonus game's entry hid it).</summary>
    public static void CompleteBuyFeature()
    {
        if (SlotPopupManager.Instance?.GetPopup<PopBuyFeature_Glimmerdeep>(PopBuyFeature.PopupName) is { } buy)
        {
            buy.OpenPop();
            buy.Active();
        }
    }

    /// <summary>The free board takes the base board's column.</summary>
    protected override void CopyToFreeReel(Reel_NewGeneration reel, List<int> column) => (reel as Reel_Glimmerdeep)?.ChangeSymbolByBase(column);

    /// <summary>Every base reel's visible scatters play "win"; the longest, at least one second.</summary>
    protected override float FreeSpinEndCelebration() => PlayWinSymbols(Glimmer?.GetReelMachineBaseSpin, Consts_Glimmerdeep.SYMBOL_SCATTER);

    /// <summary>The bonus chests celebrate when the bonus game comes next; ends after the longest (at once otherwise).</summary>
    public State State_BonusSymbolEffect() => Make(state =>
    {
        float t = 0f;
        if (SlotRuleManager_Glimmerdeep.GetInstance() is { StartBonusModeFromBaseSpin: true })
        {
            SlotManager_Glimmerdeep.PlaySound("EffectSymbolBonusHit");
            t = PlayWinSymbols(Glimmer?.GetReelMachineBaseSpin, Consts_Glimmerdeep.SYMBOL_BONUS);
        }
        DoneAfter(state, t);
    });

    private static float PlayWinSymbols(ReelMachine_Base? machine, int id)
    {
        float longest = 1f;
        if (machine is null)
        {
            return longest;
        }
        foreach (var controller in machine.reelControllList)
        {
            if (controller.reel is Reel_Glimmerdeep reel)
            {
                longest = MathF.Max(longest, reel.PlayWinSymbolTrim(id));
            }
        }
        return longest;
    }
}
