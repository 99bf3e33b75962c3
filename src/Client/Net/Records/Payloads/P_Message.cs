namespace Cardlume.Net;

/// <summary>
/// An inbox message: type the inbox kind ("SYSTEM", "PRODUCT", "NOTICE"), sender the title line, sub_type a
/// MSG_SUB_TYPE word, text the description or body, reward a type-and-value list, read whether a notice was
/// read, leftSec seconds until the message expires as of the reply (negative: no expiry shown), opts extra
/// values by key ("friendAvatar" for the friend sub types).
/// </summary>
public class P_Message
{
    public string? type;
    public string? sender;
    public string? sub_type;
    public string? text;
    public string? reward;
    public bool read;
    public long leftSec;
    public Dictionary<string, string>? opts;
}
