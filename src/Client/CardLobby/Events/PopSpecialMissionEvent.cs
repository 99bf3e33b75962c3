using System.Globalization;
using Cardlume.Lobby;

namespace Cardlume.CardLobby.Events;

/// <summary>
/// The special mission event popup ("pop_specialmissionevent"): the event's banner and, per mission, its
/// progress over its goal and a claim button. It redraws whenever the event store changes, so a claim's reply
/// redraws it; the texts and buttons show once the banner has loaded.
/// </summary>
public sealed class PopSpecialMissionEvent : PopupBase
{
    public const string TEMPLATE = "pop_specialmissionevent";
    public const int MAX_REWARD = 3;

    public Button? btnClose;
    public Button? btnTip;
    public ImageLoader? imageLoader;
    public Node? lblsGoal;
    public Node? btnsReward;
    public Node? loading;
    public readonly Text?[] lblGoals = new Text?[MAX_REWARD];
    public readonly BtnEventReward?[] rewardBtns = new BtnEventReward?[MAX_REWARD];
    public PlayGirlMissionEventData? eventData;
    public string imgPath = "";

    private Action? _onInit;
    private Action? _onClose;
    private Action? _onTip;
    private Action? _onImage;

    public PopSpecialMissionEvent() => useBackButton = true;

    /// <summary>True when some mission is reached and not yet received.</summary>
    public static bool CheckAlert =>
        WebServerData.GetInstance().eventDatas.specialMission is { } record && PlayGirlMissionEventData.From(record).HasMissionToClaim();

    /// <summary>Opens the popup and draws it again once all its parts are awake (the banner's loader among them).</summary>
    public static PopSpecialMissionEvent? Create()
    {
        var popup = PopupManager.GetInstance()?.Open(TEMPLATE)?.GetComponent<PopSpecialMissionEvent>();
        popup?.Init();
        return popup;
    }

    /// <summary>Redraws from the store: each mission's progress and button, and the banner.</summary>
    public void Init()
    {
        var record = WebServerData.GetInstance().eventDatas.specialMission;
        eventData = record is null ? null : PlayGirlMissionEventData.From(record);
        if (eventData is null)
        {
            return;
        }
        imgPath = eventData.Imageurl;
        int count = Math.Min(eventData.Count, MAX_REWARD);
        for (int i = 0; i < count; i++)
        {
            if (lblGoals[i] is { } label)
            {
                label.Content = eventData.list_Prog[i].ToString(CultureInfo.InvariantCulture) + "/"
                    + eventData.list_Goal[i].ToString(CultureInfo.InvariantCulture);
            }
        }
        loading?.SetActive(true);
        imageLoader?.Load(imgPath, true);
        for (int i = 0; i < count; i++)
        {
            bool reached = eventData.list_Prog[i] >= eventData.list_Goal[i];
            bool open = reached && eventData.list_Rcvd[i] == "0";
            rewardBtns[i]?.SetData(EventData.EVT_SPECIALMISSION, open, eventData.list_Mission[i], reached && !open);
        }
    }

    private void OnImageLoaded()
    {
        imageLoader?.Node.SetActive(true);
        lblsGoal?.SetActive(true);
        btnsReward?.SetActive(true);
        loading?.SetActive(false);
    }

    private void OnTip() => PopEventCaution.CreateFor(WebServerData.GetInstance().eventDatas.specialMission);

    protected override void OnWake()
    {
        btnClose = Node.Find("title/btn_close")?.GetComponent<Button>();
        btnTip = Node.Find("btn_tip")?.GetComponent<Button>();
        imageLoader = Node.Find("img_banner")?.GetComponent<ImageLoader>();
        lblsGoal = Node.Find("lbls_goal");
        btnsReward = Node.Find("btns_reward");
        loading = Node.Find("loading");
        for (int i = 0; i < MAX_REWARD; i++)
        {
            var digit = i.ToString(CultureInfo.InvariantCulture);
            rewardBtns[i] = btnsReward?.Find(digit)?.GetComponent<BtnEventReward>();
            rewardBtns[i]?.Setting();
            lblGoals[i] = Node.Find("lbls_goal/lblCount" + digit)?.GetComponent<Text>();
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        _onInit ??= Init;
        _onClose ??= Close;
        _onTip ??= OnTip;
        _onImage ??= OnImageLoaded;
        WebServerData.GetInstance().eventDatas.OnChange += _onInit;
        btnClose?.OnClick.AddListener(_onClose);
        btnTip?.OnClick.AddListener(_onTip);
        if (imageLoader is not null)
        {
            imageLoader.OnComplete += _onImage;
        }
        Init();
    }

    protected override void OnHide()
    {
        base.OnHide();
        WebServerData.GetInstance().eventDatas.OnChange -= _onInit;
        btnClose?.OnClick.RemoveListener(_onClose!);
        btnTip?.OnClick.RemoveListener(_onTip!);
        if (imageLoader is not null)
        {
            imageLoader.OnComplete -= _onImage;
        }
        lblsGoal?.SetActive(false);
        btnsReward?.SetActive(false);
        loading?.SetActive(false);
    }
}
