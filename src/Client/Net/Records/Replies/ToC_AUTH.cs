namespace Cardlume.Net;

/// <summary>
/// Session: userId, assetUrl, supportUrl (address of the support page), sessionId (appended to every session
/// request address), accessToken (the session secret written into every session request), popups (system
/// popups for the dispatcher), linkedId (the id other players use to register the player as a friend).
/// Replaces the whole of AuthData.
/// </summary>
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
