/*
 * Every test starts on an open card board, which the constructor reaches by parsing a triggering
 * spin. A pick entry reads as face:position, followed by the multiplier and the pay; a face of -1
 * is the losing card. Tests about sending click the cards and let the fake server answer or fail,
 * while the others parse a reply directly. As replies are shown over many frames, the tests step
 * the host until IsClickEnable, IsDisplaying or IsBonusEnded says the board is ready.
 */
using Cardlume.Client.Tests.SlotEngine;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Slots.Glimmerdeep;

namespace Cardlume.Slots.Tests.Glimmerdeep;

/// <summary>
/// The card-pick board: a pick goes out as a spin carrying its position and no other until its reply is shown; a pair
/// leaves and its prize reaches the bar; a pair that changed nothing, and the game's two ends, never leave the board
/// waiting.
/// </summary>
public sealed class GlimmerdeepBonusTests : IDisposable
{
    private readonly GlimmerdeepRig _rig = GlimmerdeepRig.Open();

    public GlimmerdeepBonusTests()
    {
        // The triggering spin is parsed before the switch, so the starting multiplier of 2 and pay
        // of 4000 are known when ReadyBonus opens the board.
        _rig.Parse(GlimmerdeepRig.SpinText([[12, 0, 1], [2, 3, 4], [5, 12, 6], [7, 0, 1], [2, 3, 12]],
            """{"HOOD_BONUS_START_BETX":2,"HOOD_BONUS_START_PAY":4000}""", next: Consts_Glimmerdeep.GAME_TYPE_FREE_HOOD_BONUS));
        _rig.Manager.ChangeBonus();
        _rig.Board.ReadyBonus();
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_pick_sends_its_position_once_and_the_board_takes_no_other_pick_until_the_reply_is_shown()
    {
        var card = _rig.Board.list_go[7];
        card.btn!.OnClick.Invoke();
        // Clicked while the first pick is still unanswered; the single sent request below proves
        // this click was dropped.
        _rig.Board.list_go[8].btn!.OnClick.Invoke();

        var sent = Assert.Single(_rig.Server.Sent<ToS_SLOTMACHINE_SPIN>());
        Assert.Equal("[7]", sent.options![SlotNetworkManager.OptionIntParams]);
        // A pick travels in the same message as a spin, so it must not also ask to buy free spins.
        Assert.Equal(0, sent.buyFreeSpins);

        // Face 3 at position 7, the card clicked above, with the game still going on.
        _rig.Server.Answer<ToS_SLOTMACHINE_SPIN>(SlotReplies.Spin(GlimmerdeepRig.PickText(["3:7|multi:2|pay:4000"], complete: false)));
        Assert.True(_rig.StepUntil(() => _rig.Board.IsClickEnable));
        Assert.False(card.IsBack);
        Assert.Equal(GlimmerdeepArt.CardFace(3), card.FaceSprite);
    }

    /// <summary>The board's bar (the bet, then the game's win) and the bottom bar's bonus panel read in the client's language.</summary>
    [Fact]
    public void The_board_and_the_bars_bonus_panel_read_in_the_clients_language()
    {
        Assert.Equal("베팅 " + SlotStringUtil.GetComma(_rig.Board.Bet), _rig.Board.Node.Find("BonusBar/text_bet")?.GetComponent<Cardlume.Engine.Text>()?.Content);
        // Puts the win on the board's bar as well, so the language scan below covers both of its
        // texts.
        _rig.Board.ShowResult(8_000);

        var english = GlimmerdeepRig.EnglishWords(_rig.Board.Node.Find("BonusBar")!)
            .Concat(GlimmerdeepRig.EnglishWords(SlotBottomUI.Instance!.Node.Find(SlotBottomUI_Glimmerdeep.BonusGameName)!)).ToList();
        Assert.True(english.Count == 0, "English words on the bonus game's bars:\n" + string.Join("\n", english));
    }

    [Fact]
    public void A_pick_the_server_refuses_reopens_the_board_once_its_dialog_is_confirmed_and_the_next_pick_goes_out()
    {
        _rig.Board.list_go[3].btn!.OnClick.Invoke();
        _rig.Server.Fail<ToS_SLOTMACHINE_SPIN>(new ToC_ERROR { errorPopup = new P_Popup { type = "", title = "t", text = "refused" } });
        var dialog = SlotPopupManager.Instance!.GetPopup<PopSlotCommon>(PopSlotCommon.PopupName)!;
        Assert.True(_rig.StepUntil(() => dialog.Node.ActiveSelf, 2));
        // The refusal alone does not unlock the board; the player has to confirm the dialog first.
        Assert.False(_rig.Board.IsClickEnable);

        dialog.btn_solo!.OnClick.Invoke();
        Assert.True(_rig.StepUntil(() => _rig.Board.IsClickEnable, 2));
        Assert.Equal(SpinState.NOSKIPABLE, _rig.Spin.current_state);
        // The refused card lies face down again, so the same card can be picked a second time.
        Assert.True(_rig.Board.list_go[3].IsBack);

        _rig.Board.list_go[3].btn!.OnClick.Invoke();
        // One request is the refused pick, the other the repeat.
        Assert.Equal(2, _rig.Server.Sent<ToS_SLOTMACHINE_SPIN>().Count());
    }

    /// <summary>
    /// Against a start of 4000 and x2, the cases raise the pay, raise the multiplier, and change
    /// neither. The last one matters because the board must reopen even with no prize to show.
    /// </summary>
    [Theory]
    [InlineData("pay:12000", "multi:2", "12,000", "X2")]
    [InlineData("pay:4000", "multi:3", "4,000", "X3")]
    [InlineData("pay:4000", "multi:2", "4,000", "X2")]
    public void A_pair_leaves_the_board_and_the_bar_shows_what_it_brought_even_when_it_brought_nothing(string pay, string multi, string barPay, string barMulti)
    {
        _rig.Parse(GlimmerdeepRig.PickText(["5:0|multi:2|pay:4000"], complete: false));
        // The second reply is parsed only after the first card has been shown and the board is
        // open again.
        Assert.True(_rig.StepUntil(() => _rig.Board.IsClickEnable));

        // The list holds all picks so far, so the first card is repeated and the new one at
        // position 9 completes the pair of face 5.
        _rig.Parse(GlimmerdeepRig.PickText(["5:0|multi:2|pay:4000", $"5:9|{multi}|{pay}"], complete: false));

        Assert.True(_rig.StepUntil(() => _rig.Board.IsClickEnable && !_rig.Board.IsDisplaying));
        Assert.False(_rig.Board.list_go[0].Node.ActiveSelf);
        Assert.False(_rig.Board.list_go[9].Node.ActiveSelf);
        Assert.Equal(barPay, _rig.Board.BarPay);
        Assert.Equal(barMulti, _rig.Board.BarMultiplier);
    }

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, -1)]
    public void The_game_ends_on_the_losing_card_or_a_cleared_board_and_hands_back_to_the_base_game(bool cleared, int completeIndex)
    {
        // Integer division gives two neighbouring positions the same face: 0:0, 0:1, 1:2 and so on
        // to 6:13, seven pairs that clear the board. No losing card is among them, hence the
        // expected index of -1.
        string[] list = cleared
            ? [.. Enumerable.Range(0, 14).Select(i => $"{i / 2}:{i}|multi:2|pay:4000")]
            : ["-1:4|multi:2|pay:4000"];

        _rig.Parse(GlimmerdeepRig.PickText(list, complete: true, next: "base", win: 8000));

        Assert.Equal(completeIndex, _rig.Board.CompleteIndex);
        if (!cleared)
        {
            // The losing card gives way to its glow, the cards never turned show as spent.
            Assert.True(_rig.StepUntil(() => !_rig.Board.list_go[completeIndex].Node.ActiveSelf, 3));
            Assert.True(_rig.Board.BonusEndSfxGO!.ActiveSelf);
            // Card 0 is not in the pick list, so it stands for the cards never turned.
            Assert.True(_rig.Board.list_go[0].IsSpent);
        }
        Assert.True(_rig.StepUntil(() => !_rig.Board.Node.ActiveSelf && SubGameStateManager_Glimmerdeep.GetInstance()!.IsBonusEnded, 40));
        Assert.True(_rig.Manager.reel_machine_base!.Node.ActiveSelf);
        Assert.Equal(SpinState.SPIN, _rig.Spin.current_state);
        Assert.Equal("8,000", SlotBottomUI.Instance!.txtMainInfo!.Content);
        // The round's total must be back at zero once it has been shown, or it would still be
        // there when the next round starts.
        Assert.Equal(0, _rig.Spin.FreeSpinTotalWinMoney);
    }

    [Fact]
    public void The_result_stands_on_the_pay_in_the_total_win_popup_while_the_multiplier_flies_in_then_counts_to_the_product()
    {
        var popup = SlotPopupManager.Instance!.GetPopup<PopFreeSpin_Glimmerdeep>(SubGameStateManager_NewGeneration.PopFreeSpinName)!;

        _rig.Parse(GlimmerdeepRig.PickText(["-1:4|multi:2|pay:4000"], complete: true, next: "base", win: 8000));

        Assert.True(_rig.StepUntil(() => popup.Node.ActiveSelf, 20));
        // The popup opens on the bare pay, and its confirm button stays hidden while the amount is
        // not final.
        Assert.Equal("4,000", popup.textTotalMoney1!.Content);
        Assert.False(popup.btnConfirm!.Node.ActiveSelf);
        // The final figure is 4000 x 2 = 8000.
        Assert.True(_rig.StepUntil(() => popup.textTotalMoney1.Content == "8,000", 20));
        // The board stays up behind the popup; it goes only after the confirmation.
        Assert.True(_rig.Board.Node.ActiveSelf);
        popup.btnConfirm.OnClick.Invoke();
        Assert.True(_rig.StepUntil(() => !_rig.Board.Node.ActiveSelf && SubGameStateManager_Glimmerdeep.GetInstance()!.IsBonusEnded, 40));
        Assert.Equal("8,000", SlotBottomUI.Instance!.txtMainInfo!.Content);
        Assert.Equal(0, _rig.Spin.FreeSpinTotalWinMoney);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_recorded_game_reports_each_shown_reply_half_a_second_after_the_board_reopens_but_not_its_last(bool complete, int reports)
    {
        int reported = 0;
        // Kept in a variable so that the very same delegate can be unsubscribed in the finally
        // block.
        Action count = () => reported++;
        SlotManager_Base.OnCompleteState += count;
        SlotManager_Base.is_replay = true;
        try
        {
            _rig.Parse(GlimmerdeepRig.PickText(["3:7|multi:2|pay:4000"], complete, next: complete ? "base" : Consts_Glimmerdeep.GAME_TYPE_FREE_HOOD_BONUS));
            if (!complete)
            {
                Assert.True(_rig.StepUntil(() => _rig.Board.IsClickEnable, 5));
                // Reopening the board does not report by itself; the report comes only after the
                // replay delay, which the next step passes by a tenth of a second.
                Assert.Equal(0, reported);
                _rig.Host.StepSeconds(BonusGame_Glimmerdeep.ReplayNextSeconds + 0.1);
            }
            else
            {
                Assert.True(_rig.StepUntil(() => !_rig.Board.IsDisplaying, 5));
            }
            Assert.Equal(reports, reported);
        }
        finally
        {
            // The replay flag and the event are static, so they are restored even when an
            // assertion fails; otherwise later tests would run as replays.
            SlotManager_Base.is_replay = false;
            SlotManager_Base.OnCompleteState -= count;
        }
    }
}
