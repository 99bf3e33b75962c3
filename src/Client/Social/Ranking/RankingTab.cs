/*
 * Keeps one game's main tab bar in step with SceneRanking.main_tab_index, which outlives the bar.
 * SceneRanking activates the bar whose game_type matches the chosen game; on show the bar
 * subscribes to its toggle handler and then selects the stored tab, and a later change by the
 * player is written back through OnChange.
 */
using Cardlume.CardRooms;
using Cardlume.Lobby;
using Cardlume.Widgets;
using Quenzor.Protocol;

namespace Cardlume.Social;

/// <summary>
/// The main tab bar of one game's rankings (this week, last week, history): when shown it selects the stored main
/// tab, and a change stores the new tab. Hidden, it deactivates itself until the screen shows it again.
/// </summary>
public sealed class RankingTab : Component
{
    /// <summary>
    /// Not assigned in this class, yet OnWake picks the history caption by it and SceneRanking
    /// compares it with the chosen game, so it must be set before the bar wakes.
    /// </summary>
    public GameType game_type;
    public Text? tf_weekly_on;
    public Text? tf_weekly_off;
    public Text? tf_lastweek_on;
    public Text? tf_lastweek_off;
    public Text? tf_history_on;
    public Text? tf_history_off;
    public UIToggleHandlerEx? toggle_handler;

    private Action<int>? _onChange;
    private Action? _select;

    public void OnChange(int index)
    {
        // Selecting the stored tab on show can come back here as a change; returning early keeps
        // that from playing the button sound.
        if (index == SceneRanking.main_tab_index)
        {
            return;
        }
        SceneRanking.main_tab_index = index;
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
    }

    protected override void OnWake()
    {
        tf_weekly_on = Label("weekly/on/txt");
        tf_weekly_off = Label("weekly/off/txt");
        tf_lastweek_on = Label("lastweek/on/txt");
        tf_lastweek_off = Label("lastweek/off/txt");
        tf_history_on = Label("history/on/txt");
        tf_history_off = Label("history/off/txt");
        toggle_handler = GetComponent<UIToggleHandlerEx>();
        LocalizedLabel.Set(tf_weekly_on, "r_scene_ranking_weekly_ranking");
        LocalizedLabel.Set(tf_weekly_off, "r_scene_ranking_weekly_ranking");
        LocalizedLabel.Set(tf_lastweek_on, "r_scene_ranking_lastweek_ranking");
        LocalizedLabel.Set(tf_lastweek_off, "r_scene_ranking_lastweek_ranking");
        // Slots have a fixed key, while a card game takes its key from its table's records;
        // without records the key is null and both captions are left empty.
        var history = game_type == GameType.Slot ? "r_scene_ranking_history_ranking" : CardTables.Get(game_type)?.Records?.RankingHistoryTab;
        foreach (var label in new[] { tf_history_on, tf_history_off })
        {
            if (label is not null)
            {
                label.Content = history is null ? "" : LocalizingManager.GetStr(history);
            }
        }
    }

    protected override void OnShow()
    {
        _onChange ??= OnChange;
        _select ??= () =>
        {
            if (toggle_handler is not null)
            {
                toggle_handler.Index = SceneRanking.main_tab_index;
            }
        };
        if (toggle_handler is not null)
        {
            toggle_handler.OnChange += _onChange;
        }
        // The selection waits for the end of the frame, after the subscription above, and reads
        // the stored index only then.
        StartRoutine(CommonCallback.SetEndOfFrame(_select));
    }

    protected override void OnHide()
    {
        if (toggle_handler is not null)
        {
            toggle_handler.OnChange -= _onChange;
        }
        Node.SetActive(false);
    }

    private Text? Label(string path) => Node.Find(path)?.GetComponent<Text>();
}
