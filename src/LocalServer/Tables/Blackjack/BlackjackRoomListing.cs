namespace Cardlume.LocalServer.Tables.Blackjack;

/// <summary>What the Blackjack table list shows of a public room beyond its listing: the shoe and the seated players.</summary>
public sealed record BlackjackRoomListing(int ShoeRemaining, int ShoeSize, IReadOnlyList<BlackjackListedPlayer> Players);
