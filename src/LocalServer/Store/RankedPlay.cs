namespace Cardlume.LocalServer.Store;

/// <summary>A play kept for the rankings: who, which record, what it won, its bet and multiple, the table's stage and mode, the machine, the cards and win type, when (Unix seconds).</summary>
public sealed record RankedPlay(
    string UserId, string GameUid, long Reward, long Bet, long Multiple, long Stage, string Mode, string SlotType, string Hands, string WinType, long PlayedAt);
