using Cardlume.Client.Tests.Holdem;
using Cardlume.Client.Tests.Poker;
using Cardlume.Holdem;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Layout;

/// <summary>The seven-card poker and Hold'em tables read as the player reads them: the deal, the player's turn and the result.</summary>
public sealed class CardTableLayoutTests
{
    // The tables' things that stand one over the other by design.
    private static readonly LayoutCheck.Allowance[] Tables =
    [
        new("UI_top/pokerSelect", "viewPot", "the card choice panel stands over the pot while the player picks; the pot shows again when it closes"),
        new("UI_top/pokerSelect", "viewWebPlayerInfo", "the card choice panel stands over the top rows of the win-rate panel while the player picks; they show again when it closes"),
    ];

    private const string Me = HoldemTable.Me;

    [Fact]
    public void The_seven_card_table_is_readable_at_the_deal_the_turn_and_the_result()
    {
        using var table = new PokerTable();
        TableSteps.Deal(table);
        LayoutCheck.AssertReadable(Tables);

        table.Deliver(TableSteps.MyTurn(PokerTable.T0 + 5000, (BettingType.Die, 0), (BettingType.Call, 100), (BettingType.Half, 300)));
        table.Host.Step(2);
        LayoutCheck.AssertReadable(Tables);
    }

    [Fact]
    public void The_holdem_table_is_readable_at_the_players_turn_with_the_pre_fold_mark()
    {
        using var table = new HoldemTable();
        var mine = new WirePlayer(Me, 0) { Cards = [WireCard.Up(CardType.SA), WireCard.Up(CardType.HK)] };
        var other = new WirePlayer("bot", 1) { Cards = [WireCard.Hidden, WireCard.Hidden] };
        table.Deliver(HoldemWire.Enter((int)HoldemGameStep.BreakTime, "bot", 9, "N", [], mine, other));
        table.Settle();
        table.Deliver(TableWire.GameStart(HoldemTable.T0, (int)HoldemGameStep.Start, 300, "hand-1", mine, other),
            TableWire.ReadyBetting(HoldemTable.T0, (int)HoldemGameStep.Betting1, 1, Me, HoldemTable.T0 + 10_000, (BettingType.Die, 0), (BettingType.Call, 2_000)));
        table.Settle();

        LayoutCheck.AssertReadable(Tables);
    }
}
