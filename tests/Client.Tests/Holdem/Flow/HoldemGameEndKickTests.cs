/*
 * Reserves a kick in the middle of a hand, ends the hand, and reads the kick messages that the
 * client sent. The same seat is also given a reserved exit in one case, which must suppress the
 * kick. In both cases the reservations are used up afterwards, so nothing carries over into the
 * next hand.
 */
using Cardlume.Client.Tests.Poker;
using Cardlume.Holdem;
using Cardlume.Net;
using Cardlume.Poker;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Holdem;

/// <summary>Kicks reserved during a hand are carried out once its result has been shown; a seat leaving anyway is not kicked.</summary>
public sealed class HoldemGameEndKickTests
{
    private static readonly WirePlayer Me =
        new(HoldemTable.Me, 0) { Cards = [WireCard.Up(CardType.SA), WireCard.Up(CardType.HK)], Betting = BettingType.Call };

    private static readonly WirePlayer Bot =
        new("bot", 1) { Cards = [WireCard.Up(CardType.D9), WireCard.Up(CardType.C9)], Betting = BettingType.Call, ResultMoney = 12_000 };

    private static List<string> SentKicks(HoldemTable table) =>
        table.Sent().Where(m => m.Id == MessageId.C2GS_Action)
            .Select(m => C2GS_ACTION.GetRootAsC2GS_ACTION(MessageBody.Open(m.Body)))
            .Where(action => action.Action == ActionType.KickOut)
            .Select(action => action.TargetId ?? "")
            .ToList();

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_reserved_kick_is_sent_after_the_result_unless_the_seat_leaves_anyway(bool leaving, bool kicked)
    {
        using var table = new HoldemTable();
        table.Deliver(HoldemWire.Enter((int)HoldemGameStep.River, "bot", 9, "N", [], Me, Bot));
        table.Settle();
        var kicks = KickManager.GetInstance();
        // KickManager takes the local seat index, while the message sent names the player by id,
        // hence "bot" in the expected list.
        int seat = PlayerInfoManager.GetInstance().GetIdToIndex("bot");
        kicks.AddReserveKick(seat);
        if (leaving)
        {
            kicks.AddReserveExit(seat);
        }

        // The reservations must be in place before this message, as the result is what sets them
        // off.
        table.Deliver(HoldemWire.GameEnd(12_000, ["bot"], Me, Bot));
        table.Settle();

        Assert.Equal(kicked ? ["bot"] : [], SentKicks(table));
        Assert.Equal(0, kicks.GetReserveCount());
    }
}
