namespace Cardlume.Net;

/// <summary>
/// A lobby banner: showPopup, showList (shown as a popup at entry, shown in the banner list), order (position
/// as integer text, ascending), image, type, link (first button: picture, action kind, target), image2,
/// type2, link2 (second button), popup (popup opened by the banner). type and type2 hold names of ButtonType
/// values, the button kinds of the server popups.
/// </summary>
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
