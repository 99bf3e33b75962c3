namespace Cardlume.LocalServer.Tables;

/// <summary>
/// What a game's dealer shows of a room in the web room list beyond its seats: its option text and each seated
/// player's fields by player id.
/// </summary>
public sealed record ListedRoom(string Options, IReadOnlyDictionary<string, string[]> Players);
