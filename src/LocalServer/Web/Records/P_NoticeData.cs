namespace Cardlume.LocalServer.Web.Records;

/// <summary>A notice of the lobby entry or of the inbox.</summary>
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
