/*
 * Greets the player with the day's lotto numbers and the top prize, both taken from
 * RouletteManager. Create opens the popup, and showing it does the rest: OnShow works out the
 * largest prize and schedules Fill, which writes the prize text, hands the numbers to the lotto
 * row and plays the sound. The go button and the back key both just hide it. RouletteManager's
 * prize table should therefore be loaded before the popup is opened.
 */
namespace Cardlume.CardLobbyServices;

/// <summary>
/// The roulette's first-visit-of-the-day popup ("pop_minigameTodayInfo"): the day's lotto numbers and the largest
/// prize on offer across every price and grade.
/// </summary>
public sealed class PopMinigameTodayInfo : PopupBase
{
    public const string CLSS = "pop_minigameTodayInfo";

    /// <summary>
    /// Set in OnShow and read later by Fill.
    /// </summary>
    public long reward_max;
    public Text? tf_reward;
    public UILottoNums? lotto;
    public Button? btn_go;

    private bool _created;
    private Action? _onGo;

    public static Node Create() => PopupManager.GetInstance()!.Open(CLSS);

    public static new void Close() => PopupManager.GetInstance()?.Get(CLSS)?.SetActive(false);

    /// <summary>The largest prize of the prize table, 0 when it is empty.</summary>
    public static long MaxReward(Dictionary<string, Dictionary<string, long>> datas)
    {
        ArgumentNullException.ThrowIfNull(datas);
        // Starting from 0 gives the empty table its result. With prizes 500 and 100 under one
        // price and 2000 under another, the result is 2000.
        long max = 0;
        foreach (var prizes in datas.Values)
        {
            foreach (var prize in prizes.Values)
            {
                max = Math.Max(max, prize);
            }
        }
        return max;
    }

    public override void OnBack() => Close();

    protected override void OnWake() => Create_();

    protected override void OnShow()
    {
        base.OnShow();
        Create_();
        // Kept in a field so that OnHide can remove the very delegate added here.
        _onGo ??= static () => Close();
        btn_go?.OnClick.AddListener(_onGo);
        var roulette = RouletteManager.GetInstance();
        reward_max = MaxReward(roulette.dic_datas);
        // Fill runs through an end-of-frame callback, so it reads list_num at that later point,
        // while reward_max is already fixed above.
        StartRoutine(CommonCallback.SetEndOfFrame(Fill));
    }

    protected override void OnHide()
    {
        base.OnHide();
        btn_go?.OnClick.RemoveListener(_onGo!);
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        // Makes the clone look up its own label, lotto row and button instead of keeping the
        // source's.
        _created = false;
        _onGo = null;
    }

    private void Fill()
    {
        if (tf_reward is not null)
        {
            tf_reward.Content = string.Format(System.Globalization.CultureInfo.InvariantCulture,
                LocalizingManager.GetStr("roulette_today_max_reward_msg"), StringUtil.ParseMoney(reward_max));
        }
        lotto?.Init(RouletteManager.GetInstance().list_num);
        SoundManager.GetInstance().PlaySFXBundle("SFX_MINIGAME_TODAY", 1f, false, null);
    }

    /// <summary>
    /// Runs its lookups once, from OnWake or OnShow, whichever comes first. The paths must match
    /// the names in PopMinigameLayouts.BuildTodayInfo; a node that is not found is skipped wherever
    /// it is used.
    /// </summary>
    private void Create_()
    {
        if (_created)
        {
            return;
        }
        _created = true;
        tf_reward = Node.Find("tf_reward")?.GetComponent<Text>();
        lotto = Node.Find("lotto")?.GetComponent<UILottoNums>();
        btn_go = Node.Find("btn_go")?.GetComponent<Button>();
        Set("tf_title", "pop_minigame_info_title");
        Set("tf_msg", "pop_minigame_info_msg");
        Set("btn_go/tf", "pop_minigame_info_btn");
    }

    /// <summary>
    /// Writes a localized text into the label at the path, and does nothing when there is no such
    /// label.
    /// </summary>
    private void Set(string path, string key)
    {
        if (Node.Find(path)?.GetComponent<Text>() is { } label)
        {
            label.Content = LocalizingManager.GetStr(key);
        }
    }
}
