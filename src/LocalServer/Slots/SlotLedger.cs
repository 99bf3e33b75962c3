namespace Cardlume.LocalServer.Slots;

/// <summary>
/// What a spin is settled against, read inside its transaction: the player's coins and vouchers,
/// the machine state (JSON, null before the first spin) and a machine elsewhere whose free-spin
/// round is still open.
/// </summary>
public sealed record SlotLedger(long Coins, long Vouchers, string? MachineState, string? OpenRoundElsewhere);
