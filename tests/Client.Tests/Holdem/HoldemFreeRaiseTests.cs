/*
 * Plays the free raise through the table's own controls: a turn message offers bets, clicks open
 * and move the slider, and the bets sent to the server are decoded and compared. Each test enters
 * through Seated, which sets the channel before any turn arrives, then uses MyTurn to deliver an
 * offer and settle the scene. The opener and the slider replace each other: clicking the opener
 * hides it and shows the slider, and a confirmed bet, a bar press or another player's turn closes
 * the slider. The channel name is kept in a singleton, which Dispose clears.
 */
using Cardlume.Client.Tests.Poker;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Holdem;
using Cardlume.Net;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Holdem;

/// <summary>The free raise on the table: its opener on the player's turn, the slider's bounds, and what goes to the server.</summary>
public sealed class HoldemFreeRaiseTests : IDisposable
{
    private const long T0 = HoldemTable.T0;
    private const string Me = HoldemTable.Me;

    // The channel's small blind is 1,000: the slider steps by the big blind, 2,000.
    private const string Channel = "CPH1K";

    private static readonly WirePlayer Mine = new(Me, 0) { Cards = [WireCard.Up(CardType.SA), WireCard.Up(CardType.HK)] };
    private static readonly WirePlayer Other = new("bot", 1) { Cards = [WireCard.Hidden, WireCard.Hidden] };

    public void Dispose() => ChannelData.GetInstance().str_channel = null;

    private static HoldemTable Seated()
    {
        var table = new HoldemTable();
        // The slider's step comes from the channel, so the name must be in place before a turn
        // opens the slider.
        ChannelData.GetInstance().SetChannelName(Channel);
        table.Deliver(HoldemWire.Enter((int)HoldemGameStep.Betting1, "bot", 9, "N", [], Mine, Other));
        table.Settle();
        return table;
    }

    /// <summary>
    /// Each offer pairs a bet type with its amount. The HoldemFree amount becomes the slider's
    /// lower bound and the Max amount its upper one.
    /// </summary>
    private static void MyTurn(HoldemTable table, params (BettingType, long)[] offers)
    {
        table.Deliver(TableWire.ReadyBetting(T0, (int)HoldemGameStep.Betting1, 1, Me, T0 + 20_000, offers));
        table.Settle();
    }

    /// <summary>
    /// Keeps only the betting messages, in the order they were sent, and decodes their bodies.
    /// Tests compare the whole list, so a bet sent twice fails as well as a wrong one.
    /// </summary>
    private static List<(BettingType Type, long FreeBet)> SentBets(HoldemTable table) =>
        table.Sent().Where(m => m.Id == MessageId.C2GS_Betting)
            .Select(m => C2GS_BETTING.GetRootAsC2GS_BETTING(MessageBody.Open(m.Body)))
            .Select(b => (b.Betting, b.FreeBet))
            .ToList();

    private static Node Opener(HoldemTable table) => table.Scene.btn_bettingslide!.Node;

    private static HD_BettingSlide Slide(HoldemTable table) => table.Scene.betting_slide!;

    [Fact]
    public void The_player_raises_by_the_slider_any_amount_the_server_allows()
    {
        using var table = Seated();
        MyTurn(table, (BettingType.Die, 0), (BettingType.Call, 2_000), (BettingType.HoldemFree, 4_000), (BettingType.Max, 20_000));
        Assert.True(Opener(table).ActiveInHierarchy);
        Assert.False(Slide(table).Node.ActiveInHierarchy);

        table.Click(Opener(table));
        var slide = Slide(table);
        Assert.True(slide.Node.ActiveInHierarchy);
        Assert.False(Opener(table).ActiveSelf);
        // The slider opens at its minimum: bounds 4,000 and 20,000 from the offer, a step of
        // 2,000, and 4,000 as the current amount.
        Assert.Equal((4_000L, 20_000L, 2_000L, 4_000L), (slide.bet_min, slide.bet_max, slide.bet_bb, slide.cur_coin));

        // Two presses add two steps: 4,000 + 2 x 2,000 = 8,000, shown as "8K" and sent as the free
        // amount.
        table.Click(slide.btn_plus!.Node);
        table.Click(slide.btn_plus.Node);
        Assert.Equal("8K", slide.tf_value!.Content);
        table.Click(slide.btn_confirm!.Node);

        Assert.Equal([(BettingType.HoldemFree, 8_000L)], SentBets(table));
        Assert.False(slide.Node.ActiveInHierarchy);
    }

    [Fact]
    public void A_bar_press_closes_the_slider_and_sends_its_type_without_a_free_amount()
    {
        using var table = Seated();
        MyTurn(table, (BettingType.Die, 0), (BettingType.Call, 2_000), (BettingType.HoldemFree, 4_000), (BettingType.Max, 20_000));
        table.Click(Opener(table));

        table.Click(table.Scene.uiBettingList!.GetBtnBetting(BettingType.Call)!.Node);

        // The free amount must be 0, neither the 2,000 offered for the call nor the 4,000 at which
        // the open slider stood.
        Assert.Equal([(BettingType.Call, 0L)], SentBets(table));
        Assert.False(Slide(table).Node.ActiveInHierarchy);
        Assert.False(Opener(table).ActiveSelf);
    }

    [Fact]
    public void The_slider_closes_when_the_turn_passes_to_another_player()
    {
        using var table = Seated();
        MyTurn(table, (BettingType.Die, 0), (BettingType.Call, 2_000), (BettingType.HoldemFree, 4_000), (BettingType.Max, 20_000));
        table.Click(Opener(table));

        // Delivered directly because MyTurn names me as the player to act. The slider is still
        // open when the bot's turn arrives.
        table.Deliver(TableWire.ReadyBetting(T0, (int)HoldemGameStep.Betting1, 1, "bot", T0 + 20_000, (BettingType.Die, 0), (BettingType.Call, 2_000)));
        table.Settle();

        Assert.False(Slide(table).Node.ActiveInHierarchy);
        Assert.False(Opener(table).ActiveSelf);
    }

    /// <summary>A turn without a free raise offers no opener; one without a maximum keeps the last turn's, as the server left it.</summary>
    [Fact]
    public void The_opener_follows_the_offer_and_a_missing_maximum_keeps_the_last_one()
    {
        using var table = Seated();
        // Three turns in a row: the first sets the maximum to 30,000, the second offers neither a
        // raise nor a maximum, and the third offers a raise from 12,000 without a maximum. The
        // slider must then run from 12,000 to the 30,000 of the first turn.
        MyTurn(table, (BettingType.Die, 0), (BettingType.Check, 0), (BettingType.HoldemFree, 2_000), (BettingType.Max, 30_000));
        MyTurn(table, (BettingType.Die, 0), (BettingType.Call, 2_000));
        Assert.False(Opener(table).ActiveSelf);

        MyTurn(table, (BettingType.Die, 0), (BettingType.Call, 6_000), (BettingType.HoldemFree, 12_000));
        Assert.True(Opener(table).ActiveSelf);
        table.Click(Opener(table));

        Assert.Equal((12_000L, 30_000L), (Slide(table).bet_min, Slide(table).bet_max));
    }
}
