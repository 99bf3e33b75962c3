namespace Cardlume.LocalServer.Tables;

/// <summary>
/// One room as the room lists show it: its channel and number, its key (the channel id, "_" and the
/// number), the seats taken and the seats it has, its option text, and whether a player may enter it
/// now (a place is free for a player or a watcher).
/// </summary>
public sealed record TableRoomListing(string Channel, int RoomIdx, string Key, int Players, int MaxPlayers, string Options, bool Enterable);
