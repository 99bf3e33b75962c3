namespace Cardlume.LocalServer.Slots;

/// <summary>A big win of the slot feed.</summary>
public sealed record SlotBigWin(string GameId, string Nickname, long Bet, long Win);
