using Cardlume.Platform;
using Cardlume.Widgets;

namespace Cardlume.Lobby;

/// <summary>
/// One banner page: the banner's second picture, loaded from the server under a spinning loading mark, and a
/// tap that runs the banner's second action through the server popup dispatcher. A tap always acts on the
/// banner the page's index holds at that moment.
/// </summary>
public sealed class ItemPageView : Component
{
    public Button? btn;
    public ImageLoader? imageloader;
    public Node? img_loading;
    public int index;
    public P_EventBanner? info;

    private Action? _onClick;
    private Action? _onChange;
    private Action? _onComplete;
    private Action? _onFail;

    private static EventBannersData Banners => WebServerData.GetInstance().eventBannersData;

    /// <summary>Sets the page up for a page index.</summary>
    public void Init(int pageIndex)
    {
        index = pageIndex;
        info = GetInfo();
        Display();
    }

    /// <summary>The banner the page index holds now, after the banners that no longer apply were dropped; none past the end.</summary>
    public P_EventBanner? GetInfo()
    {
        Banners.CheckShopEventBanner();
        var list = Banners.GetList();
        return index >= 0 && index < list.Count ? list[index] : null;
    }

    public void Display()
    {
        if (info is null || imageloader is null)
        {
            return;
        }
        var address = info.image2 ?? "";
        if (!ImageLoader.IsLocalImageOrDataBase(address))
        {
            StartLoading();
        }
        imageloader.Node.SetActive(true);
        imageloader.Load(address, false);
    }

    public void OnClick()
    {
        if (GetInfo() is not { } banner)
        {
            return;
        }
        ServerPopupManager.GetInstance()?.GlobalAction(banner.type2, banner.link2);
        AdJustEventManager.GetInstance()?.SendEventOnce(AdJustEventManager.OUTGAME_EVENT_BANNER_KEY);
    }

    public void OnChange() => Display();

    public void OnComplete() => EndLoading();

    public void OnFail()
    {
        imageloader?.Node.SetActive(false);
        EndLoading();
    }

    public void StartLoading() => img_loading?.SetActive(true);

    public void EndLoading() => img_loading?.SetActive(false);

    protected override void OnWake()
    {
        btn = Node.Find("btn")?.GetComponent<Button>();
        imageloader = Node.Find("btn/loader/product")?.GetComponent<ImageLoader>();
        img_loading = Node.Find("btn/loader/loading");
    }

    protected override void OnShow()
    {
        _onClick ??= OnClick;
        _onChange ??= OnChange;
        _onComplete ??= OnComplete;
        _onFail ??= OnFail;
        btn?.OnClick.AddListener(_onClick);
        Banners.OnChange += _onChange;
        if (imageloader is not null)
        {
            imageloader.OnComplete += _onComplete;
            imageloader.OnFail += _onFail;
        }
        Display();
    }

    protected override void OnHide()
    {
        btn?.OnClick.RemoveListener(_onClick!);
        Banners.OnChange -= _onChange;
        if (imageloader is not null)
        {
            imageloader.OnComplete -= _onComplete;
            imageloader.OnFail -= _onFail;
        }
    }
}
