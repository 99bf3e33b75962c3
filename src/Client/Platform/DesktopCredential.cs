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

    /// <summary>
    /// The credential whose id token this is; none unless the text is "desktop:", the name of one of the five
    /// providers, ":" and a non-empty account id.
    /// </summary>
    public static DesktopCredential? FromIdToken(string token)
    {
        if (!token.StartsWith(TokenPrefix, StringComparison.Ordinal))
        {
            return null;
        }
        var rest = token.AsSpan(TokenPrefix.Length);
        int colon = rest.IndexOf(':');
        if (colon <= 0 || colon == rest.Length - 1)
        {
            return null;
        }
        var name = rest[..colon].ToString();
        // Only a provider's own name, never a number or a name of another letter case.
        return Enum.TryParse<SignInType>(name, out var provider) && provider.ToString() == name && FirebaseManager.GetProvider(provider).Length > 0
            ? new DesktopCredential(provider, rest[(colon + 1)..].ToString())
            : null;
    }

    public override string ToString() => "DesktopCredential(" + Provider + ")";
}
