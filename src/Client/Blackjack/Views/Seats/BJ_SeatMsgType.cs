namespace Cardlume.Blackjack;

/// <summary>Why a seat's bet was refused.</summary>
public enum BJ_SeatMsgType
{
    OverMaxBet = 0,
    NotMoney = 1,
}
