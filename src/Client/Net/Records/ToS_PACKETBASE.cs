namespace Cardlume.Net;

/// <summary>
/// Base of every session request. The transport stamps both fields just before sending; callers never fill
/// them. The access token is a session secret: it travels only in this field and is never shown or logged,
/// which is why the records are plain classes without a generated ToString.
/// </summary>
public class ToS_PACKETBASE
{
    /// <summary>The session's request sequence number.</summary>
    public int seq;

    /// <summary>The access token of the signed-in session (secret).</summary>
    public string? accessToken;
}
