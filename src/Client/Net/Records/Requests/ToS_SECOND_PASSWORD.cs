namespace Cardlume.Net;

/// <summary>
/// Second password: action one of the P_PASSWORD_ACTION words; "UPDATE" carries curPasswd, encPasswd,
/// chkPasswd (current, new and repeated new password in the form the second-password screen gives them) where
/// they are not empty, "REMOVE" carries curPasswd only, other actions none. All three are secrets.
/// </summary>
public class ToS_SECOND_PASSWORD : ToS_PACKETBASE
{
    public string? action;
    public string? curPasswd;
    public string? encPasswd;
    public string? chkPasswd;
}
