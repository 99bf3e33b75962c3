namespace Cardlume.Net;

/// <summary>
/// Sign-in: idpCode the code of the sign-in kind (empty for the product account's own login), authToken the
/// sign-in credential (the identity provider's user credential, or the product account's password as the
/// login panel gives it; a secret, never shown), providerId the sign-in provider (or the product account id
/// for the product account's own login), store, version, device, osVer as above, adid the advertising id,
/// secondPasswd the second password when the server demands it (a secret).
/// </summary>
public class ToS_AUTH
{
    public string? idpCode;
    public string? authToken;
    public string? providerId;
    public string? store;
    public string? version;
    public string? device;
    public string? osVer;
    public string? adid;
    public string? secondPasswd;
}
