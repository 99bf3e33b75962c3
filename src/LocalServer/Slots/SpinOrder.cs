namespace Cardlume.LocalServer.Slots;

/// <summary>
/// What the player asked for: the line bet and whether the spin buys the feature. During a
/// free-spin round both are ignored (the round's line bet is played). A forced window is a
/// developer's prescription. The whole numbers are the theme's own ("intParams": a pick's position,
/// the kind of a bought feature).
/// </summary>
public sealed record SpinOrder(int LineBet, bool Buy = false, ForcedWindow? Forced = null, IReadOnlyList<long>? IntParams = null)
{
    /// <summary>The buy method of a bought spin ("buyFreeSpinsMethod"): 0 the plain kind, else a kind a feature sells for its own price.</summary>
    public int Method { get; init; }

    public IReadOnlyList<long> Numbers => IntParams ?? [];
}
