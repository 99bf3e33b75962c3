namespace Cardlume.LocalServer.Web.Records;

/// <summary>Product account sign-up steps; which fields are filled tells the step.</summary>
public class ToS_JOIN_CARDLUME_ACCOUNT
{
    public string? store;
    public string? version;
    public string? verificationToken;
    public string? accountId;
    public string? encPasswd;
    public string? chkPasswd;
}
