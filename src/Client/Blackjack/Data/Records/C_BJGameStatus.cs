using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>One status of a status stack: its type, how long it holds the stage, its server-time range, its seat and hand.</summary>
public sealed class C_BJGameStatus
{
    public BJStatusType statusType;

    /// <summary>Seconds the status holds the stage.</summary>
    public float sec;

    /// <summary>Server time in milliseconds at which the status begins.</summary>
    public long rangeStart;
    public long rangeEnd;
    public int seatIndex;
    public int handIdx;

    public static C_BJGameStatus Unpack(BJGameStatus table) => new()
    {
        statusType = table.StatusType,
        sec = table.Sec,
        rangeStart = table.RangeStart,
        rangeEnd = table.RangeEnd,
        seatIndex = table.SeatIdx,
        handIdx = table.HandIdx,
    };
}
