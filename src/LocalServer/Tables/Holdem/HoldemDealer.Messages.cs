using Cardlume.LocalServer.Tables.Cards;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Holdem;

/// <summary>The Hold'em table's own messages: the card choice of the choice rule and the draws of the board.</summary>
public sealed partial class HoldemDealer
{
    /// <summary>5017 to each human still choosing, once the deal is over (the game start opens the choice too).</summary>
    private void PromptChoices()
    {
        foreach (var seat in LiveSeats())
        {
            if (seat.Pending == SeatDecision.Choice && seat.Connected)
            {
                PromptChoice(seat);
            }
        }
    }

    private void PromptChoice(CardSeat seat) =>
        SendTo(seat.Id, MessageId.GS2C_ReadyChoiceCards, builder => GS2C_READY_CHOICE_CARDS.CreateGS2C_READY_CHOICE_CARDS(
            builder, Now, Step, builder.CreateString(seat.Id), seat.LimitTime).Value);

    /// <summary>The seat keeps two of its three hole cards; 5018 tells its owner the card and the made hand, the others only who chose.</summary>
    private void Drop(CardSeat seat, Card drop)
    {
        StopWaiting(seat);
        seat.Cards.RemoveAll(dealt => dealt.Card == drop);
        SendEach(MessageId.GS2C_ChoiceCardsResult, viewer => Build(builder =>
        {
            if (viewer != seat.Id)
            {
                return GS2C_CHOICE_CARDS_RESULT.CreateGS2C_CHOICE_CARDS_RESULT(builder, Now, builder.CreateString(seat.Id)).Value;
            }

            var made = WriteMadeHand(builder, seat, viewer, out var hand);
            return GS2C_CHOICE_CARDS_RESULT.CreateGS2C_CHOICE_CARDS_RESULT(builder, Now, builder.CreateString(seat.Id),
                (int)drop.Code, 0, hand, made).Value;
        }));

        foreach (var other in LiveSeats())
        {
            if (other.Pending == SeatDecision.Choice)
            {
                return;
            }
        }

        Schedule(Pacing.ChoiceFlightMs, OpenPreflop);
    }

    /// <summary>5014: the board and the live players' cards as each viewer may see them, with the viewer's own made hand (everybody's at the showdown).</summary>
    private void SendDraw(IEnumerable<CardSeat> seats)
    {
        if (!HasViewers)
        {
            return;
        }

        var shown = new List<CardSeat>(seats);
        var board = BoardCodes();
        SendEach(MessageId.GS2C_NotiDrawCard, viewer => Build(builder =>
        {
            var infos = new Offset<PlayerCardInfo>[shown.Count];
            for (var i = 0; i < infos.Length; i++)
            {
                var seat = shown[i];
                var cards = WriteCardInfos(builder, seat, viewer);
                var made = WriteMadeHand(builder, seat, viewer, out var hand);
                infos[i] = PlayerCardInfo.CreatePlayerCardInfo(builder, builder.CreateString(seat.Id), cards, hand, made);
            }

            var vector = GS2C_NOTI_DRAW_CARD.CreateCardInfosVector(builder, infos);
            var community = GS2C_NOTI_DRAW_CARD.CreateCommunityVector(builder, board);
            return GS2C_NOTI_DRAW_CARD.CreateGS2C_NOTI_DRAW_CARD(builder, Now, Step, vector, community).Value;
        }));
    }
}
