namespace Cardlume.LocalServer.Tables.Baccarat;

/// <summary>
/// One chip of the table's chip list, by its 1-based position in the channel's <c>BETLIST</c> (the
/// position a bet action names). The "MAX" chip has no value of its own: it fills the area up to its
/// maximum, as far as the player's coins go.
/// </summary>
public readonly record struct BaccaratChip(int Position, long Value, bool IsMax);
