using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>One seat: its player, whether it is the player's main seat, its hands and its choices this round.</summary>
public sealed class C_BJPlayerSeatInfo
{
    public int seatIndex;
    public bool insurance;
    public bool isSelectBet;
    public bool isSelectEvenInsur;
    public List<C_BJHand> hands = [];

    /// <summary>Empty or none for an empty seat.</summary>
    public string? pid;

    /// <summary>The seat that counts as the player's own; further seats of a multi-seat channel are not.</summary>
    public bool isMainSeat;

    public static C_BJPlayerSeatInfo Unpack(BJPlayerSeatInfo table)
    {
        var record = new C_BJPlayerSeatInfo
        {
            seatIndex = table.SeatIdx,
            insurance = table.Insurance,
            isSelectBet = table.IsSelectBet,
            isSelectEvenInsur = table.IsSelectEvenInsur,
            pid = table.Pid,
            isMainSeat = table.IsMainSeat,
        };
        for (int i = 0; i < table.HandsLength; i++)
        {
            if (table.Hands(i) is { } hand)
            {
                record.hands.Add(C_BJHand.Unpack(hand));
            }
        }
        bool split = record.hands.Count > 1;
        foreach (var hand in record.hands)
        {
            hand.isSplit = split;
        }
        return record;
    }

    /// <summary>The money on every hand of the seat, doubled hands twice.</summary>
    public long GetTotalBetMoney()
    {
        long total = 0;
        foreach (var hand in hands)
        {
            total += hand.GetBetMoney();
        }
        return total;
    }

    /// <summary>The money still on the table: without the hands paid as blackjacks or lost to a bust.</summary>
    public long GetTotalBetMoneyLive()
    {
        long total = 0;
        foreach (var hand in hands)
        {
            if (hand.gameResult is not (BJGameResultType.BlackJackWin or BJGameResultType.BustLose))
            {
                total += hand.GetBetMoney();
            }
        }
        return total;
    }
}
