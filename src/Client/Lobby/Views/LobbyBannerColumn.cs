using System.Numerics;

namespace Cardlume.Lobby;

/// <summary>
/// Makes room for the event banners at the left of the slot panel only while there are banners: the banner
/// column shows and the slot list starts right of it; without banners the column hides and the list takes
/// the whole width again.
/// </summary>
public sealed class LobbyBannerColumn : Component
{
    public Node? banner;
    public Node? list;

    private Action? _refresh;

    private static EventBannersData Banners => WebServerData.GetInstance().eventBannersData;

    public void Refresh()
    {
        bool shown = Banners.GetCount() > 0;
        banner?.SetActive(shown);
        if (list is not null)
        {
            var offset = list.Rect.OffsetMin;
            list.Rect.OffsetMin = new Vector2(shown ? LobbyBannerLayout.Width + LobbyBannerLayout.Gap : 0f, offset.Y);
        }
    }

    protected override void OnWake()
    {
        banner = Node.Find("banner");
        list = Node.Find("list");
    }

    protected override void OnShow()
    {
        _refresh ??= Refresh;
        Banners.OnChange += _refresh;
        Refresh();
    }

    protected override void OnHide() => Banners.OnChange -= _refresh;
}
