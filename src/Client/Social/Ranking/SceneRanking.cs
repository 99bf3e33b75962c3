/*
 * Runs the weekly-rankings screen from a few static presets held in SessionValue fields. A caller
 * sets the presets, for instance through QuickOpenRanking, before the screen is shown. OnWake
 * finds the nodes and switches off everything that depends on the game; OnShow then reads
 * game_type, turns on the matching tab bar and top background, writes the titles and starts the
 * countdown. The tab bar in turn reads and writes main_tab_index. Listeners and the back handler
 * live from OnShow to OnHide.
 */
using System.Collections;
using System.Globalization;
using Cardlume.CardRooms;
using Cardlume.Lobby;
using Quenzor.Protocol;

namespace Cardlume.Social;

/// <summary>
/// The weekly-rankings screen, a lobby sub-screen: the preset game's tab bar (this week, last week, history), its
/// top background and title, the countdown to the end of the ranking week, an information tooltip and the close
/// button. The presets (game, main tab, sub tab) are written by whoever opens the screen and by the lists, and kept
/// for the whole run, so a replay started from a row comes back to the same place.
/// </summary>
public sealed class SceneRanking : Component
{
    public const string SceneName = "SceneRanking";
    public const int Slot = 10;

    /// <summary>The slot rankings' top background.</summary>
    public const string SlotBackground = "topSlot";

    /// <summary>
    /// The only preset with an explicit default: until a caller sets a game, the screen shows the
    /// slot rankings.
    /// </summary>
    private static readonly SessionValue<GameType> s_game_typeSession = new(static () => GameType.Slot);

    public static GameType game_type
    {
        get => s_game_typeSession.Value;
        set => s_game_typeSession.Value = value;
    }
    private static readonly SessionValue<int> s_main_tab_indexSession = new();

    public static int main_tab_index
    {
        get => s_main_tab_indexSession.Value;
        set => s_main_tab_indexSession.Value = value;
    }
    private static readonly SessionValue<int> s_sub_tab_indexSession = new();

    public static int sub_tab_index
    {
        get => s_sub_tab_indexSession.Value;
        set => s_sub_tab_indexSession.Value = value;
    }
    private static readonly SessionValue<bool> s_is_replaySession = new();

    /// <summary>
    /// Set to true by the callbacks that RankingRowReplay hands to its replay requests.
    /// </summary>
    public static bool is_replay
    {
        get => s_is_replaySession.Value;
        set => s_is_replaySession.Value = value;
    }

    public Button? btn_close;
    public Button? btn_info;
    public Text? tf_title;
    public Text? tf_title_shadow;
    public Text? tf_end_time;
    public Node? tooltip;
    public Text? tf_tooltip;
    public RankingTab? slot_tab;
    public RankingTab? bacc_tab;
    public RankingTab? black_tab;
    public Node? slot_content;
    public Node? bacc_content;
    public Node? black_content;
    public Node? slot_bg;
    public Node? bacc_bg;
    public Node? black_bg;
    /// <summary>
    /// End of the ranking week, recomputed from the server's timestamp on every show and read by
    /// Countdown.
    /// </summary>
    public DateTime end_time;

    private Action? _close;
    private Action? _info;

    /// <summary>
    /// A second name for is_replay; both read and write the same session value.
    /// </summary>
    public static bool Replay
    {
        get => is_replay;
        set => is_replay = value;
    }

    /// <summary>
    /// Only stores the presets and doesn't open the screen. It has to run before OnShow, which
    /// reads the game once; changing it later doesn't redraw a screen already shown. The game
    /// number is cast without a range check, and a game without card-table records gets an empty
    /// title and no background.
    /// </summary>
    public static void QuickOpenRanking(int gameType, int tabIndex, int subTabIndex)
    {
        game_type = (GameType)gameType;
        main_tab_index = tabIndex;
        sub_tab_index = subTabIndex;
    }

    /// <summary>The top background of a card table's rankings: "top" and the rankings' name.</summary>
    public static string Background(CardTableRecords records)
    {
        ArgumentNullException.ThrowIfNull(records);
        return "top" + records.RankingName;
    }

    public static void OpenComparePop(string pid1, string pid2) => PopPlayerComparison.Create(pid1, pid2);

    /// <summary>
    /// The countdown's span text in the client's language: two-digit days and hours (04일 13시간, 04d13h), or with
    /// minutes and seconds as well when less than a day is left.
    /// </summary>
    public static string LeftText(TimeSpan left) =>
        left.TotalDays >= 1
            ? LocalizingManager.GetStr("r_scene_ranking_left_days", left.Days, left.Hours)
            : LocalizingManager.GetStr("r_scene_ranking_left_clock", left.Days, left.Hours, left.Minutes, left.Seconds);

    /// <summary>
    /// Serves both the close button and the back handler, and leads to the lobby through a scene
    /// transition.
    /// </summary>
    public void Close()
    {
        SceneTransition.GetInstance().Run(static () => GameSceneManager.GetInstance()?.Go(SceneLobby.SceneName));
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupCloseBtn);
    }

    public void Info()
    {
        // The pattern matches only an existing, hidden tooltip, so a missing or already open one
        // returns here without a sound.
        if (tooltip is not { ActiveSelf: false })
        {
            return;
        }
        tooltip.SetActive(true);
        SoundManager.GetInstance().PlayButton(ButtonSoundType.InfoBtn);
    }

    protected override void OnWake()
    {
        btn_close = Node.Find("top/close")?.GetComponent<Button>();
        btn_info = Node.Find("top/info")?.GetComponent<Button>();
        tf_title = Node.Find("top/title/title")?.GetComponent<Text>();
        tf_title_shadow = Node.Find("top/title/title_shadow")?.GetComponent<Text>();
        tf_end_time = Node.Find("top/endTime/text")?.GetComponent<Text>();
        tooltip = Node.Find("top/tooltip");
        tf_tooltip = Node.Find("top/tooltip/txt")?.GetComponent<Text>();
        slot_tab = Node.Find("tab/SlotTab")?.GetComponent<RankingTab>();
        bacc_tab = Node.Find("tab/BaccaratTab")?.GetComponent<RankingTab>();
        black_tab = Node.Find("tab/BlackjackTab")?.GetComponent<RankingTab>();
        slot_content = Node.Find("contents/Slotmachine");
        bacc_content = Node.Find("contents/Baccarat");
        black_content = Node.Find("contents/Blackjack");
        slot_bg = Node.Find(SlotBackground);
        bacc_bg = Node.Find("topBaccarat");
        black_bg = Node.Find("topBlackjack");
        // Switches off the lists inside each content node, not the content node itself. A missing
        // content node ends the inner loop at its first test.
        foreach (var content in new[] { slot_content, bacc_content, black_content })
        {
            for (int i = 0; content is not null && i < content.ChildCount; i++)
            {
                content.GetChild(i).SetActive(false);
            }
        }
        tooltip?.SetActive(false);
        // The bars stay off until OnShow picks one by game; RankingTab also switches itself off
        // when it is hidden.
        slot_tab?.Node.SetActive(false);
        bacc_tab?.Node.SetActive(false);
        black_tab?.Node.SetActive(false);
        LocalizedLabel.Set(Node.Find("top/reward_text")?.GetComponent<Text>(), "r_scene_ranking_reward_text");
    }

    protected override void OnShow()
    {
        _close ??= Close;
        _info ??= Info;
        btn_close?.OnClick.AddListener(_close);
        btn_info?.OnClick.AddListener(_info);
        // The back action shares the close button's delegate and is registered under this node,
        // which is the key OnHide removes it by.
        BackManager.GetInstance()?.AddEvent(Node, _close);
        var game = game_type;
        var records = CardTables.Get(game)?.Records;
        // Each tab bar carries its game; the top background of a card table's rankings is named after them.
        foreach (var tab in new[] { slot_tab, bacc_tab, black_tab })
        {
            // Activating the matching bar leads to its own OnShow, which selects the stored main
            // tab.
            tab?.Node.SetActive(tab.game_type == game);
        }
        // A card game without records gives null, which no node name equals, so all three
        // backgrounds are switched off.
        var background = game == GameType.Slot ? SlotBackground : records is null ? null : Background(records);
        foreach (var top in new[] { slot_bg, bacc_bg, black_bg })
        {
            // Matching goes by node name: a RankingName of "Baccarat" gives "topBaccarat", the
            // node found for bacc_bg. A new card table's rankings therefore need a node of that
            // name, looked up in OnWake and added to this list.
            top?.SetActive(top.Name == background);
        }
        // The key ends in the game's numeric enum value, so renumbering GameType would break the
        // lookup of the tooltip text.
        LocalizedLabel.Set(tf_tooltip, "r_scene_ranking_tooltip_" + ((int)game).ToString(CultureInfo.InvariantCulture));
        var title = game == GameType.Slot ? LocalizingManager.GetStr("r_scene_ranking_slot_title")
            : records is null ? "" : LocalizingManager.GetStr(records.RankingTitle);
        if (tf_title is not null)
        {
            tf_title.Content = title;
        }
        if (tf_title_shadow is not null)
        {
            tf_title_shadow.Content = title;
        }
        // Must be set before the countdown starts, because the routine compares it with the clock
        // at once.
        end_time = TimeUtil.ConvertToLocalFromUnixTimestamp(WebServerData.GetInstance().ranking_endtime);
        StartRoutine(Countdown());
    }

    protected override void OnHide()
    {
        btn_close?.OnClick.RemoveListener(_close!);
        btn_info?.OnClick.RemoveListener(_info!);
        BackManager.GetInstance()?.RemoveEvent(Node);
    }

    protected override void OnFrame()
    {
        // The tooltip closes on a press that lands on UI; a press elsewhere leaves it open.
        if (tooltip is { ActiveSelf: true } && EventSystem.PointerWentDown && EventSystem.IsPointerOverUI)
        {
            tooltip.SetActive(false);
        }
    }

    private IEnumerator Countdown()
    {
        // The remaining time is recomputed from the clock on each pass, so the one-second waits
        // add up no drift. If the week is already over, the loop is skipped and the zero text
        // below is written straight away.
        while (Clock.Now < end_time)
        {
            if (tf_end_time is not null)
            {
                // With 1 day 3 hours left, LeftText uses the days form with 1 and 3; at 23 hours
                // it changes to the clock form with 0 days. The result is then placed into the
                // surrounding sentence.
                tf_end_time.Content = LocalizingManager.GetStr("r_scene_ranking_lefttime", LeftText(end_time - Clock.Now));
            }
            yield return CommonCallback.WaitForSecond(1f);
        }
        if (tf_end_time is not null)
        {
            // A plain 0 takes the place of the span text once the end is reached, and the routine
            // ends.
            tf_end_time.Content = LocalizingManager.GetStr("r_scene_ranking_lefttime", 0);
        }
    }
}
