namespace Cardlume.LocalServer.Players;

/// <summary>
/// The loss limit as one bet meets it: the day's limit (0: none), the day's net loss so far, and the end of a
/// running block (none: no block).
/// </summary>
internal readonly record struct LossLimitBudget(long Limit, long Lost, DateTimeOffset? BlockedUntil)
{
    public static LossLimitBudget Unlimited => new(0, 0, null);

    /// <summary>
    /// Whether a bet of that many coins may go: never while blocked, else when it keeps the loss within the limit.
    /// What costs nothing (the spins of a free-spin round already won) is no bet and always goes.
    /// </summary>
    public bool Allows(long stake) =>
        stake <= 0 || (BlockedUntil is null && (Limit <= 0 || Lost + stake <= Limit));
}
