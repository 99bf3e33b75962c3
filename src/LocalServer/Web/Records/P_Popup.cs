namespace Cardlume.LocalServer.Web.Records;

/// <summary>A popup described by the server; <c>type</c> selects how the client shows it.</summary>
public class P_Popup
{
    public string? type;
    public string? title;
    public string? text;
    public string? button;
    public string? link;
    public string? close;
    public Dictionary<string, string>? options;
    public P_Popup? popup;
}
