/*
 * Checks when the test machine's buy-feature panel can be used, what price it shows, and how its
 * confirmation answers the buttons and the back key. Each test opens a rig, changes the credit,
 * vouchers, spin mode or replay record, and reads the panel through the Panel property. The panel
 * is expected to follow changes of the manager's values at once, as no test here steps Host. The
 * replay test differs in that it sets its static record and replay flag before the rig opens.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Engine;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine;

/// <summary>The buy-feature panel of the test machine (stake 500; coin rate 16, voucher rate 5).</summary>
public sealed class BuyFeatureTests : HostTest
{
    private SlotTestRig _rig = null!;

    private PopBuyFeature Panel => _rig.Popups.GetPopup<PopBuyFeature>(PopBuyFeature.PopupName)!;

    private static Color Dead => SlotColors.FromHtml(PopBuyFeature.DeadColor);

    /// <summary>
    /// Live images carry full red and dead ones the lower red of DeadColor, so the red channel is
    /// enough to tell the two looks apart.
    /// </summary>
    private bool PaintedLive => Panel.Images.TrueForAll(i => i.Color.R == 1f);

    /// <summary>
    /// The price is the stake of 500 times the coin rate of 16, which is 8,000, shown as "8K". The
    /// two rows stand on either side of that limit: an exact match pays, one coin less does not.
    /// </summary>
    [Theory]
    [InlineData(8_000, true)]
    [InlineData(7_999, false)]
    public void The_buy_button_is_live_exactly_while_the_credit_pays_the_price(long credit, bool live)
    {
        _rig = SlotTestRig.Open(Host, credit: credit, betPerLines: "100");
        Assert.True(Panel.Node.ActiveSelf);
        Assert.False(Panel.enable_back);
        Assert.Equal(live, Panel.is_active);
        Assert.Equal(live, PaintedLive);
        Assert.Equal("8K", Panel.tf_global_bet!.Content);
        Assert.True(Panel.img_info_coin!.ActiveSelf);
    }

    [Fact]
    public void During_the_voucher_event_the_price_is_in_vouchers_and_a_change_of_the_voucher_balance_alone_repaints_it()
    {
        _rig = SlotTestRig.Open(Host, betPerLines: "100");
        _rig.Manager.is_voucher = true;
        // One voucher is short of the price of 2, so the panel is dead although the credit has not
        // been touched.
        _rig.Manager.Voucher = 1;
        Assert.False(Panel.is_active);
        Assert.Equal("2", Panel.tf_global_bet!.Content);
        Assert.True(Panel.img_info_voucher!.ActiveSelf);
        Assert.Equal(Dead.R, Panel.Images[0].Color.R);
        // Nothing but the balance changes here, so setting Voucher has to refresh both the flag
        // and the colours by itself.
        _rig.Manager.Voucher = 2;
        Assert.True(Panel.is_active);
        Assert.True(PaintedLive);
    }

    [Fact]
    public void During_auto_or_turbo_spin_the_button_is_dead_even_with_the_credit()
    {
        _rig = SlotTestRig.Open(Host);
        _rig.Spin.StartAutoSpin(10, 0, false);
        // The change of state makes the panel look again at the spin mode, now that auto spin is
        // on.
        _rig.Manager.ManagerState = SlotManagerState.Waiting;
        Assert.False(Panel.is_active);
    }

    [Fact]
    public void The_back_key_reaches_the_confirmation_and_once_more_after_a_purchase_acting_as_no()
    {
        _rig = SlotTestRig.Open(Host);
        Panel.btn_buy_feature!.OnClick.Invoke();
        Assert.True(Panel.IsPurchase);
        Assert.True(_rig.Popups.IsOpenedPopup());
        // The key closes the confirmation as "no" would: the question goes and the panel stops
        // taking the back key.
        _rig.Popups.OnClickBackKey();
        Assert.False(Panel.IsPurchase);
        Assert.False(Panel.obj_purchase!.ActiveSelf);
        Assert.False(Panel.enable_back);

        Panel.btn_buy_feature.OnClick.Invoke();
        Panel.btn_ok!.OnClick.Invoke();
        // After "yes" the panel still claims the back key, so the next press is spent on it and
        // only then is the claim dropped.
        Assert.True(Panel.enable_back);
        _rig.Popups.OnClickBackKey();
        Assert.False(Panel.enable_back);
    }

    [Fact]
    public void Yes_pressed_while_a_spin_round_runs_says_nothing_can_be_bought_and_takes_nothing()
    {
        _rig = SlotTestRig.Open(Host);
        Panel.btn_buy_feature!.OnClick.Invoke();
        // The confirmation was opened before the round began, so the panel's dead button cannot
        // stop this purchase; the check has to be made when "yes" is pressed.
        _rig.Manager.SlotSpinData(false);
        // The credit is read after the spin has started, so its stake is already off and any
        // difference would come from the purchase.
        long credit = _rig.Manager.Credit;
        Panel.btn_ok!.OnClick.Invoke();
        Assert.Equal(credit, _rig.Manager.Credit);
        Assert.False(_rig.Spin.buy_spin_flag);
        Assert.Equal(SlotTextData.velmora_not_buy, _rig.Dialog.text_desc!.Content);
    }

    /// <summary>
    /// Both conditions are needed: a price above zero and a next state of free_basic. The second
    /// and third rows each drop one of them.
    /// </summary>
    [Theory]
    [InlineData(8000, "free_basic", true)]
    [InlineData(8000, "base", false)]
    [InlineData(0, "free_basic", false)]
    public void A_replay_shows_the_panel_in_its_bought_look_only_when_the_record_starts_with_a_bought_feature_round(long price, string next, bool shown)
    {
        // The price is put in by replacing text, which works only while the result contains
        // exactly "freeSpinPrice":0; a change in its spacing would leave the price at zero.
        var first = SlotTestRig.Result([[1, 2, 3], [1, 2, 3], [1, 2, 3]], next: next).Replace("\"freeSpinPrice\":0", "\"freeSpinPrice\":" + price);
        // The rounds sit in the record as strings that hold JSON, not as nested objects, so the
        // result is serialised once more to escape its quotes.
        Assert.True(SlotReplayManager.TryReadReplayJson(
            "{\"betCoin\":500,\"winningCoin\":0,\"replayDatas\":[" + System.Text.Json.JsonSerializer.Serialize(first) + "],\"replayTimestamp\":[1],\"velmoraSpinType\":0}",
            out var record, out _));
        // The record and the replay flag must be in place before the rig opens, because the
        // panel's look is checked straight after opening.
        SlotReplayManager.relplay_data = record;
        SlotManager_Base.is_replay = true;

        _rig = SlotTestRig.Open(Host);

        Assert.Equal(shown, Panel.Node.ActiveSelf);
        if (shown)
        {
            Assert.True(Panel.obj_info_off!.ActiveSelf);
            Assert.False(Panel.obj_info_global!.ActiveSelf);
        }
    }
}
