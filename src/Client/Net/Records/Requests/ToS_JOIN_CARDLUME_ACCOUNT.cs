namespace Cardlume.Net;

/// <summary>
/// Product account sign-up or check, before a session: store "playstore", version, verificationToken (token
/// of the identity verification page, a secret), accountId, encPasswd, chkPasswd (password and its repetition
/// as the account screen gives them, secrets); which of them are filled depends on the step.
/// </summary>
public class ToS_JOIN_CARDLUME_ACCOUNT
{
    public string? store;
    public string? version;
    public string? verificationToken;
    public string? accountId;
    public string? encPasswd;
    public string? chkPasswd;
}
