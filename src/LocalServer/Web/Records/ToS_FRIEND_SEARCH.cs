namespace Cardlume.LocalServer.Web.Records;

/// <summary>Players whose nickname holds searchNick; page is always 0.</summary>
public class ToS_FRIEND_SEARCH : ToS_PACKETBASE
{
    public int page;
    public string? searchNick;
}
