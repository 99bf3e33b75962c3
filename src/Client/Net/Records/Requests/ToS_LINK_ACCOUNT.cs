namespace Cardlume.Net;

/// <summary>
/// Links the signed-in account with a second sign-in provider: action, select (which of the two accounts to
/// keep), the provider kind, identity token and nonce of the current sign-in (nowProvider, nowIdToken,
/// nowNonce) and of the target sign-in (targetProvider, targetIdToken, targetNonce); tokens and nonces are
/// secrets of the identity providers. Sent by the sign-in switch.
/// </summary>
public class ToS_LINK_ACCOUNT : ToS_PACKETBASE
{
    public string? action;
    public int select;
    public ProviderType nowProvider;
    public string? nowIdToken;
    public string? nowNonce;
    public ProviderType targetProvider;
    public string? targetIdToken;
    public string? targetNonce;
}
