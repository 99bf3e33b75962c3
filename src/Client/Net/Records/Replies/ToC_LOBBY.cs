namespace Cardlume.Net;

/// <summary>
/// noticeDatas: notices for the lobby-entry queue (NoticeDatas); eventBanners: lobby banners
/// (EventBannersData). The only reply whose newDay the hub takes.
/// </summary>
public class ToC_LOBBY : ToC_PACKETBASE
{
    public List<P_NoticeData>? noticeDatas;
    public List<P_EventBanner>? eventBanners;
}
