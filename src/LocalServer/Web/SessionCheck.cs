namespace Cardlume.LocalServer.Web;

/// <summary>
/// The verdict on a session request: refused (with the reply that says why), a retry of the request
/// served last (with that request's stored reply text), or a fresh request of the session.
/// </summary>
internal readonly record struct SessionCheck(WebReply? Refusal, string? StoredReply, WebSession? Session)
{
    public static SessionCheck Refuse(WebReply refusal) => new(refusal, null, null);

    public static SessionCheck Retry(string storedReply) => new(null, storedReply, null);

    public static SessionCheck Fresh(WebSession session) => new(null, null, session);
}
