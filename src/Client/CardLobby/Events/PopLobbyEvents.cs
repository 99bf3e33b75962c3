namespace Cardlume.CardLobby.Events;

/// <summary>
/// The card lobby's event list, opened by the lobby's event button: one banner cell per running event of the
/// card lobby (the monthly and special attendance, special missions, lucky entry, the goal rewards), each opening its event's popup and
/// showing a badge while the event has something to receive.
/// </summary>
public sealed class PopLobbyEvents : PopupBase
{
    public const string TEMPLATE = "pop_lobbyEvents";
    public const int MAX_CELL = 8;

    /// <summary>The events the list offers, in list order.</summary>
    public static readonly string[] EventIds =
    [
        EventData.EVT_ATTENDANCE,
        EventData.EVT_SPECIALREWARD,
        EventData.EVT_SPECIALMISSION,
        EventData.EVT_SELECTPRIZE,
        EventData.EVT_GOALRWD_PLAYGAME,
        EventData.EVT_GOALRWD_WINGAME,
        EventData.EVT_GOALRWD_ALLINWIN,
    ];

    public Button? btnClose;
    public readonly ListItemEventBanner?[] items = new ListItemEventBanner?[MAX_CELL];
    public Engine.Legacy.UIGrid? grid;

    private Action? _onClose;

    public PopLobbyEvents() => useBackButton = true;

    public static PopLobbyEvents? Create() => PopupManager.GetInstance()?.Open(TEMPLATE)?.GetComponent<PopLobbyEvents>();

    /// <summary>The banners of the running events: each its record's picture (the event's own when it has none) opening the event.</summary>
    public static List<P_EventBanner> Banners()
    {
        var events = WebServerData.GetInstance().eventDatas;
        var list = new List<P_EventBanner>();
        foreach (var id in EventIds)
        {
            var record = id switch
            {
                EventData.EVT_ATTENDANCE => events.attenance,
                EventData.EVT_SPECIALREWARD => events.evt_SpecialAttend,
                EventData.EVT_SPECIALMISSION => events.specialMission,
                EventData.EVT_SELECTPRIZE => events.luckEntry,
                _ => events.GetGoalRwdEvent(id),
            };
            if (record is null)
            {
                continue;
            }
            var image = record.GetValueOrDefault("IMAGE");
            list.Add(new P_EventBanner
            {
                showList = true,
                order = list.Count.ToString(System.Globalization.CultureInfo.InvariantCulture),
                image = string.IsNullOrEmpty(image) ? EventArt.BannerPrefix + id : image,
                type = nameof(ButtonType.EVENT),
                link = id,
            });
        }
        return list;
    }

    /// <summary>Fills a cell per running event and hides the rest.</summary>
    public void Init()
    {
        var banners = Banners();
        for (int i = 0; i < items.Length; i++)
        {
            if (items[i] is not { } cell)
            {
                continue;
            }
            cell.Node.SetActive(i < banners.Count);
            if (i < banners.Count)
            {
                cell.SetData(banners[i]);
            }
        }
        PopLobbyEventsLayout.FitRows(Node, PopLobbyEventsLayout.Rows(Math.Min(banners.Count, items.Length)));
        grid?.Reposition();
    }

    protected override void OnWake()
    {
        btnClose = Node.Find("title/btn_close")?.GetComponent<Button>();
        grid = Node.Find("grid")?.GetComponent<Engine.Legacy.UIGrid>();
        for (int i = 0; i < items.Length; i++)
        {
            items[i] = Node.Find("grid/" + i.ToString(System.Globalization.CultureInfo.InvariantCulture))?.GetComponent<ListItemEventBanner>();
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        _onClose ??= Close;
        btnClose?.OnClick.AddListener(_onClose);
        Init();
    }

    protected override void OnHide()
    {
        base.OnHide();
        btnClose?.OnClick.RemoveListener(_onClose!);
    }
}
