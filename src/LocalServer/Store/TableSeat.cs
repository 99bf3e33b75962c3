namespace Cardlume.LocalServer.Store;

/// <summary>
/// The card table a player is seated at: the table game's name, the channel id and the room number of
/// the game's runner (none for a seat recorded without a room, which any room of that game may take up).
/// </summary>
public sealed record TableSeat(string Game, string Channel, int? Room = null);
