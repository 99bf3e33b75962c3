using System.Globalization;
using Cardlume.CardLobbyServices;
using Cardlume.Lobby;

namespace Cardlume.CardLobby.Events;

/// <summary>
/// The special mission event popup ("pop_specialmissionevent"): the event's banner and, per mission, its
/// progress over its goal and a claim button. It redraws whenever the event store changes, so a claim's reply
/// redraws it; the texts and buttons show once the banner has loaded.
/// </summary>
public sealed class PopSpecialMissionEvent : EventBannerPopup
{
    public const string TEMPLATE = "pop_specialmissionevent";
    public const int MAX_REWARD = 3;

    public Node? lblsGoal;
    public Node? btnsReward;
    public readonly Text?[] lblGoals = new Text?[MAX_REWARD];
    public readonly BtnEventReward?[] rewardBtns = new BtnEventReward?[MAX_REWARD];
    public PlayGirlMissionEventData? eventData;
    public string imgPath = "";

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
    public override void Init()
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

    protected override void OnImageLoaded()
    {
        imageLoader?.Node.SetActive(true);
        lblsGoal?.SetActive(true);
        btnsReward?.SetActive(true);
        loading?.SetActive(false);
    }

    protected override void OnTip() => PopEventCaution.CreateFor(WebServerData.GetInstance().eventDatas.specialMission);

    protected override void OnWake()
    {
        base.OnWake();
        lblsGoal = Node.Find("lbls_goal");
        btnsReward = Node.Find("btns_reward");
        for (int i = 0; i < MAX_REWARD; i++)
        {
            var digit = i.ToString(CultureInfo.InvariantCulture);
            rewardBtns[i] = btnsReward?.Find(digit)?.GetComponent<BtnEventReward>();
            rewardBtns[i]?.Setting();
            lblGoals[i] = Node.Find("lbls_goal/lblCount" + digit)?.GetComponent<Text>();
        }
    }

    protected override void HideParts()
    {
        lblsGoal?.SetActive(false);
        btnsReward?.SetActive(false);
    }
}
