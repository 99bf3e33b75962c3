namespace Cardlume.LocalServer.Store;

public enum SeatClaimResult
{
    /// <summary>The seat is new: the player's coins moved into its hold.</summary>
    Taken,

    /// <summary>The player already sits in that room (a reconnect): the hold is as it was.</summary>
    Kept,

    /// <summary>The player sits at another table; nothing changed.</summary>
    Elsewhere,

    /// <summary>The player's coins are outside the channel's limits; nothing changed.</summary>
    OutsideLimits,
}
