namespace Cardlume.LocalServer.Store;

/// <summary>
/// A web session as stored: the access token itself is never kept, only its SHA-256 hash.
/// <see cref="NextSeq"/> is the lowest sequence number the next session request may carry.
/// </summary>
public sealed record StoredSession(string SessionId, string UserId, byte[] TokenHash, int NextSeq, DateTimeOffset CreatedAt);
