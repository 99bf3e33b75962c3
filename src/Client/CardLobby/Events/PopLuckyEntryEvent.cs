using System.Globalization;
using Cardlume.CardLobbyServices;
using Cardlume.Lobby;

namespace Cardlume.CardLobby.Events;

/// <summary>
/// The lucky entry event popup ("pop_luckyentryevent"): the event's banner, the tickets left, each prize's
/// selection count and one entry button per prize, pressable only while a ticket is left. It redraws whenever
/// the event store changes, so an entry's reply redraws it; the parts show once the banner has loaded.
/// </summary>
public sealed class PopLuckyEntryEvent : EventBannerPopup
{
    public const string TEMPLATE = "pop_luckyentryevent";
    public const int MAX_REWARD = 3;

    public Text? lblEntryCount;
    public Node? btnsReward;
    public Node? lblsCount;
    public readonly BtnEventReward?[] rewardBtns = new BtnEventReward?[MAX_REWARD];
    public readonly Text?[] lblCounts = new Text?[MAX_REWARD];
    public PlayLuckEntryEventData? eventData;
    public string imgPath = "";

    /// <summary>True when the player holds a ticket not yet spent.</summary>
    public static bool CheckAlert =>
        WebServerData.GetInstance().eventDatas.luckEntry is { } record && PlayLuckEntryEventData.From(record).TicketsLeft > 0;

    /// <summary>Opens the popup and draws it again once all its parts are awake (the banner's loader among them).</summary>
    public static PopLuckyEntryEvent? Create()
    {
        var popup = PopupManager.GetInstance()?.Open(TEMPLATE)?.GetComponent<PopLuckyEntryEvent>();
        popup?.Init();
        return popup;
    }

    /// <summary>Redraws from the store: the tickets left, the selection counts, the buttons and the banner.</summary>
    public override void Init()
    {
        var record = WebServerData.GetInstance().eventDatas.luckEntry;
        eventData = record is null ? null : PlayLuckEntryEventData.From(record);
        if (eventData is null)
        {
            return;
        }
        imgPath = eventData.ImageUrl;
        int left = eventData.TicketsLeft;
        if (lblEntryCount is not null)
        {
            lblEntryCount.Content = left.ToString(CultureInfo.InvariantCulture);
        }
        for (int i = 0; i < MAX_REWARD && i < eventData.list_prizecount.Count; i++)
        {
            if (lblCounts[i] is { } label)
            {
                label.Content = eventData.list_prizecount[i].ToString(CultureInfo.InvariantCulture);
            }
        }
        loading?.SetActive(true);
        imageLoader?.Load(imgPath, true);
        for (int i = 0; i < MAX_REWARD && i < eventData.list_prize.Count; i++)
        {
            // An entry needs a ticket: without one the server refuses it, so the button is not pressable.
            rewardBtns[i]?.SetData(EventData.EVT_SELECTPRIZE, left > 0, eventData.list_prize[i], false);
        }
    }

    protected override void OnImageLoaded()
    {
        imageLoader?.Node.SetActive(true);
        lblEntryCount?.Node.SetActive(true);
        btnsReward?.SetActive(true);
        lblsCount?.SetActive(true);
        loading?.SetActive(false);
    }

    protected override void OnTip() => PopEventCaution.CreateFor(WebServerData.GetInstance().eventDatas.luckEntry);

    protected override void OnWake()
    {
        base.OnWake();
        lblEntryCount = Node.Find("lblEntryCount")?.GetComponent<Text>();
        btnsReward = Node.Find("btns_reward");
        lblsCount = Node.Find("lbls_count");
        for (int i = 0; i < MAX_REWARD; i++)
        {
            var digit = i.ToString(CultureInfo.InvariantCulture);
            rewardBtns[i] = btnsReward?.Find(digit)?.GetComponent<BtnEventReward>();
            rewardBtns[i]?.Setting();
            lblCounts[i] = lblsCount?.Find(digit)?.GetComponent<Text>();
        }
    }

    protected override void HideParts()
    {
        lblEntryCount?.Node.SetActive(false);
        btnsReward?.SetActive(false);
        lblsCount?.SetActive(false);
    }
}
