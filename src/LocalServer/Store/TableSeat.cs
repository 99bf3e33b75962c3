namespace Cardlume.LocalServer.Store;

/// <summary>The card table a player is seated at: the table game's name and the channel id.</summary>
public sealed record TableSeat(string Game, string Channel);
