namespace Cardlume.Net;

/// <summary>
/// eventBanners: the lobby banners, which the start-up return to a table hands to EventBannersData; the
/// requested blocks arrive in the base members.
/// </summary>
public class ToC_GET_SELECTED_DATA : ToC_PACKETBASE
{
    public List<P_EventBanner>? eventBanners;
}
