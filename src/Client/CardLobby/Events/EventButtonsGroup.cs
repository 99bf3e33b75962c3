namespace Cardlume.CardLobby.Events;

/// <summary>
/// The card lobby's strip of event buttons and saved offers. While shown it refreshes on every saved-offer change
/// (the offer buttons set up again); every frame it counts the visible buttons and, from five on, widens its
/// content and lets it scroll sideways.
/// </summary>
public sealed class EventButtonsGroup : Component
{
    public const string CONTENT = "Viewport/normalBtns";
    public const string GRID = CONTENT + "/grid/";

    /// <summary>One entry of the strip: its kind, a width the strip keeps but does not use, its button and node.</summary>
    public sealed class EventData
    {
        public EvectIconType eventType;
        public float width;
        public EventButtonBase? btnEvent;
        public Node? trm;
    }

    private static readonly (EvectIconType Type, float Width)[] Entries =
    [
        (EvectIconType.btn_piggy, 88f),
        (EvectIconType.btn_levelup, 89f),
        (EvectIconType.btn_tendayattend, 93f),
        (EvectIconType.btn_Heal, 101f),
        (EvectIconType.btn_Made, 98f),
        (EvectIconType.btn_HealGirl, 98f),
        (EvectIconType.btn_MadeGirl, 0f),
    ];

    public readonly List<EventData> lstButton = [];
    public List<P_Popup> popups = [];
    public int showCount;
    public ScrollRect? scrollView;
    public Node? content;

    private Action? _refresh;

    /// <summary>Reads the saved offers again and sets up the strip's buttons.</summary>
    public void Refresh()
    {
        GetData();
        Display();
    }

    public void GetData() => popups = SavePopupManager.GetInstance().GetSavedPopup();

    /// <summary>Sets up every entry's button in strip order (only the offer buttons have a set-up of this kind).</summary>
    public void Display()
    {
        foreach (var entry in lstButton)
        {
            entry.btnEvent?.Init();
        }
    }

    protected override void OnWake()
    {
        scrollView = GetComponent<ScrollRect>();
        content = Node.Find(CONTENT);
        foreach (var (type, width) in Entries)
        {
            var trm = Node.Find(GRID + type);
            lstButton.Add(new EventData { eventType = type, width = width, trm = trm, btnEvent = trm?.GetComponent<EventButtonBase>() });
        }
    }

    protected override void OnShow()
    {
        _refresh ??= Refresh;
        SavePopupManager.GetInstance().OnChangeSavePop -= _refresh;
        SavePopupManager.GetInstance().OnChangeSavePop += _refresh;
        StartRoutine(CommonCallback.SetEndOfFrame(_refresh));
    }

    protected override void OnHide()
    {
        if (_refresh is not null)
        {
            SavePopupManager.GetInstance().OnChangeSavePop -= _refresh;
        }
    }

    protected override void OnFrame()
    {
        int count = 0;
        foreach (var entry in lstButton)
        {
            if (entry.trm?.ActiveSelf == true)
            {
                count++;
            }
        }
        showCount = count;
        bool scrolls = count >= 5;
        if (content is not null)
        {
            content.Rect.SizeDelta = content.Rect.SizeDelta with { X = scrolls ? count * 100f - 400f : 0f };
        }
        if (scrollView is not null)
        {
            scrollView.Enabled = scrolls;
        }
    }
}
