namespace Cardlume.LocalServer.Web.Records;

/// <summary>Names the asset address; system popups to show; whether the Facebook sign-in is offered.</summary>
public class ToC_CHECK_CLIENT
{
    public string? assetUrl;
    public List<P_Popup>? popups;
    public bool useFacebook;
}
