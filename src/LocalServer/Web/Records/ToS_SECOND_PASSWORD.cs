namespace Cardlume.LocalServer.Web.Records;

/// <summary>Second password: status, set or change, remove. The three password forms are secrets.</summary>
public class ToS_SECOND_PASSWORD : ToS_PACKETBASE
{
    public string? action;
    public string? curPasswd;
    public string? encPasswd;
    public string? chkPasswd;
}
