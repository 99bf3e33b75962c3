namespace Cardlume.Net;

/// <summary>
/// A server-described popup. type selects how the popup dispatcher shows it and what its button does (an
/// empty type becomes "TXT" and an empty title takes the type in PopupListData); title, text (in the popup
/// queue, line feeds and the two characters backslash and n become "&lt;br&gt;"), button (button label), link
/// (target of the button), close (close-button setting), options (extra values by key; "RWD" holds the reward
/// of the popup as a type-and-value list), popup (a further popup that follows this one).
/// </summary>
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
