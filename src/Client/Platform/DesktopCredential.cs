namespace Cardlume.Platform;

/// <summary>
/// A credential of the desktop authentication stand-in: the provider's name (a <see cref="SignInType"/> name)
/// and the stand-in account id. Its id token is "desktop:provider:id", which only a server in developer mode
/// accepts. Never shown or logged.
/// </summary>
public sealed record DesktopCredential(SignInType Provider, string AccountId)
{
    public const string TokenPrefix = "desktop:";

    /// <summary>The id token the authentication request carries.</summary>
    public string IdToken => TokenPrefix + Provider + ":" + AccountId;

    public override string ToString() => "DesktopCredential(" + Provider + ")";
}
