namespace Cardlume.Net;

/// <summary>
/// A notice of the lobby entry or of the inbox: id, content, title, link, button, type, display; turned into
/// a P_Popup by the notice popup before it is queued.
/// </summary>
public class P_NoticeData
{
    public string? id;
    public string? content;
    public string? title;
    public string? link;
    public string? button;
    public string? type;
    public string? display;
}
