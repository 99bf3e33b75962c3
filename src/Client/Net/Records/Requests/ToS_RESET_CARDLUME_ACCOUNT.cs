namespace Cardlume.Net;

/// <summary>
/// Product account id list or password reset, before a session: members as ToS_JOIN_CARDLUME_ACCOUNT.
/// </summary>
public class ToS_RESET_CARDLUME_ACCOUNT
{
    public string? store;
    public string? version;
    public string? verificationToken;
    public string? accountId;
    public string? encPasswd;
    public string? chkPasswd;
}
