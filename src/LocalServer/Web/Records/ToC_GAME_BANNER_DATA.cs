namespace Cardlume.LocalServer.Web.Records;

/// <summary>The big wins to show.</summary>
public class ToC_GAME_BANNER_DATA : ToC_PACKETBASE
{
    public List<P_GameBanner>? banner;
}
