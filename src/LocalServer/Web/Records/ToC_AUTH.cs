namespace Cardlume.LocalServer.Web.Records;

/// <summary>The new web session; <c>accessToken</c> is its secret.</summary>
public class ToC_AUTH
{
    public string? userId;
    public string? assetUrl;
    public string? supportUrl;
    public string? sessionId;
    public string? accessToken;
    public List<P_Popup>? popups;
    public string? linkedId;
}
