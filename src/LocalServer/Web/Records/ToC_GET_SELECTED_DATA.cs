namespace Cardlume.LocalServer.Web.Records;

/// <summary>The lobby banners; the asked-for blocks come in the base members.</summary>
public class ToC_GET_SELECTED_DATA : ToC_PACKETBASE
{
    public List<P_EventBanner>? eventBanners;
}
