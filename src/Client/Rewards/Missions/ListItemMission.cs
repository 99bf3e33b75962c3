using System.Globalization;
using Cardlume.Lobby;
using Cardlume.Platform;

namespace Cardlume.Rewards;

/// <summary>
/// One mission card of the mission screen: the game's name and icon, the text, the progress, the rewards, and Go
/// (to the mission's game), Collect (a finished mission's reward) or Reroll (another mission for a voucher). A
/// collected or rerolled card flips to show what the server dealt in its place. A claim the server refuses
/// leaves the card as it was, ready to be collected again; a reroll that is not confirmed leaves it untouched.
/// </summary>
public sealed partial class ListItemMission : Component
{
    protected override void OnClone(Component source, CloneContext context) => OverlayClone.Rebind(this, source);

    public const string CompleteSound = "EffectLobbyMissionCardComplete";
    public const string ChangeSound = "EffectLobbyMissionCardChange";
    public const float FlipDelay = 0.3f;
    public const float FlipSeconds = 0.5f;
    public const float FlipAngle = 200f;

    public event Action<ListItemMission>? OnReward;

    public Button? btn_reroll;
    public Button? btn_go;
    public Button? btn_collect;
    public Text? tf_gamename_blue;
    public Text? tf_gamename_purple;
    public Node? bg_blue;
    public Node? bg_purple;
    public RawImage? img_icon;
    public Node? img_icon_bg;
    public Text? tf_sub_name;
    public Slider? slider;
    public Text? tf_progress;
    public Text? tf_desc;
    public readonly List<MissionRewardItem> list_reward_item = [];
    public Node? fx_refresh1;
    public Node? fx_refresh2;

    public string? currId;
    public C_MissionData? data;
    public int index;

    /// <summary>A collect or reroll flip is pending or running; while set, new data does not redraw the card.</summary>
    public bool isAnimation;

    /// <summary>The card's reward has been asked for or paid out.</summary>
    public bool is_collected;

    private readonly Action _go;
    private readonly Action _collect;
    private readonly Action _reroll;
    private readonly Action _rerolled;
    private readonly Action _showFlip;
    private readonly Action _collectFlipped;
    private readonly Action _rerollFlipped;

    public ListItemMission()
    {
        _go = OnClickGo;
        _collect = OnClickCollect;
        _reroll = OnClickReroll;
        _rerolled = () =>
        {
            isAnimation = true;
            Animate(false);
        };
        _showFlip = () =>
        {
            fx_refresh1?.SetActive(true);
            fx_refresh2?.SetActive(true);
        };
        _collectFlipped = () => AfterFlip(true);
        _rerollFlipped = () => AfterFlip(false);
    }

    private static MissionData Store => WebServerData.GetInstance().missionData;

    protected override void OnWake()
    {
        btn_reroll = Node.Find("content/btn_refresh")?.GetComponent<Button>();
        btn_go = Node.Find("content/btn_go")?.GetComponent<Button>();
        btn_collect = Node.Find("content/btn_collect")?.GetComponent<Button>();
        LocalizedLabel.Set(btn_go?.Node.Find("text")?.GetComponent<Text>(), "r_scene_mission_go");
        LocalizedLabel.Set(btn_collect?.Node.Find("text")?.GetComponent<Text>(), "r_scene_mission_collect");
        tf_gamename_blue = Node.Find("content/gamename_blue")?.GetComponent<Text>();
        tf_gamename_purple = Node.Find("content/gamename_purple")?.GetComponent<Text>();
        bg_blue = Node.Find("content/bg_blue");
        bg_purple = Node.Find("content/bg_purple");
        img_icon = Node.Find("content/gameicon/Mission_Icon/img")?.GetComponent<RawImage>();
        img_icon_bg = Node.Find("content/gameicon/Mission_Icon/bg");
        tf_sub_name = img_icon_bg?.Find("text")?.GetComponent<Text>();
        slider = Node.Find("content/mission/progressBar")?.GetComponent<Slider>();
        tf_progress = Node.Find("content/mission/progressBar/tf_progress")?.GetComponent<Text>();
        tf_desc = Node.Find("content/mission/tf_desc")?.GetComponent<Text>();
        if (Node.Find("content/mission/reward") is { } rewards)
        {
            list_reward_item.AddRange(rewards.GetComponentsInChildren<MissionRewardItem>(includeInactive: true));
        }
        fx_refresh1 = Node.Find("content/mission/Fx_mission_refresh_01");
        fx_refresh2 = Node.Find("content/mission/Fx_img_white");
        fx_refresh1?.SetActive(false);
        fx_refresh2?.SetActive(false);
    }

    protected override void OnShow()
    {
        fx_refresh1?.SetActive(false);
        fx_refresh2?.SetActive(false);
        img_icon?.Node.SetActive(false);
        isAnimation = false;
        btn_go?.OnClick.AddListener(_go);
        btn_collect?.OnClick.AddListener(_collect);
        btn_reroll?.OnClick.AddListener(_reroll);
    }

    protected override void OnHide()
    {
        Tweens.Kill(Node);
        btn_go?.OnClick.RemoveListener(_go);
        btn_collect?.OnClick.RemoveListener(_collect);
        btn_reroll?.OnClick.RemoveListener(_reroll);
    }

    /// <summary>Gives the card its mission; while a flip is pending only the mission is kept, and the flip draws it when it ends.</summary>
    public void Init(int position, string? id, C_MissionData? mission)
    {
        is_collected = false;
        if (mission is null || string.IsNullOrEmpty(id))
        {
            currId = null;
            SetProgress(0f, "");
            return;
        }
        foreach (var item in list_reward_item)
        {
            item.Node.SetActive(false);
        }
        currId = id;
        data = mission;
        index = position;
        if (Store.IsAllClear() || Store.CheckPhaseChange())
        {
            isAnimation = false;
        }
        else if (isAnimation)
        {
            return;
        }
        Display();
    }

    /// <summary>Draws the card from its mission.</summary>
    public void Display()
    {
        isAnimation = false;
        if (data?.tableData is not { } row)
        {
            return;
        }
        var mission = data;
        bool blue = index % 2 == 0;
        Set(tf_gamename_blue, MissionData.GetGameName(row.GAME));
        Set(tf_gamename_purple, MissionData.GetGameName(row.GAME));
        tf_gamename_blue?.Node.SetActive(blue);
        tf_gamename_purple?.Node.SetActive(!blue);
        bg_blue?.SetActive(blue);
        bg_purple?.SetActive(!blue);
        string subName = MissionData.GetGameSubName(row.GAME);
        Set(tf_sub_name, subName);
        img_icon_bg?.SetActive(subName.Length > 0);
        FillRewards(row.RWD_DATA, row.ID);
        long shown = Math.Min(mission.prog, mission.goal);
        SetProgress(mission.goal > 0 ? (float)shown / mission.goal : 0f,
            string.Format(CultureInfo.InvariantCulture, "({0}/{1})", StringUtil.ParseMoney(shown), StringUtil.ParseMoney(mission.goal)));
        Set(tf_desc, mission.description);
        if (img_icon is not null && Node.ActiveInHierarchy)
        {
            img_icon.Node.SetActive(false);
            var icon = img_icon;
            StartRoutine(BundleManager.ProcessDisplayTexture(icon, MissionIconArt.Address(IconName(row)), () => icon.Node.SetActive(true)));
        }
        bool finished = mission.prog >= mission.goal;
        btn_collect?.Node.SetActive(finished);
        btn_go?.Node.SetActive(!finished);
        btn_reroll?.Node.SetActive(!finished);
    }

    /// <summary>A slot mission of a machine shows that machine's icon; any other the game's picture.</summary>
    public static string IconName(TableRowMission row) =>
        row.GAME == 0 && row.GO.Length > 0 && row.GO != "LOBBY" ? row.GO : MissionData.GetImageName(row.GAME);

    // The reward string's pairs in order, one to a slot; pairs beyond the slots are logged and left out.
    private void FillRewards(string reward, string id)
    {
        int slot = 0;
        foreach (var (type, text) in StringUtil.ParseTypeValue(reward ?? "", ',', ':'))
        {
            if (slot >= list_reward_item.Count)
            {
                Log.Warning($"Mission {id} has more rewards than its card has slots; \"{type}\" is not shown.");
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
