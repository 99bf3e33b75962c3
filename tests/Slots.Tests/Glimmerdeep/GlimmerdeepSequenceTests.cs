/*
 * Runs single spin-tree sequences on a test rig and checks the state they leave behind. Each test
 * prepares a spin reply or manager state, takes a sequence from the shared state manager and calls
 * its onStart; where the sequence needs time, the rig is stepped until isDone or another condition
 * holds. Reply and mode keys are put in place before a sequence is requested, because building a
 * tree can itself change state, as the free spin flag shows. Results are read from the managers,
 * popups, wheel and server behind the same rig.
 */
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Slots.Glimmerdeep;
using ETYPE_SPIN = Cardlume.Slots.Glimmerdeep.SubGameStateManager_Glimmerdeep.ETYPE_SPIN;

namespace Cardlume.Slots.Tests.Glimmerdeep;

/// <summary>
/// The spin trees' steps a player sees or is paid by: the round's multiplier presented at the end of free spins, the
/// added wheel of a retrigger, the big-win group after the bonus game, its limit dialog and its auto-spin check.
/// </summary>
public sealed class GlimmerdeepSequenceTests : IDisposable
{
    /// <summary>
    /// Five reels of three symbols, used where the test's outcome comes from the reply's other
    /// fields and not from the window.
    /// </summary>
    private static readonly int[][] Plain = [[1, 2, 3], [4, 5, 6], [7, 8, 9], [1, 2, 3], [4, 5, 6]];

    /// <summary>
    /// xUnit creates a new test object for each case, so each theory row starts with its own rig.
    /// </summary>
    private readonly GlimmerdeepRig _rig = GlimmerdeepRig.Open();

    public void Dispose() => _rig.Dispose();

    private static SubGameStateManager_Glimmerdeep Sequences => SubGameStateManager_Glimmerdeep.GetInstance()!;

    /// <summary>
    /// Looked up on each use, so the rig must be open first; the null-forgiving mark means a
    /// missing popup shows up as a null reference in the test.
    /// </summary>
    private static PopFreeSpin_Glimmerdeep FreePopup => SlotPopupManager.Instance!.GetPopup<PopFreeSpin_Glimmerdeep>(SubGameStateManager_NewGeneration.PopFreeSpinName)!;

    /// <summary>
    /// With a multiplier of 3 and a pay of 1,000, the label "x3" flies once, the popup opens on
    /// 1,000 and ends on 3,000. With a multiplier of 1 nothing flies, and the opening amount is
    /// left unchecked because it equals the product.
    /// </summary>
    [Theory]
    [InlineData(3, 1_000, "x3", "1,000", "3,000")]
    [InlineData(1, 1_000, "", null, "1,000")]
    public void The_last_free_spin_presents_the_rounds_multiplier_and_the_popup_counts_from_the_plain_pay_to_the_product(
        long multi, long pay, string flown, string? first, string end)
    {
        _rig.Parse(GlimmerdeepRig.SpinText(Plain, $$"""{"CURRENT_BET_X":{{multi}},"CURRENT_PAY":{{pay}}}""", subGame: "free_basic", next: "base"));
        var directing = _rig.Manager.DM!;
        var popup = FreePopup;
        var labels = new List<string>();
        string? seen = null;

        var sequence = Sequences.GetBaseStartState();
        sequence.onStart();
        // The condition runs on each step and doubles as a recorder: it collects distinct labels
        // while something is flying and keeps only the first amount the open popup shows. Reading
        // these after the wait would be too late, since by then the count has reached its end.
        Assert.True(_rig.StepUntil(() =>
        {
            if (directing.Flying > 0 && !labels.Contains(directing.LastLabel))
            {
                labels.Add(directing.LastLabel);
            }
            if (popup.Node.ActiveSelf)
            {
                seen ??= popup.textTotalMoney1!.Content;
            }
            return popup.Node.ActiveSelf && popup.CurrentType == PopFreeSpin_NewGeneration.TYPE_STATE.CONTENT_ENDMODE && popup.textTotalMoney1!.Content == end;
        }, 20));

        Assert.Equal(flown.Length == 0 ? [] : new[] { flown }, labels);
        // The round's total must hold the product, 3 x 1,000 = 3,000, and not the plain pay.
        Assert.Equal(multi * pay, _rig.Spin.FreeSpinTotalWinMoney);
        if (first is not null)
        {
            Assert.Equal(first, seen);
        }
        // The sequence is waited on only after the popup is confirmed; its end is where the base
        // reels replace the free-spin reels.
        popup.OnClickConfirm();
        Assert.True(_rig.StepUntil(sequence.isDone, 20));
        Assert.True(_rig.Manager.reel_machine_base!.Node.ActiveSelf);
        Assert.False(_rig.Manager.reel_machine_freeSpin!.Node.ActiveSelf);
    }

    /// <summary>
    /// The two rows differ only in the next mode. Heading for the bonus game sets the free spin
    /// flag and leaves the button at NOSKIPABLE; heading for the base game leaves the flag off and
    /// brings the button to SPIN.
    /// </summary>
    [Theory]
    [InlineData(Consts_Glimmerdeep.GAME_TYPE_FREE_HOOD_BONUS, true)]
    [InlineData("base", false)]
    public void A_base_spin_before_the_bonus_game_turns_free_spin_mode_on_as_its_tree_is_built_and_keeps_the_spin_button_off(string next, bool bonus)
    {
        _rig.Parse(GlimmerdeepRig.SpinText(Plain, next: next));
        SlotRuleManager.Instance!.CurSlotSubGameKey = "base";
        SlotRuleManager.Instance!.NextSlotSubGameKey = next;
        _rig.Spin.SetCurrentState(SpinState.NOSKIPABLE);

        // The tree is built and thrown away without being started, so a change of the flag can
        // only come from building it.
        _ = Sequences.GetBaseGameState();
        var button = Sequences.SpinButtonEnableState_Glimmerdeep();
        button.onStart();
        // Steps just past the configured delay, by 0.1 s, so the button state has had time to
        // finish in both rows.
        _rig.Host.StepSeconds(SlotClientDataManager.Get().reelStopSpinButtonEnableDelayTime + 0.1);

        Assert.Equal(bonus, _rig.Spin.freespin_flag);
        Assert.True(button.isDone());
        Assert.Equal(bonus ? SpinState.NOSKIPABLE : SpinState.SPIN, _rig.Spin.current_state);
    }

    /// <summary>
    /// Starts from a saved multiplier of 2 and 10 total spins. The reply brings multiplier 3 and 12
    /// added spins, so the inner ring must land on the rise, 3 - 2 = 1, and the total must become
    /// 10 + 12 = 22.
    /// </summary>
    [Fact]
    public void A_retrigger_turns_the_added_wheel_to_the_rise_of_the_multiplier_and_the_round_takes_the_added_spins()
    {
        _rig.Manager.SavedMulti = 2;
        _rig.Spin.TotalFreeSpinCount = 10;
        _rig.Spin.FreeSpinLeftCount = 4;
        _rig.Parse(GlimmerdeepRig.SpinText(Plain, """{"CURRENT_BET_X":3,"CURRENT_PAY":500}""", subGame: "free_basic", next: "free_basic", addFreeSpins: 12));
        SlotRuleManager.Instance!.NextSlotSubGameKey = "free_basic";
        var wheel = _rig.Manager.wheel!;

        var extra = Sequences.CheckExtraPopState();
        extra.onStart();

        Assert.True(_rig.Manager.IsAdd);
        Assert.True(wheel.IsShown(ETYPE_SPIN.FREE));
        // The rings are read as soon as the wheel reports its finish, while the saved multiplier
        // and the total are read after the whole state is done.
        Assert.True(_rig.StepUntil(() => _rig.Manager.IsFinishedWheel, 20));
        Assert.Equal(1, wheel.PointedIn(ETYPE_SPIN.FREE)!.price);
        Assert.Equal(12, wheel.PointedOut(ETYPE_SPIN.FREE)!.price);
        Assert.True(_rig.StepUntil(extra.isDone, 20));
        Assert.Equal(3, _rig.Manager.SavedMulti);
        Assert.Equal("x3", _rig.Manager.GetReelMachineFreeSpin!.MultipleText);
        Assert.Equal(22, _rig.Spin.freespin_total_count);
    }

    /// <summary>
    /// Each row breaks one condition of the retrigger: no spins added while the round goes on, or
    /// 12 added while the next mode is the base game. Either one is enough to skip the wheel.
    /// </summary>
    [Theory]
    [InlineData(0, "free_basic")]
    [InlineData(12, "base")]
    public void A_free_spin_that_adds_nothing_or_ends_the_round_shows_no_added_wheel(int added, string next)
    {
        _rig.Parse(GlimmerdeepRig.SpinText(Plain, """{"CURRENT_BET_X":3}""", subGame: "free_basic", next: next, addFreeSpins: added));
        SlotRuleManager.Instance!.CurSlotSubGameKey = "free_basic";
        SlotRuleManager.Instance!.NextSlotSubGameKey = next;

        var extra = Sequences.CheckExtraPopState();
        extra.onStart();

        // Checked with no stepping in between: a skipped state has to be done straight after
        // onStart, or the tree would wait for a wheel that never turns.
        Assert.True(extra.isDone());
        Assert.False(_rig.Manager.wheel!.IsShown(ETYPE_SPIN.FREE));
    }

    /// <summary>
    /// A total of 100,000,000 opens the big-win popup and a total of 1 does not. The first callback
    /// runs only on the popup's path; the second runs on both, so code that must follow every bonus
    /// game belongs in the second.
    /// </summary>
    [Theory]
    [InlineData(100_000_000, true)]
    [InlineData(1, false)]
    public void After_the_bonus_game_a_big_product_counts_in_the_big_win_popup_and_a_small_one_goes_straight_to_the_credit(long total, bool big)
    {
        _rig.Parse(GlimmerdeepRig.SpinText(Plain, subGame: Consts_Glimmerdeep.GAME_TYPE_FREE_HOOD_BONUS, next: "base", win: total));
        var bigWin = SlotPopupManager.Instance!.Get(SubGameStateManager_Base.PopBigWinName)!;
        var buy = SlotPopupManager.Instance!.GetPopup<PopBuyFeature_Glimmerdeep>(PopBuyFeature.PopupName)!;
        bool completed = false, extra = false, shown = false;

        var sequence = Sequences.Sequence_BigWinPopupBonus(total, () => completed = true, () => extra = true);
        sequence.onStart();
        Assert.True(_rig.StepUntil(() =>
        {
            // Latched with |= because the popup is closed in this same step and would read as
            // inactive once the sequence is done.
            shown |= bigWin.ActiveSelf;
            if (bigWin.ActiveSelf)
            {
                // Closing the popup as soon as it is seen stands for the player's click and keeps
                // the wait within its limit.
                bigWin.GetComponent<PopBigWin>()!.OnClickClose();
            }
            return sequence.isDone();
        }, 40));

        Assert.True(extra);
        Assert.Equal(big, shown);
        Assert.Equal(big, completed);
        // Both paths must end in the same resting state: buy feature active, base reels shown and
        // no scatter routine left.
        Assert.True(buy.is_active);
        Assert.True(_rig.Manager.reel_machine_base!.Node.ActiveSelf);
        Assert.Null(Sequences.scatterRoutine);
    }

    [Fact]
    public void The_bonus_games_end_hands_back_to_the_lit_base_reels_under_the_base_spins_music()
    {
        _rig.Parse(GlimmerdeepRig.SpinText(Plain, subGame: Consts_Glimmerdeep.GAME_TYPE_FREE_HOOD_BONUS, next: "base", win: 1));
        // Dims the symbols first, so that finding them lit at the end proves the sequence did it.
        _rig.Manager.reel_machine_base!.AllSymbolDimmed();

        var sequence = Sequences.SequencStart_BigWinPopup();
        sequence.onStart();

        Assert.True(_rig.StepUntil(sequence.isDone, 40));
        Assert.Equal("BgmBasespins", SlotSoundManager.Instance!.currentBgm?.Clip?.Name);
        var board = _rig.Manager.reel_machine_base!;
        Assert.True(board.Node.ActiveSelf);
        Assert.All(board.reelControllList, controller => Assert.All(controller.reel.list_symbol, symbol => Assert.False(((Symbol_Glimmerdeep)symbol).IsDimmed)));
        Assert.False(_rig.Spin.freespin_flag);
    }

    /// <summary>
    /// Without a pending alert the state is done at once. With one it waits for the dialog, whether
    /// the free spin flag is on or off.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void A_pending_limit_after_the_bonus_game_asks_whatever_the_flags_and_confirming_goes_on(bool alert, bool freeFlag)
    {
        _rig.Spin.FreeSpinFlag = freeFlag;
        if (alert)
        {
            _rig.Results.maxLimitAlert = new P_Popup { type = "LIMIT" };
        }
        var dialog = SlotPopupManager.Instance!.GetPopup<PopSlotCommon>(PopSlotCommon.PopupName)!;

        var state = Sequences.State_CheckLimitCoinBonus();
        state.onStart();

        Assert.Equal(!alert, state.isDone());
        Assert.Equal(alert, dialog.Node.ActiveSelf);
        // The alert is cleared by the start of the state, before the player answers, so it can't
        // be asked a second time.
        Assert.Null(_rig.Results.maxLimitAlert);
        if (alert)
        {
            Assert.Equal(SlotPopupManager.LIMIT_ALERT, dialog.pop_type);
            // The dialog is answered through btn_cancel, and that press alone completes the state
            // with no stepping.
            dialog.btn_cancel!.OnClick.Invoke();
            Assert.True(state.isDone());
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_bonus_games_end_rests_the_machine_or_asks_for_the_next_auto_spin(bool auto)
    {
        if (auto)
        {
            _rig.Spin.StartAutoSpin(10, 3, false);
        }
        // Counted after auto spin has been started, so a spin sent by the start itself would not
        // be mistaken for the one the state asks for.
        int sent = _rig.Server.Sent<ToS_SLOTMACHINE_SPIN>().Count();

        var state = Sequences.State_CheckAutoSpinOrSetSpin();
        state.onStart();

        Assert.True(state.isDone());
        // Auto spin sends exactly one more request; without it nothing is sent, and the manager
        // rests in Waiting with the button at SPIN.
        Assert.Equal(auto ? sent + 1 : sent, _rig.Server.Sent<ToS_SLOTMACHINE_SPIN>().Count());
        if (!auto)
        {
            Assert.Equal(SlotManagerState.Waiting, _rig.Manager.ManagerState);
            Assert.Equal(SpinState.SPIN, _rig.Spin.current_state);
        }
    }
}
