using System.Globalization;
using Cardlume.CardRooms;
using Cardlume.Lobby;
using Cardlume.Platform;

namespace Cardlume.Rewards;

/// <summary>
/// One quest card: the game's name (and its table's rule), the icon, the text, the progress, the rewards, the
/// completion mark, and Go, which leads to where the quest is done: the lobby on the game's tab, or a lobby
/// feature (the missions, the inbox, the shop, the recommended friends).
/// </summary>
public sealed class ListItemQuest : Component
{
    protected override void OnClone(Component source, CloneContext context) => OverlayClone.Rebind(this, source);

    public const string NameFormat = "r_scene_quest_name_{0}";

    public Button? btn_go;
    public RawImage? img_icon;
    public Text? tf_game_name;
    public Node? sub_bg;
    public Text? tf_sub_name;
    public Slider? slider;
    public Text? tf_progress;
    public Text? tf_desc;
    /// <summary>The card's own reward slots; a card copied from the template gets a list of its own when it wakes.</summary>
    public List<QuestRewardItem> list_reward_item = [];
    public Node? check;
    public Node? complete;
    public C_QuestData? data;

    private readonly Action _go;

    public ListItemQuest() => _go = OnClickGo;

    protected override void OnWake()
    {
        btn_go = Node.Find("content/btn_go")?.GetComponent<Button>();
        LocalizedLabel.Set(btn_go?.Node.Find("text")?.GetComponent<Text>(), "r_scene_quest_go");
        img_icon = Node.Find("content/gameicon/icon")?.GetComponent<RawImage>();
        tf_game_name = Node.Find("content/gameName")?.GetComponent<Text>();
        sub_bg = Node.Find("content/gameicon/subBg");
        tf_sub_name = sub_bg?.Find("gameSubName")?.GetComponent<Text>();
        slider = Node.Find("content/mission/progressBar")?.GetComponent<Slider>();
        tf_progress = Node.Find("content/mission/tf_progress")?.GetComponent<Text>();
        tf_desc = Node.Find("content/mission/tf_desc")?.GetComponent<Text>();
        list_reward_item = Node.Find("content/reward") is { } rewards
            ? [.. rewards.GetComponentsInChildren<QuestRewardItem>(includeInactive: true)]
            : [];
        check = Node.Find("check");
        complete = Node.Find("complete");
        LocalizedLabel.Set(complete?.Find("text")?.GetComponent<Text>(), "r_scene_quest_complete");
    }

    protected override void OnShow() => btn_go?.OnClick.AddListener(_go);

    protected override void OnHide() => btn_go?.OnClick.RemoveListener(_go);

    public void Init(C_QuestData? quest)
    {
        if (quest is null)
        {
            SetProgress(0f, "");
            return;
        }
        foreach (var item in list_reward_item)
        {
            item.Node.SetActive(false);
        }
        data = quest;
        if (quest.tableData is not { } row)
        {
            return;
        }
        Set(tf_game_name, LocalizingManager.GetStr(string.Format(CultureInfo.InvariantCulture, NameFormat, row.GAME)));
        string? subKey = CardTables.OfMissionGame(row.GAME)?.Overlay?.QuestRuleKey?.Invoke(row.GAME);
        Set(tf_sub_name, subKey is null ? "" : LocalizingManager.GetStr(subKey));
        sub_bg?.SetActive(subKey is not null);
        FillRewards(row);
        slider?.Node.SetActive(true);
        complete?.SetActive(false);
        long shown = Math.Min(quest.prog, quest.goal);
        SetProgress(quest.goal > 0 ? (float)shown / quest.goal : 0f,
            string.Format(CultureInfo.InvariantCulture, "({0}/{1})", StringUtil.ParseMoney(shown), StringUtil.ParseMoney(quest.goal)));
        Set(tf_desc, quest.description);
        if (img_icon is not null && Node.ActiveInHierarchy)
        {
            var icon = img_icon;
            icon.Node.SetActive(false);
            StartRoutine(BundleManager.ProcessDisplayTexture(icon, MissionIconArt.Address(IconName(row)), () => icon.Node.SetActive(true)));
        }
        btn_go?.Node.SetActive(quest.prog < quest.goal);
        complete?.SetActive(quest.isCompleted);
        check?.SetActive(quest.isCompleted);
    }

    /// <summary>The quest table's game number of a lobby feature's quest.</summary>
    public const int FeatureQuestGame = 4;

    /// <summary>The icon of a quest's game (a table's is the one its overlay names); a lobby feature's quest shows its feature's.</summary>
    public static string IconName(TableRowQuest row) => row.GAME switch
    {
        InGameMissionManager.SlotMissionGame => "All",
        FeatureQuestGame => row.GO switch
        {
            "INBOX" => "inbox",
            "FRIENDS" => "friends",
            _ => "mission",
        },
        _ => CardTables.OfMissionGame(row.GAME)?.Overlay?.MissionIcon ?? "",
    };

    /// <summary>Go (no sound): the lobby on the game's tab, or the feature a lobby quest names.</summary>
    public void OnClickGo()
    {
        if (data?.tableData is not { } row)
        {
            return;
        }
        if (row.GAME == FeatureQuestGame)
        {
            GoFeature(row.GO);
        }
        else if (row.GAME == InGameMissionManager.SlotMissionGame || CardTables.OfMissionGame(row.GAME) is not null)
        {
            ListItemMission.SetLobbyTab(row.GAME);
            SceneTransition.GetInstance().Run(static () => GameSceneManager.GetInstance()?.Go(SceneLobby.SceneName));
        }
    }

    private static void GoFeature(string go)
    {
        switch (go)
        {
            case "MISSION":
                SceneTransition.GetInstance().Run(static () =>
                {
                    GameSceneManager.GetInstance()?.Go(SceneMission.SceneName);
                    SceneMission.SetQuest();
                });
                break;
            case "INBOX":
                SceneTransition.GetInstance().Run(static () => ServerPopupRoutes.OpenPopup(UIOptionMenu.InboxPopup, null));
                break;
            case "STORE":
                SceneTransition.GetInstance().Run(static () => ServerPopupRoutes.OpenPopup(SceneMission.ShopPopup, null));
                break;
            case "FRIENDS":
                ServerPopupRoutes.SwitchLobbyScreen("SceneFriend", 1);
                break;
        }
    }

    // The reward string's pairs in order, one to a slot; pairs beyond the slots are logged and left out.
    private void FillRewards(TableRowQuest row)
    {
        int slot = 0;
        foreach (var (type, text) in StringUtil.ParseTypeValue(row.RWD_DATA ?? "", ',', ':'))
        {
            if (slot >= list_reward_item.Count)
            {
                Log.Warning($"Quest {row.ID} has more rewards than its card has slots; \"{type}\" is not shown.");
                continue;
            }
            long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long amount);
            list_reward_item[slot].InitReward(type, amount);
            list_reward_item[slot].Node.SetActive(true);
            slot++;
        }
    }

    private void SetProgress(float value, string text)
    {
        if (slider is not null)
        {
            slider.Value = value;
        }
        Set(tf_progress, text);
    }

    private static void Set(Text? label, string text)
    {
        if (label is not null)
        {
            label.Content = text;
        }
    }
}
