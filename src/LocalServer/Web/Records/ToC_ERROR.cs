namespace Cardlume.LocalServer.Web.Records;

/// <summary>The error reply of any command; it carries no session data blocks.</summary>
public class ToC_ERROR
{
    public P_Popup? errorPopup;
}
