/*
 * Carries one banner in the eventBanners list of the lobby and selected-data replies; its texts
 * and nested popup stay null until set.
 */
namespace Cardlume.LocalServer.Web.Records;

/// <summary>A lobby banner.</summary>
public class P_EventBanner
{
    public bool showPopup;
    public bool showList;
    public string? order;
    public string? image;
    public string? type;
    public string? link;
    public string? image2;
    public string? type2;
    public string? link2;
    public P_Popup? popup;
}
