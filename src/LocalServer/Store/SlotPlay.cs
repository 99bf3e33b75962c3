namespace Cardlume.LocalServer.Store;

/// <summary>
/// One spin as the statistics see it: the play it is (its counters and stake; its win counts only where it ends
/// a unit), the spin's reply data, whether it belongs to a free-spin round (starts it or is one of its spins),
/// whether it ends that round, and the round's win. A unit is a spin outside rounds or a whole round; the
/// rankings and replays keep units.
/// </summary>
public sealed record SlotPlay(PlayRecord Play, string ReplyJson, bool InRound, bool RoundEnded, long RoundWin, long TotalBet);
