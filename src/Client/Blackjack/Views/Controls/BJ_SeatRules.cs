namespace Cardlume.Blackjack;

/// <summary>The betting rules of a seat that the zone, the rebet and the status views share.</summary>
public static class BJ_SeatRules
{
    /// <summary>The player's record at the seat, none when the seat is empty or another player's.</summary>
    public static C_BJPlayerSeatInfo? MySeat(int seat) =>
        BJ_PlayerSeatManager.GetInstance().GetPlayerSeatData(seat) is { } record && BJ_Me.Is(record.pid) ? record : null;

    /// <summary>A seat may take bets when it is its player's main seat, or that player's main seat already holds the minimum.</summary>
    public static bool MayBet(C_BJPlayerSeatInfo record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (record.isMainSeat)
        {
            return true;
        }
        var seats = BJ_PlayerSeatManager.GetInstance();
        int main = seats.GetMainSeat(record.pid);
        return main != -1 && seats.GetPlayerSeatData(main) is { } mainSeat
            && mainSeat.GetTotalBetMoney() >= BJ_GameData.GetInstance().min_bet;
    }

    /// <summary>The value a bet with the chip at a position costs: the value list's entry, 1 past its end (the all-in chip).</summary>
    public static long ChipValue(int position)
    {
        var values = BJ_GameData.GetInstance().list_bet;
        return position >= 0 && position < values.Count ? values[position] : 1;
    }
}
