namespace Cardlume.Net;

/// <summary>
/// The sign-in reply. The session counts as signed in exactly while <see cref="accessToken"/> is not empty;
/// the token and the session id are secrets of the session and are never shown or logged.
/// </summary>
public sealed class AuthData : IClearable
{
    public string? userId;

    /// <summary>Base address of downloadable content and patches.</summary>
    public string? assetUrl;

    public string? supportUrl;

    /// <summary>Appended to every session request address.</summary>
    public string? sessionId;

    /// <summary>Written into every session request.</summary>
    public string? accessToken;

    /// <summary>The id by which other players register the player as a friend.</summary>
    public string? linkedId;

    /// <summary>
    /// Replaces all six texts, absent ones by null. The client check passes a record that holds only its
    /// asset address.
    /// </summary>
    public void Init(ToC_AUTH reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        userId = reply.userId;
        assetUrl = reply.assetUrl;
        supportUrl = reply.supportUrl;
        sessionId = reply.sessionId;
        accessToken = reply.accessToken;
        linkedId = reply.linkedId;
    }

    /// <summary>True while the session is signed in: the access token is set.</summary>
    public bool IsSignedIn => !string.IsNullOrEmpty(accessToken);

    public void Clear()
    {
        userId = null;
        assetUrl = null;
        supportUrl = null;
        sessionId = null;
        accessToken = null;
        linkedId = null;
    }
}
