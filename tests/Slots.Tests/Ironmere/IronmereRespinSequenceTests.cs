/*
 * Takes the states and sequences of the cash respin from the sub game state manager one at a time
 * and checks what they leave on the board, button, popup, sound and spin state. Tests that look
 * inside a wait call onStart and move the clock with Step; those that need only the outcome use
 * RunToEnd. Most begin with ParseTrigger, and StartRespinFromResult must follow it before a respin
 * reply is parsed, because the board is built from the trigger result. The limit dialog tests need
 * no board and set the pending alert on the results by hand.
 */
using Cardlume.Client.Tests.SlotEngine;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Slots.Ironmere;

namespace Cardlume.Slots.Tests.Ironmere;

/// <summary>
/// The cash respin as a player goes through it: the way in (delay, board, counter, respin face), the placeholder roll,
/// each respin's counter and the outline's fade after the last directed cells, the order of the board's end, and the
/// limit dialog of the feature's end and of a free spin.
/// </summary>
public sealed class IronmereRespinSequenceTests : IDisposable
{
    private const string SixCoins = """[["","1","2","3",""],["","1","2","3",""],["","","","",""],["","","","",""],["","","","",""]]""";

    private readonly IronmereRig _rig = IronmereRig.Open();

    public void Dispose() => _rig.Dispose();

    private SlotManager_Ironmere Manager => _rig.Manager;

    private SubGameStateManager_Ironmere Builder => Manager.SubGameStateManager_Ironmere!;

    private RollingRespin_Ironmere Board => Manager.rollingRespin_Ironmere!;

    /// <summary>
    /// A new instance on each read, so the delays used here are the class's default values.
    /// </summary>
    private static ConfigData_Ironmere Config => new();

    private static SpinButtonController_Ironmere Button => ((SlotBottomUI_Ironmere)SlotBottomUI.Instance!).SpinButton_Ironmere!;

    private static PopFreeSpin_Ironmere Popup => SlotPopupManager.Instance!.GetPopup<PopFreeSpin_Ironmere>(SubGameStateManager_NewGeneration.PopFreeSpinName)!;

    /// <summary>
    /// Columns below coinColumns are filled with three coins and the rest hold none: 2 gives six
    /// coins, 4 gives twelve. Column 3 without coins becomes 3, 4, 7. The labels must be passed to
    /// fit the chosen count.
    /// </summary>
    private void ParseTrigger(string labels = SixCoins, int coinColumns = 2) =>
        _rig.Parse(IronmereRig.SpinText([.. Enumerable.Range(0, 5).Select(col => col < coinColumns ? new[] { 10, 10, 10 } : [col, col + 1, 7])],
            labels, """{"RESPIN_STARTCOUNT":3}""", next: "bonus_cash_respin"));

    private void Step(double seconds)
    {
        // The small margin absorbs the rounding of repeated 0.05 additions, so 0.4 takes eight
        // steps and not a ninth. A time that is no multiple of 0.05 is rounded up: 0.12 takes
        // three steps.
        for (double t = 0; t < seconds - 1e-6; t += 0.05)
        {
            _rig.Host.StepSeconds(0.05);
        }
    }

    [Fact]
    public void The_way_in_waits_the_entry_delay_then_shows_the_board_with_the_start_count_and_ends_when_the_respin_face_closes()
    {
        ParseTrigger();
        var entry = Builder.Sequence_NextBaseSpinStart();

        entry.onStart();
        // Stops 0.2 seconds short of the delay; the 0.4 step below then crosses it by the same
        // amount, so both sides of the switch are seen.
        Step(Config.DelayRespinPopup - 0.2);
        Assert.False(Board.Node.ActiveSelf);
        Assert.True(Manager.ReelMachine_IronmereBase!.Node.ActiveSelf);

        Step(0.4);
        Assert.True(Board.Node.ActiveSelf);
        Assert.False(Manager.ReelMachine_IronmereBase.Node.ActiveSelf);
        Assert.True(_rig.SpinState.ReSpinFlag);
        Assert.False(_rig.SpinState.ReSpinFlagFree);
        Assert.Equal(SpinState.EXCEPTION_NOSKIPABLE, _rig.SpinState.CurrentState);
        Assert.Equal(3, Manager.CountRespin);
        Assert.True(Button.respin_spin_disableGO!.ActiveSelf);
        Assert.True(Popup.Node.ActiveSelf);
        Assert.Equal(PopFreeSpin_Ironmere.TYPE_IRONMERE.CONTENTS2_CASHRESPIN, Popup.CurrentTypeIronmere);
        Assert.False(entry.isDone());
        // The way in sends no request of its own. It stays unfinished until the face is closed,
        // which keeps the first respin from going out under the popup.
        Assert.Empty(_rig.Server.Sent<ToS_SLOTMACHINE_SPIN>());

        Popup.btnStartRespin!.OnClick.Invoke();
        _rig.Host.Step(2);

        Assert.True(entry.isDone());
    }

    [Fact]
    public void The_way_in_sets_the_shown_board_s_coins_to_the_cash_depth_at_the_end_of_the_frame_and_leaves_a_hidden_board_alone()
    {
        ParseTrigger();
        Manager.StartRespinFromResult();
        var coins = Board.GetAllRollingCashSymbols().ToArray();
        Assert.NotEmpty(coins);
        foreach (var coin in coins)
        {
            // Both boards' coins are moved to depth 3 first; after the refresh the shown ones must
            // have the initial cash depth while the hidden ones still have 3.
            coin.SetDepth(3);
        }
        var free = Manager.rollingRespinFree_Ironmere!;
        Assert.False(free.Node.ActiveSelf);
        // The free board is inactive, so its coins are found only when inactive nodes are
        // included.
        var hidden = free.Node.GetComponentsInChildren<Symbol_Ironmere_Cash>(true);
        foreach (var coin in hidden)
        {
            coin.SetDepth(3);
        }

        Assert.True(_rig.RunToEnd(Builder.State_RespinSymbolRefreshClipping()));

        Assert.All(coins, coin => Assert.Equal(RollingReel_Ironmere.INIT_CASH_DEPTH, coin.depth));
        Assert.All(hidden, coin => Assert.Equal(3, coin.depth));
    }

    [Fact]
    public void The_board_s_clear_step_puts_every_cell_back_to_rest()
    {
        ParseTrigger();
        Manager.StartRespinFromResult();
        Assert.Equal(6, Board.HeldCount);

        Assert.True(_rig.RunToEnd(Builder.State_ClearListRespinSymbol()));

        Assert.Equal(0, Board.HeldCount);
        Assert.Empty(Board.GetAllFirstRollingCashSymbolList());
        // The held count, the first coin list and the columns' own respin lists are checked
        // separately, since a leftover in any of them would carry a coin into the next board.
        Assert.All(Board.listRollingReels, column => Assert.Empty(column.listRespinSymbols));
    }

    [Fact]
    public void The_outline_round_a_single_last_cell_comes_up_from_dim_to_full_and_goes_back_to_dim()
    {
        ParseTrigger();
        Manager.StartRespinFromResult();
        var place = Board.GetAllRollingCashReelSymbols()[0].Node.Parent!;
        var outline = Builder.SFX_Cash_OutlineGO!;
        // The builder and the board must share one outline node: the builder shows and fades it,
        // while other tests here reach it through the board.
        Assert.Same(Board.LastEffectGO!.Node, outline);

        Builder.SetSfxLastEffectGO(place, IsOnlyOneLast: true);
        var group = outline.GetComponent<CanvasGroup>()!;
        Assert.True(outline.ActiveSelf);
        // The alpha is set to the dim value at once and only then tweened up, so it has to be read
        // before time moves.
        Assert.Equal(SubGameStateManager_Ironmere.SET_ACTIVE_ALPHA, group.Alpha, 3);
        Step(SubGameStateManager_Ironmere.TWEEN_ALPHA_TIME + 0.1);
        Assert.Equal(SubGameStateManager_Ironmere.ACTIVE_ALPHA, group.Alpha, 3);

        // With a single last cell, switching off only dims the outline and leaves its node active;
        // without it, as below, the node is hidden straight away.
        Builder.OnOffSFX_Cash_OutlineGO(false, IsOnlyOneLast: true);
        Step(SubGameStateManager_Ironmere.TWEEN_ALPHA_TIME + 0.1);
        Assert.True(outline.ActiveSelf);
        Assert.Equal(SubGameStateManager_Ironmere.SET_ACTIVE_ALPHA, group.Alpha, 3);

        Builder.OnOffSFX_Cash_OutlineGO(false, IsOnlyOneLast: false);
        Assert.False(outline.ActiveSelf);
    }

    [Fact]
    public void The_placeholder_rolls_the_board_hides_the_reset_effect_and_keeps_the_machine_busy_until_the_reply_is_read()
    {
        ParseTrigger();
        Manager.StartRespinFromResult();
        Button.OnOffFx_TF_SpinButton(true);

        // No reply has been scripted yet, so what follows is the placeholder alone: the board
        // rolls and the machine counts as playing.
        Manager.RequestRespin(false);

        Assert.True(Board.IsRolling);
        Assert.False(Button.Fx_TF_SpinButton!.ActiveSelf);
        Assert.Equal(SlotManagerState.Playing, Manager.ManagerState);
        Assert.True(SlotSoundManager.Instance!.GetSound(nameof(SlotManager_Ironmere.EXTRA_CLIP.EffectCashrespinReelStart))!.IsPlaying);
        // A second without a reply must not end the placeholder; only a result read by the manager
        // does.
        Step(1);
        Assert.NotNull(Manager.SequencCurrentReSpin);

        _rig.Server.Answer<ToS_SLOTMACHINE_SPIN>(SlotReplies.Spin(IronmereRig.RespinText(
            "[[10,10,10],[10,10,10],[12,12,12],[12,12,12],[12,12,12]]", """[["1","2","3"],["1","2","3"],["","",""],["","",""],["","",""]]""", left: 2)));
        _rig.Host.Step(2);

        Assert.Null(Manager.SequencCurrentReSpin);
        Assert.False(Board.IsRolling);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void A_respin_s_counter_takes_the_respins_left_and_a_reset_waits_the_result_delay_with_the_button_s_effect(int left, bool reset)
    {
        ParseTrigger();
        Manager.StartRespinFromResult();
        // Both cases land the same new coin, a 4 in column 2, so the difference comes from the
        // count left alone: 3 equals the start count and is a reset, 2 is not.
        _rig.Parse(IronmereRig.RespinText("[[10,10,10],[10,10,10],[12,12,10],[12,12,12],[12,12,12]]", """[["1","2","3"],["1","2","3"],["","","4"],["","",""],["","",""]]""", left));
        var delay = Builder.State_DelayResultUpdateUI();

        delay.onStart();
        Step(Config.DelayRespinResultUpdateUI - 0.2);
        // Without a reset the state is done with no wait at all; with one it is still waiting 0.2
        // seconds before the delay runs out.
        Assert.Equal(!reset, delay.isDone());
        Step(0.4);
        Assert.True(delay.isDone());

        Assert.True(_rig.RunToEnd(Builder.State_RespinResultUpdateUI(), 0.1));
        Assert.Equal(left, Manager.CountRespin);
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), Button.textCountRespin!.Content);
        Assert.Equal(reset, Button.Fx_TF_SpinButton!.ActiveSelf);
        Assert.True(Button.IsActive);
    }

    public static TheoryData<string, bool> LastRespins => new()
    {
        // Twelve coins: three cells were directed one by one; the outline fades out before the end begins.
        { """[["","1","1","1",""],["","1","1","1",""],["","1","1","1",""],["","1","1","1",""],["","","","",""]]""", true },
        // Six coins: nine cells still rolled together; nothing to fade.
        { SixCoins, false },
    };

    [Theory]
    [MemberData(nameof(LastRespins))]
    public void The_last_respin_after_the_directed_cells_fades_the_outline_out_before_the_board_ends(string labels, bool fades)
    {
        // Four columns of coins leave 15 - 12 = 3 cells open, two columns leave 15 - 6 = 9. The
        // trigger, its labels and the reply below must agree on that number.
        ParseTrigger(labels, fades ? 4 : 2);
        Manager.StartRespinFromResult();
        string display = fades ? "[[10,10,10],[10,10,10],[10,10,10],[10,10,10],[12,12,12]]" : "[[10,10,10],[10,10,10],[12,12,12],[12,12,12],[12,12,12]]";
        string respinLabels = fades ? """[["1","1","1"],["1","1","1"],["1","1","1"],["1","1","1"],["","",""]]""" : """[["1","2","3"],["1","2","3"],["","",""],["","",""],["","",""]]""";
        _rig.Parse(IronmereRig.RespinText(display, respinLabels, left: 0, next: "base"));
        var outline = Board.LastEffectGO!.Node;
        var delay = Builder.State_DelayResultUpdateUI();

        delay.onStart();

        // The fade is what holds this state back: with no reset in the reply, a board without a
        // shown outline is done as soon as it starts.
        Assert.Equal(fades, !delay.isDone());
        if (!fades)
        {
            return;
        }
        Assert.True(outline.ActiveSelf);
        var group = outline.GetComponent<CanvasGroup>()!;
        Assert.Equal(SubGameStateManager_Ironmere.SET_ACTIVE_ALPHA, group.Alpha, 3);
        Step(0.25);
        // A wide range is enough to show that the alpha is on its way down, without tying the test
        // to the exact curve or frame.
        Assert.InRange(group.Alpha, 0.05f, 0.35f);
        Step(0.4);
        Assert.True(delay.isDone());
        Assert.False(outline.ActiveSelf);
        // The node is hidden at the end of the fade, yet its alpha is put back to full.
        Assert.Equal(SubGameStateManager_Ironmere.ACTIVE_ALPHA, group.Alpha, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_board_s_end_plays_its_sounds_in_order_and_a_big_win_shows_its_popup_over_the_base_game(bool big)
    {
        ParseTrigger();
        Manager.StartRespinFromResult();
        long win = big ? 40 * 2_000 : 2_000; // the respin reply's stake is 2,000
        string labels = big ? """[["10","10","10"],["1","2","3"],["","",""],["","",""],["","",""]]""" : """[["1","2","3"],["1","2","3"],["","",""],["","",""],["","",""]]""";
        _rig.Parse(IronmereRig.RespinText("[[10,10,10],[10,10,10],[12,12,12],[12,12,12],[12,12,12]]", labels, left: 0, next: "base", win: win));
        // Checked before the sequence runs, because the result's own verdict picks the branch: 40
        // times the stake, 80,000, is a big win and 2,000 is not.
        Assert.Equal(big, _rig.Results.IsBigWin);
        var end = Builder.Sequence_NextStartBaseFromRespin();
        var sounds = SlotSoundManager.Instance!;
        bool Playing(SlotManager_Ironmere.EXTRA_CLIP clip) => sounds.GetSound(clip.ToString())!.IsPlaying;

        end.onStart();
        // At 2.1 seconds the middle sound plays, the end sound has not begun and the board is
        // still up, which fixes the order of the two sounds.
        Step(2.1);
        Assert.True(Playing(SlotManager_Ironmere.EXTRA_CLIP.EffectPopupCashrespinMidd));
        Assert.False(Playing(SlotManager_Ironmere.EXTRA_CLIP.EffectPopupCashrespinEnd));
        Assert.True(Board.Node.ActiveSelf);

        var bigWin = SlotPopupManager.Instance!.GetPopup<PopBigWin>(SubGameStateManager_Base.PopBigWinName)!;
        bool popupOverBase = false;
        bool popupOverBoard = false;
        // The popup opens and closes inside the sequence, so its background has to be sampled at
        // every step and gathered with |=. The limit of 1200 steps is 60 simulated seconds;
        // running into it fails the isDone assert below.
        for (int i = 0; i < 1200 && !end.isDone(); i++)
        {
            _rig.Host.StepSeconds(0.05);
            if (bigWin.Node.ActiveSelf)
            {
                popupOverBase |= Manager.ReelMachine_IronmereBase!.Node.ActiveSelf;
                popupOverBoard |= Board.Node.ActiveSelf;
            }
        }

        Assert.True(end.isDone());
        // For a small win this also requires that the popup was never seen over the base reels.
        Assert.Equal(big, popupOverBase);
        Assert.False(popupOverBoard);
        Assert.False(Manager.IsRespin);
        Assert.False(Board.Node.ActiveSelf);
        // The saved trigger win is back to zero once the board has ended; a respin result adds it
        // to its own win, so a remainder would be paid into the next board.
        Assert.Equal(0, Manager.SavedWinningCoin);
        Assert.Equal(SlotManagerState.Waiting, Manager.ManagerState);
        Assert.Equal(SpinState.SPIN, _rig.SpinState.CurrentState);
        Assert.Equal(_rig.Results.credit, Manager.Credit);
    }

    [Fact]
    public void The_feature_s_end_opens_a_pending_limit_dialog_whose_confirm_lets_the_game_go_on()
    {
        var dialog = SlotPopupManager.Instance!.GetPopup<PopSlotCommon>(PopSlotCommon.PopupName)!;
        _rig.Results.maxLimitAlert = new P_Popup();
        var check = Builder.State_CheckLimitCoinBonus();

        check.onStart();

        Assert.True(dialog.Node.ActiveSelf);
        Assert.Equal(SlotPopupManager.LIMIT_ALERT, dialog.pop_type);
        // The alert is taken off the results as the dialog opens, so the same alert can't open it
        // twice.
        Assert.Null(_rig.Results.maxLimitAlert);
        Assert.False(check.isDone());
        dialog.btn_cancel!.OnClick.Invoke();
        Assert.True(check.isDone());

        // With no alert pending any more, a second check ends by itself and needs no click.
        Assert.True(_rig.RunToEnd(Builder.State_CheckLimitCoinBonus(), 0.1));
    }

    /// <summary>
    /// In a free spin only a next game of "base" opens the dialog; another free spin or a starting
    /// board holds it back. Outside the free spin flag, a respin leading back to the free game does
    /// open it.
    /// </summary>
    [Theory]
    [InlineData(true, "free_basic", "free_basic", false)]
    [InlineData(true, "free_basic", "base", true)]
    [InlineData(true, "free_basic", "bonus_cash_respin", false)]
    [InlineData(false, "bonus_cash_respin", "free_basic", true)]
    public void A_free_spin_s_limit_dialog_waits_for_the_end_of_the_free_spins_and_never_opens_as_a_board_starts(bool freeSpin, string current, string next, bool opens)
    {
        _rig.Spin.FreeSpinFlag = freeSpin;
        SlotRuleManager.Instance!.CurSlotSubGameKey = current;
        SlotRuleManager.Instance.NextSlotSubGameKey = next;
        _rig.Results.maxLimitAlert = new P_Popup();
        var dialog = SlotPopupManager.Instance!.GetPopup<PopSlotCommon>(PopSlotCommon.PopupName)!;
        var check = Builder.State_CheckLimitCoinState_IronmereFree();

        check.onStart();

        Assert.Equal(opens, dialog.Node.ActiveSelf);
        Assert.Equal(!opens, check.isDone());
        // A dialog held back leaves its alert pending on the results, so a later check can still
        // show it.
        Assert.Equal(opens, _rig.Results.maxLimitAlert is null);
    }
}
