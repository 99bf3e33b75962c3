/*
 * Fills a weekly ranking row of a slot game, for a listed player or for the player's own place.
 * InitData first clears the medals, then either draws the unranked form and returns, or draws the
 * ranked form, where the first three places get machine art and the others a number and machine
 * name. The art arrives later through Load, whose routine runs on this component. Replay and
 * compare are wired between show and hide and use the record stored last.
 */
using System.Globalization;
using Cardlume.Lobby;

namespace Cardlume.Social;

/// <summary>
/// A slot row of this week's or last week's ranking (and the own row): the medal and machine art of the first three,
/// else the rank and machine name, the player, the win or the win multiple, the prize, the time, and the replay and
/// compare buttons. An unranked own row shows its empty form with the player's own avatar and nickname.
/// </summary>
public sealed class RankingWeeklySlotItem : Component
{
    public const int HIGH_MAX = 3;
    public const string IconFormat = "Assets/AssetBundle/texture/slotmachine_icon/{0}.png";
    public const string TitleFormat = "Assets/AssetBundle/texture/slotmachine_title/{0}.png";

    public Node?[] img_bg = new Node?[HIGH_MAX];
    public Node?[] img_rank = new Node?[HIGH_MAX];
    public Text? tf_rank;
    public RawImage? img_slot;
    public RawImage? img_slot_title;
    public Text? tf_slot_name;
    public Text? tf_time;
    public Text? tf_win;
    public Text? tf_winx;
    public Text? tf_prize;
    public Button? btn_replay;
    public Button? btn_compare;
    public RankingPlayer? player;
    public HistoryData? history_data;
    /// <summary>
    /// Zero-based place in the ranking as last given to InitData; negative for an unranked own row.
    /// </summary>
    public int ranking_index;

    private Action? _replay;
    private Action? _compare;

    /// <summary>
    /// The index counts from 0, so 0 is first place, and a negative index or a null record selects
    /// the unranked form. With isMultiple the row shows the win multiple in place of the win
    /// amount.
    /// </summary>
    public void InitData(int index, HistoryData? data, bool isMultiple)
    {
        history_data = data;
        ranking_index = index;
        // A row may be filled more than once, so the medals are cleared first; the ranked branch
        // then turns on a single one.
        for (int i = 0; i < HIGH_MAX; i++)
        {
            img_bg[i]?.SetActive(false);
            img_rank[i]?.SetActive(false);
        }
        if (index < 0 || data is null)
        {
            tf_rank?.Node.SetActive(true);
            Set(tf_rank, "-");
            var settings = WebServerData.GetInstance().settingData;
            // With no record to read, the player's own settings supply the avatar and nickname.
            player?.Init(settings.avatar, settings.nickname);
            Set(tf_slot_name, "-");
            Set(tf_win, "0");
            Set(tf_prize, "0");
            Set(tf_time, "-");
            Set(tf_winx, "-");
            btn_replay?.Node.SetActive(false);
            img_slot?.Node.SetActive(false);
            img_slot_title?.Node.SetActive(false);
            return;
        }
        // The art starts hidden and is shown again by Load's callback, so a refilled row doesn't
        // display the former machine while the new texture loads.
        img_slot?.Node.SetActive(false);
        img_slot_title?.Node.SetActive(false);
        // Index 2 is third place and still gets medal and art; index 3 is the first to get the
        // text rank, "4", and the machine name.
        bool high = index < HIGH_MAX;
        if (high)
        {
            img_bg[index]?.SetActive(true);
            img_rank[index]?.SetActive(true);
            // Icon and title are two textures of the same machine, each filed under the machine's
            // SLOTTYPE.
            Load(img_slot, IconFormat, data.SLOTTYPE);
            Load(img_slot_title, TitleFormat, data.SLOTTYPE);
        }
        tf_slot_name?.Node.SetActive(!high);
        tf_rank?.Node.SetActive(!high);
        Set(tf_rank, (index + 1).ToString(CultureInfo.InvariantCulture));
        Set(tf_slot_name, UIChannelListSlot.GetSlotName(data.SLOTTYPE ?? ""));
        Set(tf_time, TimeUtil.TimestampToDateString(data.PLAYTIME));
        Set(tf_win, StringUtil.GetComma(data.REWARD));
        Set(tf_winx, StringUtil.GetComma(data.MULTIPLE) + "x");
        Set(tf_prize, UIRankingBase.PrizeText(data));
        // Both texts are always written, and exactly one of the two labels is made visible.
        tf_win?.Node.SetActive(!isMultiple);
        tf_winx?.Node.SetActive(isMultiple);
        player?.Init(data.AVATAR, data.NICKNAME);
    }

    protected override void OnWake()
    {
        for (int i = 0; i < HIGH_MAX; i++)
        {
            var n = (i + 1).ToString(CultureInfo.InvariantCulture);
            img_bg[i] = Node.Find("bg/" + n);
            img_rank[i] = Node.Find("Rank/" + n);
        }
        tf_rank = Label("Rank/text");
        img_slot = Node.Find("Slots/img")?.GetComponent<RawImage>();
        img_slot_title = Node.Find("Slots/title")?.GetComponent<RawImage>();
        tf_slot_name = Label("Slots/text");
        tf_time = Label("text/time");
        tf_win = Label("text/win");
        tf_winx = Label("text/winx");
        tf_prize = Label("text/prize");
        btn_replay = Node.Find("Replay")?.GetComponent<Button>();
        btn_compare = Node.Find("btn_compare")?.GetComponent<Button>();
        player = Node.Find("RankingPlayer")?.GetComponent<RankingPlayer>();
    }

    protected override void OnShow()
    {
        // The row passes itself as the owner of the slot request, which the card-game rows don't
        // need.
        _replay ??= () => RankingRowReplay.Slot(this, history_data);
        _compare ??= () => RankingRowReplay.Compare(history_data);
        btn_replay?.OnClick.AddListener(_replay);
        btn_compare?.OnClick.AddListener(_compare);
    }

    protected override void OnHide()
    {
        btn_replay?.OnClick.RemoveListener(_replay!);
        btn_compare?.OnClick.RemoveListener(_compare!);
    }

    private void Load(RawImage? image, string format, string? machine)
    {
        // Without an active node no routine is started, and without a machine name there is no
        // path to build; in both cases the image stays hidden as InitData left it.
        if (image is null || !Node.ActiveInHierarchy || string.IsNullOrEmpty(machine))
        {
            return;
        }
        var shown = image;
        // The machine name replaces {0} in the path, and the image is activated only by the
        // completion callback.
        StartRoutine(BundleManager.ProcessDisplayTexture(shown, string.Format(CultureInfo.InvariantCulture, format, machine), () => shown.Node.SetActive(true)));
    }

    private Text? Label(string path) => Node.Find(path)?.GetComponent<Text>();

    private static void Set(Text? label, string text)
    {
        if (label is not null)
        {
            label.Content = text;
        }
    }
}
