namespace Cardlume.Net;

/// <summary>
/// err: error text, empty on success; now, target: summaries of the two accounts.
/// </summary>
public class ToC_LINK_ACCOUNT : ToC_PACKETBASE
{
    public string? err;
    public P_LinkAccountData? now;
    public P_LinkAccountData? target;
}
