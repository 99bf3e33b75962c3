namespace Cardlume.LocalServer.Identity;

/// <summary>
/// The outcome of checking a sign-in credential: either the account identity it proves, or the
/// reason it was refused (for the server's own log; never the credential itself).
/// </summary>
public sealed record IdentityCheck(bool Accepted, string? Identity, IdentityKind? Kind, string? Refusal)
{
    public static IdentityCheck Accept(string identity, IdentityKind kind) => new(true, identity, kind, null);

    public static IdentityCheck Refuse(string reason) => new(false, null, null, reason);
}
