/*
 * Tests the plain records behind the blackjack messages. Some tests build a FlatBuffers body and
 * run it through Unpack, which shows what the unpacking itself derives or refuses. The others fill
 * records by hand and call their methods, since hidden cards, bet totals and player updates need
 * no message.
 */
using Cardlume.Blackjack;
using Cardlume.Net;
using Quenzor.Protocol;
using static Cardlume.Client.Tests.Blackjack.BJWire;

namespace Cardlume.Client.Tests.Blackjack;

/// <summary>The records the table unpacks its messages into, and their small operations.</summary>
public sealed class BlackjackRecordsTests
{
    /// <summary>
    /// Opens the body, reads its FlatBuffers root and copies it into the record, so a test covers
    /// the whole way from bytes to record.
    /// </summary>
    private static C_GS2C_BLACKJACK_ACTION Unpack(byte[] body) =>
        C_GS2C_BLACKJACK_ACTION.Unpack(GS2C_BLACKJACK_ACTION.GetRootAsGS2C_BLACKJACK_ACTION(MessageBody.Open(body)));

    /// <summary>
    /// The hands are built without any split mark; unpacking sets it from the number of hands in
    /// the seat, and both hands of a pair get it.
    /// </summary>
    [Fact]
    public void A_seat_marks_its_hands_split_exactly_when_it_holds_more_than_one()
    {
        var record = Unpack(Action(1, [], new Game(
            [new Seat(0, "a", Hands: [new Hand(1000, [CardType.C8])]), new Seat(1, "b", Hands: [new Hand(1000, [CardType.C8]), new Hand(1000, [CardType.D8])])],
            [])));

        Assert.False(record.gameInfo!.playerSeatInfos[0].hands[0].isSplit);
        Assert.All(record.gameInfo.playerSeatInfos[1].hands, hand => Assert.True(hand.isSplit));
    }

    [Fact]
    public void A_hidden_card_shows_as_a_back_and_the_record_keeps_its_code()
    {
        var hand = new C_BJHand { existHidden = true, openCards = [CardType.C10, CardType.S5] };

        // The back replaces the last open card in a separate list. The record must keep S5, since
        // the display must not change the stored hand.
        Assert.Equal([CardType.C10, CardType.Back], hand.GetOpenCardsContainHidden());
        Assert.Equal([CardType.C10, CardType.S5], hand.openCards);
        // The cut card is not part of a hand, so GetCardsLive leaves it out.
        Assert.Equal([CardType.C10], new C_BJHand { openCards = [CardType.C10, CardType.Cut] }.GetCardsLive());
    }

    [Fact]
    public void Bets_count_doubled_hands_twice_and_the_live_bet_leaves_out_settled_hands()
    {
        var seat = new C_BJPlayerSeatInfo
        {
            hands = [new C_BJHand { betMoney = 1000, doubleDown = true }, new C_BJHand { betMoney = 500 }],
        };
        // betMoney holds the single stake; doubling is applied when the bet is read: 1000 x 2 =
        // 2000, and with the second hand's 500 the seat has 2500.
        Assert.Equal(2000, seat.hands[0].GetBetMoney());
        Assert.Equal(2500, seat.GetTotalBetMoney());

        // Any result other than the initial one settles a hand, as far as these two cases go: the
        // bust removes 500, and then the blackjack win removes the remaining 2000.
        seat.hands[1].gameResult = BJGameResultType.BustLose;
        Assert.Equal(2000, seat.GetTotalBetMoneyLive());
        seat.hands[0].gameResult = BJGameResultType.BlackJackWin;
        Assert.Equal(0, seat.GetTotalBetMoneyLive());
    }

    [Fact]
    public void A_player_update_without_looks_keeps_the_looks_and_takes_the_rest()
    {
        var stored = new C_BJPlayerInfo { pid = "a", nickname = "Ann", avatar = "AV1", costume = "C", memberShip = "M", voucher = 1 };
        // The update has an empty nickname and leaves avatar, costume and membership unset. Those
        // four must not wipe the stored values, while voucher, streak, MVP mark and state are
        // overwritten.
        stored.Union(new C_BJPlayerInfo { pid = "a", nickname = "", playerState = (uint)PlayerState.WaitExit, voucher = 7, winStreak = 3, isMVP = true });

        Assert.Equal(("Ann", "AV1", "C", "M"), (stored.nickname, stored.avatar, stored.costume, stored.memberShip));
        Assert.Equal((7L, 3, true), (stored.voucher, stored.winStreak, stored.isMVP));
        Assert.True(stored.IsWaitExit());
    }

    /// <summary>
    /// The game is optional in an action but required to enter: the first gives a record with a
    /// null gameInfo, the second gives no record.
    /// </summary>
    [Fact]
    public void An_action_without_a_game_unpacks_with_none_and_an_enter_without_one_is_refused()
    {
        Assert.Null(Unpack(Action(5, [new Status(BJStatusType.Hit)])).gameInfo);
        var enter = MessageBody.Build(b =>
        {
            // Built field by field with the time alone, so the game is absent from the message
            // rather than empty.
            GS2C_BLACKJACK_ENTER.StartGS2C_BLACKJACK_ENTER(b);
            GS2C_BLACKJACK_ENTER.AddTime(b, 5);
            return GS2C_BLACKJACK_ENTER.EndGS2C_BLACKJACK_ENTER(b);
        });
        Assert.Null(C_GS2C_BLACKJACK_ENTER.Unpack(GS2C_BLACKJACK_ENTER.GetRootAsGS2C_BLACKJACK_ENTER(MessageBody.Open(enter))));
    }
}
