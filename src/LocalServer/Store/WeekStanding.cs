namespace Cardlume.LocalServer.Store;

/// <summary>A player's place in a weekly ranking (1 for the first), the value ranked and the play that stands for it.</summary>
public sealed record WeekStanding(int Rank, string UserId, long Value, RankedPlay Best);
