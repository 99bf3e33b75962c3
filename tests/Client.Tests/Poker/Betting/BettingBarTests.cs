/*
 * Checks the betting bar and the seats' bet labels on a PokerTable rig. xUnit builds a new
 * instance of the class for each test, so the constructor enters a new table before the test body
 * runs and Dispose takes it down afterwards. The test bodies hand offers straight to the bar, or
 * raise a bet through the static ViewBet call, and then read the result off the buttons and
 * labels.
 */
using Cardlume.CardRooms;
using Cardlume.Core;
using Cardlume.Net;
using Cardlume.Poker;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Poker.Betting;

/// <summary>The betting bar and the bet labels on the table scene (entered, no hand running).</summary>
public sealed class BettingBarTests : IDisposable
{
    private readonly PokerTable _table = new();

    public BettingBarTests() => TableSteps.Enter(_table);

    public void Dispose() => _table.Dispose();

    /// <summary>
    /// Keeps the order of list_btnBetting, so comparing with a list checks the order as well as the
    /// choice of buttons. A visible but disabled button still counts.
    /// </summary>
    private List<BettingType> Shown() =>
        _table.Bar.list_btnBetting.Where(b => b.Node.ActiveSelf).Select(b => b.type).ToList();

    [Fact]
    public void The_default_order_and_filter_show_six_buttons()
    {
        Assert.Equal([BettingType.Die, BettingType.Seed, BettingType.Double, BettingType.Call, BettingType.Quarter, BettingType.Half], Shown());
    }

    [Fact]
    public void A_channel_that_allows_full_and_max_shows_full_right_before_max()
    {
        // The filter is set on the type, not on this bar, and the bar already on the table shows
        // it without a new SetData.
        UIBettingList.SetFilter("1,2,3,4,5,6,7,8,9,x");

        Assert.Equal([BettingType.Die, BettingType.Seed, BettingType.Double, BettingType.Call, BettingType.Quarter, BettingType.Half,
            BettingType.Full, BettingType.Max], Shown());
    }

    [Fact]
    public void A_turn_enables_exactly_the_offers_with_the_amounts_of_calls_and_raises()
    {
        _table.Bar.SetData(new Dictionary<BettingType, long> { [BettingType.Die] = 0, [BettingType.Call] = 1_500, [BettingType.Double] = 3_000 });

        // The other buttons stay visible but disabled, so IsEnable is what narrows the set to the
        // three offers. Only the call carries an amount: 1,500 reads "1.5K", while double stays
        // blank although it was offered with 3,000.
        var on = _table.Bar.list_btnBetting.Where(b => b.Node.ActiveSelf && b.IsEnable).ToDictionary(b => b.type, b => b.tf_money!.Content);
        Assert.Equal(new Dictionary<BettingType, string> { [BettingType.Die] = "", [BettingType.Call] = "1.5K", [BettingType.Double] = "" }, on);
    }

    [Fact]
    public void Check_takes_the_call_buttons_place_while_offered()
    {
        _table.Bar.SetData(new Dictionary<BettingType, long> { [BettingType.Check] = 0 });
        Assert.Contains(BettingType.Check, Shown());
        // The text is read from btn_call because check borrows that button, which is why the two
        // types replace each other in the list.
        Assert.Equal("체크", _table.Bar.btn_call!.on_tf!.Content);

        _table.Bar.SetData(new Dictionary<BettingType, long> { [BettingType.Call] = 100 });

        Assert.Contains(BettingType.Call, Shown());
        Assert.DoesNotContain(BettingType.Check, Shown());
    }

    [Fact]
    public void Two_presses_within_half_a_second_send_one_action()
    {
        var pressed = new List<BettingType>();
        _table.Bar.OnBetting += pressed.Add;
        var offers = new Dictionary<BettingType, long> { [BettingType.Call] = 100, [BettingType.Half] = 200 };
        _table.Bar.SetData(offers);

        _table.Click(TableSteps.Button(_table, BettingType.Call).Node);
        // Offering again right after the first press leaves the time lock as the reason the next
        // click is swallowed. Half a second later the same click goes through.
        _table.Bar.SetData(offers);
        _table.Click(TableSteps.Button(_table, BettingType.Half).Node);
        _table.StepSeconds(0.5);
        _table.Click(TableSteps.Button(_table, BettingType.Half).Node);

        Assert.Equal([BettingType.Call, BettingType.Half], pressed);
    }

    [Fact]
    public void Holdem_drops_the_raises_that_only_match_the_call()
    {
        var offers = new Dictionary<BettingType, long> { [BettingType.Call] = 1_000, [BettingType.Half] = 1_000, [BettingType.Max] = 3_000, [BettingType.Double] = 2_000 };

        _table.Bar.SetDataHoldem(offers);

        // SetDataHoldem removes entries from the caller's own dictionary. Half equals the call at
        // 1,000 and goes, double at 2,000 goes too, and max at 3,000 stays. Sorting the keys frees
        // the check from dictionary order.
        Assert.Equal([BettingType.Call, BettingType.Max], offers.Keys.Order());
    }

    [Theory]
    [InlineData(BettingType.Die, GameType.Poker7, "다이", 2)]
    [InlineData(BettingType.Die, GameType.Holdem, "폴드", 2)]
    [InlineData(BettingType.Half, GameType.Poker7, "하프", 1)]
    [InlineData(BettingType.BigBlind, GameType.Holdem, "", 0)]
    public void A_seats_label_names_the_action_with_its_effect(BettingType type, GameType game, string text, int effect)
    {
        // Must be set before the bet is raised, because the wording depends on the game: the same
        // Die reads "다이" in Poker7 and "폴드" in Holdem.
        GameServerData.GetInstance().game_type = game;
        var label = _table.Host.Get("SceneInGamePoker/UI/bets/bet1").GetComponent<ViewBet>()!;

        ViewBet.RaiseBetting(1, type);

        Assert.Equal(text, label.on_tf!.Content);
        // An effect of 1 expects only fx1, 2 only fx2, and 0 neither.
        Assert.Equal((effect == 1, effect == 2), (label.fx1!.ActiveSelf, label.fx2!.ActiveSelf));
        Assert.Equal(type is BettingType.BigBlind or BettingType.SmallBlind, label.on_SBBB!.ActiveSelf);
        Assert.True(label.isOpen);
    }

    [Fact]
    public void Closing_the_labels_also_empties_the_seats_bet_amounts()
    {
        _table.Seat(1).DisplayBettingMoney(500);
        ViewBet.RaiseBetting(1, BettingType.Call);

        _table.Table.AllCloseViewBet();

        Assert.Equal("", _table.Seat(1).tf_betting.Content);
        Assert.False(_table.Host.Get("SceneInGamePoker/UI/bets/bet1").GetComponent<ViewBet>()!.isOpen);
    }
}
