namespace Cardlume.LocalServer.Store;

/// <summary>
/// One side of a relation between two players, as the player <c>user</c> sees it: the other player, the
/// status word ("FRIEND", "SENTREQ", "RCVDREQ", "LINKED"), since when (Unix seconds) and when the player last sent
/// the other a gift (0: never). The other side is kept as its own row with the mirrored status.
/// </summary>
public sealed record FriendLink(string OtherId, string Status, long Since, long GiftAt);
