namespace Cardlume.Net;

/// <summary>
/// assetUrl: base address of the downloadable content and patches, kept in AuthData until sign-in; popups:
/// system popups handed to the popup dispatcher; useFacebook: whether the Facebook sign-in is offered (hub
/// flag).
/// </summary>
public class ToC_CHECK_CLIENT
{
    public string? assetUrl;
    public List<P_Popup>? popups;
    public bool useFacebook;
}
