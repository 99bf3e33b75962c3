namespace Cardlume.LocalServer.Tables.Blackjack;

/// <summary>A seated player as a room list shows it: looks, money, and the seats held (the main seat first).</summary>
public sealed record BlackjackListedPlayer(string PlayerId, string Nickname, string Avatar, long Money, IReadOnlyList<int> Seats);
