namespace Cardlume.LocalServer.Store;

/// <summary>
/// A web session as stored: the access token itself is never kept, only its SHA-256 hash.
/// <see cref="LastSeq"/> is the sequence number of the last request served without error (0 before
/// the first), <see cref="LastRequest"/> that request's fingerprint (null before the first), and
/// <see cref="UsedAt"/> when the session last served a request (or was opened).
/// </summary>
public sealed record StoredSession(
    string SessionId, string UserId, byte[] TokenHash, int LastSeq, byte[]? LastRequest, DateTimeOffset CreatedAt, DateTimeOffset UsedAt);
