using System.Globalization;
using Cardlume.CardLobbyServices;
using Cardlume.Lobby;

namespace Cardlume.CardLobby.Events;

/// <summary>
/// The goal-reward event popup ("pop_goalRwdEvent"), one popup for the three goal events: the event's banner, its
/// count and one claim button per goal in the group of that many buttons. It redraws whenever the event store
/// changes, so a claim's reply redraws it.
/// </summary>
public sealed class PopGoalRwdEvent : EventBannerPopup
{
    public const string TEMPLATE = "pop_goalRwdEvent";

    /// <summary>The event id <see cref="CheckAlert"/> looks at; the event store sets it before asking.</summary>
    private static readonly SessionValue<string> s_alertEvtCode = new(static () => "");

    public Text? tfTitle;
    public Text? tfProg;
    public readonly Node?[] btnGroups = new Node?[3];
    public readonly List<BtnEventReward>[] groupButtons = [[], [], []];
    public List<BtnEventReward> rewardBtns = [];
    public PlayGoalRwdEventData? eventData;
    public string imgPath = "";
    public string evtCode = "";

    public static string alertEvtCode
    {
        get => s_alertEvtCode.Value;
        set => s_alertEvtCode.Value = value ?? "";
    }

    /// <summary>Sets the event id and redraws.</summary>
    public string setCode
    {
        set
        {
            evtCode = value ?? "";
            Init();
        }
    }

    /// <summary>True when the event under <see cref="alertEvtCode"/> has a goal reached and not yet received.</summary>
    public static bool CheckAlert =>
        alertEvtCode.Length > 0
        && WebServerData.GetInstance().eventDatas.GetGoalRwdEvent(alertEvtCode) is { } record
        && PlayGoalRwdEventData.From(record).HasGoalToClaim();

    /// <summary>The event store's red dot for a goal event.</summary>
    public static bool AlertOf(string eventId)
    {
        alertEvtCode = eventId;
        return CheckAlert;
    }

    /// <summary>Redraws from the store: the count, the banner and every step's button.</summary>
    public override void Init()
    {
        tfProg?.Node.SetActive(false);
        foreach (var group in btnGroups)
        {
            group?.SetActive(false);
        }
        imageLoader?.Clear();
        // The banner is a picture without words: the title names the event.
        if (tfTitle is not null)
        {
            tfTitle.Content = evtCode.Length == 0 ? "" : LocalizingManager.GetStr(EventArt.TitleKey(evtCode));
        }
        var record = evtCode.Length == 0 ? null : WebServerData.GetInstance().eventDatas.GetGoalRwdEvent(evtCode);
        eventData = record is null ? null : PlayGoalRwdEventData.From(record);
        if (eventData is null)
        {
            return;
        }
        imgPath = eventData.ImageUrl;
        if (tfProg is not null)
        {
            tfProg.Content = eventData.Prog.ToString(CultureInfo.InvariantCulture);
        }
        loading?.SetActive(true);
        imageLoader?.Load(imgPath, true);
        FillButtons();
    }

    private int StepCount => eventData?.dic_Goal?.Count ?? 0;

    private void FillButtons()
    {
        int steps = StepCount;
        if (eventData?.dic_Goal is not { } goals || steps < 3 || steps > 5)
        {
            return;
        }
        rewardBtns = groupButtons[steps - 3];
        int i = 0;
        foreach (var (step, goal) in goals.OrderBy(static pair => pair.Key))
        {
            if (i >= rewardBtns.Count)
            {
                break;
            }
            var button = rewardBtns[i++];
            var goalText = goal.ToString(CultureInfo.InvariantCulture);
            if (eventData.Prog < goal)
            {
                button.SetData(evtCode, false, goalText, false);
            }
            else if (step >= eventData.Rcvd)
            {
                button.SetData(evtCode, true, goalText, false);
            }
            else
            {
                button.SetData(evtCode, false, "", true);
            }
            if (button.Node.Find("tf_goal")?.GetComponent<Text>() is { } label)
            {
                label.Content = goalText;
            }
        }
    }

    protected override void OnImageLoaded()
    {
        tfProg?.Node.SetActive(true);
        int steps = StepCount;
        for (int i = 0; i < btnGroups.Length; i++)
        {
            btnGroups[i]?.SetActive(i + 3 == steps);
        }
        loading?.SetActive(false);
    }

    protected override void OnTip() =>
        PopEventCaution.CreateFor(evtCode.Length == 0 ? null : WebServerData.GetInstance().eventDatas.GetGoalRwdEvent(evtCode));

    protected override void OnWake()
    {
        base.OnWake();
        tfTitle = Node.Find("title/tf_title")?.GetComponent<Text>();
        tfProg = Node.Find("tf_prog")?.GetComponent<Text>();
        for (int i = 0; i < btnGroups.Length; i++)
        {
            btnGroups[i] = Node.Find("btns_reward" + (i + 3));
            btnGroups[i]?.GetComponentsInChildren(true, groupButtons[i]);
            foreach (var button in groupButtons[i])
            {
                button.Setting();
            }
        }
    }
}
