using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>The server's score of a hand: its high and low totals, whether it holds an ace and its kind.</summary>
public sealed class C_BJScoreStatus
{
    public int high;
    public int low;
    public bool existA;
    public BJScoreStatusType status;

    public static C_BJScoreStatus Unpack(BJScoreStatus table) => new()
    {
        high = table.High,
        low = table.Low,
        existA = table.ExistA,
        status = table.Status,
    };
}
