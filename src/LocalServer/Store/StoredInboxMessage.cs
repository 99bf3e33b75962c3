namespace Cardlume.LocalServer.Store;

/// <summary>An inbox message held for a player: its id ("M" and its number), the message, whether it was read, and when it was written.</summary>
public sealed record StoredInboxMessage(string Id, InboxMessage Message, bool Read, long CreatedAt);
