namespace Cardlume.LocalServer.Web.Records;

/// <summary>Sign-in. <c>authToken</c> and <c>secondPasswd</c> are secrets: never logged or kept as sent.</summary>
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
