namespace Cardlume.LocalServer.Web.Records;

/// <summary>Lobby-entry notices and banners; the only reply whose <c>newDay</c> the client takes.</summary>
public class ToC_LOBBY : ToC_PACKETBASE
{
    public List<P_NoticeData>? noticeDatas;
    public List<P_EventBanner>? eventBanners;
}
