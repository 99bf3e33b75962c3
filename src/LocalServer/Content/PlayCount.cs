namespace Cardlume.LocalServer.Content;

/// <summary>What a mission or a quest counts of the player's play.</summary>
public enum PlayCount
{
    /// <summary>Spins at a slot machine, or rounds at a table with a stake in them.</summary>
    Plays,

    /// <summary>Coins staked.</summary>
    Staked,

    /// <summary>Coins won (paid back, the stake included).</summary>
    Won,

    /// <summary>Spins that paid anything, or table rounds that ended with more coins than they took.</summary>
    Wins,

    /// <summary>Visits to the mission screen that a quest led to.</summary>
    MissionVisits,

    /// <summary>Gifts collected from the inbox.</summary>
    InboxGifts,
}
