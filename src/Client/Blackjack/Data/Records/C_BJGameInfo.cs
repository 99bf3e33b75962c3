using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>The table's game: the shoe, the dealer, the seats and the players' money.</summary>
public sealed class C_BJGameInfo
{
    /// <summary>Carried, not read by the table.</summary>
    public bool reserveShuffle;

    /// <summary>Cards left in the shoe.</summary>
    public int heapRemainCardNum;

    /// <summary>The cut card's place in the shoe, counted in cards.</summary>
    public int cutCardLoc;
    public C_BJDealerSeatInfo? dealerSeatInfo;
    public List<C_BJPlayerSeatInfo> playerSeatInfos = [];
    public List<C_BJPlayerMoneyInfo> playersMoney = [];

    public static C_BJGameInfo Unpack(BJGameInfo table)
    {
        var record = new C_BJGameInfo
        {
            reserveShuffle = table.ReserveShuffle,
            heapRemainCardNum = table.HeapRemainCardNum,
            cutCardLoc = table.CutCardLoc,
            dealerSeatInfo = table.DealerSeatInfo is { } dealer ? C_BJDealerSeatInfo.Unpack(dealer) : null,
        };
        for (int i = 0; i < table.PlayerSeatInfosLength; i++)
        {
            if (table.PlayerSeatInfos(i) is { } seat)
            {
                record.playerSeatInfos.Add(C_BJPlayerSeatInfo.Unpack(seat));
            }
        }
        for (int i = 0; i < table.PlayersMoneyLength; i++)
        {
            if (table.PlayersMoney(i) is { } money)
            {
                record.playersMoney.Add(C_BJPlayerMoneyInfo.Unpack(money));
            }
        }
        return record;
    }
}
