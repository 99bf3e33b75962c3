namespace Cardlume.LocalServer.Slots;

/// <summary>
/// What a spin is settled against, read inside its transaction: the player's coins and vouchers,
/// the machine state (JSON, null before the first spin), a machine elsewhere whose free-spin round
/// is still open, the player's nickname (null when none is set) and weekly slot rank (0: unranked).
/// </summary>
public sealed record SlotLedger(long Coins, long Vouchers, string? MachineState, string? OpenRoundElsewhere, string? Nickname, int WeekRank);
