namespace Cardlume.LocalServer.Store;

/// <summary>
/// A web session as stored: the access token itself is never kept, only its SHA-256 hash.
/// <see cref="LastSeq"/> is the sequence number of the last request served without error (0 before
/// the first), <see cref="LastRequest"/> that request's fingerprint (null before the first), and
/// <see cref="UsedAt"/> when the session last served a request (or was opened). A request being
/// handled is marked pending (<see cref="PendingSeq"/>, <see cref="PendingRequest"/>) until it is
/// answered; a mark still there means the process ended while handling it.
/// </summary>
public sealed record StoredSession(
    string SessionId, string UserId, byte[] TokenHash, int LastSeq, byte[]? LastRequest, DateTimeOffset CreatedAt, DateTimeOffset UsedAt)
{
    public int? PendingSeq { get; init; }

    public byte[]? PendingRequest { get; init; }
}
