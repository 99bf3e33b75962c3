namespace Cardlume.LocalServer.Store;

/// <summary>What a claim of a table seat came to, with the coins the seat holds when it was taken or kept.</summary>
public readonly record struct SeatClaim(SeatClaimResult Result, long Held, TableSeat? Elsewhere = null)
{
    public bool Seated => Result is SeatClaimResult.Taken or SeatClaimResult.Kept;
}
