using System.Collections;
using System.Globalization;
using Cardlume.Lobby;
using Cardlume.Platform;

namespace Cardlume.Rewards;

/// <summary>
/// The time-bonus popup "pop_timeBonus". Opened without a reply it waits: a count-down to the next bonus and
/// the coins of the current phase. Opened with the claim reply it collects: the time bonus, the level bonus
/// and the VIP bonus count up line by line, then the total, whose coins fly to the top bar while its balance
/// counts up. The phase markers and the bar show where the player stands in the phases.
/// </summary>
public sealed partial class PopTimeBonus : PopupBase
{
    public const string TEMPLATE = "pop_timeBonus";
    public const string CountSound = "EffectLobbyNumberIncrease";
    public const string SuccessSound = "EffectLobbyTimeBonusSuccess";
    public const string LineEffect = "text/Fx_Timebonus_get_01";

    private static readonly SessionValue<bool> s_is_open_serverSession = new();

    /// <summary>The open popup was started by the server popup queue; cleared when it closes.</summary>
    public static bool is_open_server
    {
        get => s_is_open_serverSession.Value;
        set => s_is_open_serverSession.Value = value;
    }

    /// <summary>The reply shown, or none for the waiting face.</summary>
    public ToC_TIMEBONUS_REWARD? data;

    private Routine? _bonusCountdown;
    private Routine? _resetCountdown;
    private Node? btn_close;
    private Node? btn_ok;
    private Text? tf_num1;
    private Text? tf_num2;
    private readonly List<ItemTimeBonus> _items = new();
    private Slider? progressBar;
    private Node? go_wait;
    private Text? tf_wait_clock;
    private Node? go_get;
    private Text? tf_timebonus;
    private Text? tf_levelbonus;
    private Text? tf_levelrate;
    private Text? tf_vipbonus;
    private Text? tf_viprate;
    private Text? tf_reset_clock;
    private Node? fx_timebonus;
    private Node? fx_levelbonus;
    private Node? fx_vipbonus;
    private Action? _onClose;
    private Action? _onOk;
    private Action? _enableTimeBonus;

    /// <summary>Opens the popup with the claim reply (none: the waiting face) and displays it.</summary>
    public static PopTimeBonus? Create(ToC_TIMEBONUS_REWARD? reply)
    {
        if (PopupManager.GetInstance()?.Open(TEMPLATE).GetComponent<PopTimeBonus>() is not { } popup)
        {
            return null;
        }
        popup.data = reply;
        popup.Display();
        if (is_open_server)
        {
            AdJustEventManager.GetInstance()?.SendEventOnce(AdJustEventManager.REWARD_TIMEBONUS_KEY);
        }
        return popup;
    }

    /// <summary>Shows another reply in the open popup.</summary>
    public void Init(ToC_TIMEBONUS_REWARD? reply)
    {
        data = reply;
        Display();
    }

    /// <summary>The coins of a phase: the "COIN" entry of its row of the time-bonus table; 0 without one.</summary>
    public static long GetReward(int phase)
    {
        var id = phase.ToString(CultureInfo.InvariantCulture);
        foreach (var row in TableManager.GetInstance().TABLE_TIMEBONUS)
        {
            if (row.ID != id || row.REWARD is null)
            {
                continue;
            }
            var entries = StringUtil.ParseTypeValue(row.REWARD, ',', ':');
            if (entries.TryGetValue("COIN", out var coins))
            {
                return long.TryParse(coins, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var amount) ? amount : 0;
            }
        }
        return 0;
    }

    /// <summary>Chooses the face and fills the popup.</summary>
    public void Display()
    {
        SetActive(fx_timebonus, false);
        SetActive(fx_levelbonus, false);
        SetActive(fx_vipbonus, false);
        int phase = (int)WebServerData.GetInstance().timeBonusData.phase;
        StopCountdowns();
        _resetCountdown = StartRoutine(ResetCountdown());
        if (data is { } reply)
        {
            SetActive(go_get, true);
            SetActive(go_wait, false);
            SetActive(btn_close, false);
            SetActive(btn_ok, false);
            SetText(tf_timebonus, "0");
            SetText(tf_levelbonus, "0");
            SetText(tf_vipbonus, "0");
            SetText(tf_levelrate, StringUtil.GetComma(reply.levelBonusRate) + "<size=18>%</size>");
            SetText(tf_viprate, StringUtil.GetComma(reply.vipRewardRate) + "<size=18>%</size>");
            SoundManager.GetInstance().PlaySFXBundle(SuccessSound, 1f, false, null);
            SetTotal(0);
            StartRoutine(Collect(reply));
            if (!is_open_server)
            {
                AdJustEventManager.GetInstance()?.SendEventOnce(AdJustEventManager.OUTGAME_TIMEBONUS_CLICK_KEY);
            }
        }
        else
        {
            SetActive(go_get, false);
            SetActive(go_wait, true);
            _bonusCountdown = StartRoutine(BonusCountdown());
            SetTotal(GetReward(phase));
        }
        for (int i = 0; i < _items.Count; i++)
        {
            int number = i + 1;
            var state = number == phase ? ItemTimeBonus.State.ON
                : number == phase - 1 ? ItemTimeBonus.State.SELECT
                : number < phase - 1 ? ItemTimeBonus.State.NOSELECT
                : ItemTimeBonus.State.OFF;
            _items[i].Init(state, GetReward(number));
        }
        if (progressBar is not null)
        {
            progressBar.Value = (phase - 1) * 0.33333334f;
        }
    }

    /// <summary>
    /// Closes; the count sound stops, from the third phase on the store review is asked for once, and a popup of the
    /// server queue moves the queue on.
    /// </summary>
    public override void Close()
    {
        base.Close();
        SoundManager.GetInstance().StopBundleSFX(CountSound);
        if (WebServerData.GetInstance().timeBonusData.phase > 2 && !InAppReviewManager.GetInstance.IsAlreadyReview)
        {
            InAppReviewManager.GetInstance.OpenReview();
        }
        if (is_open_server)
        {
            is_open_server = false;
            ServerPopupManager.GetInstance()?.SystemPopNext();
        }
    }

    /// <summary>The back key closes and shows the latest balances at once.</summary>
    public override void OnBack()
    {
        Close();
        WebServerData.GetInstance().playerData.ShowAfterGoods();
    }

    protected override void OnWake()
    {
        btn_close = Node.Find("btn_close");
        btn_ok = Node.Find("btn_ok");
        tf_num1 = Node.Find("body/board/tf_num1")?.GetComponent<Text>();
        tf_num2 = Node.Find("body/board/tf_num1/tf_num2")?.GetComponent<Text>();
        if (Node.Find("body/content") is { } content)
        {
            content.GetComponentsInChildren(true, _items);
        }
        progressBar = Node.Find("body/progressBar")?.GetComponent<Slider>();
        go_wait = Node.Find("go_wait");
        tf_wait_clock = Node.Find("go_wait/clock/text")?.GetComponent<Text>();
        go_get = Node.Find("go_get");
        tf_timebonus = Node.Find("go_get/timebonus/num")?.GetComponent<Text>();
        tf_levelbonus = Node.Find("go_get/levelbonus/bg/num")?.GetComponent<Text>();
        tf_levelrate = Node.Find("go_get/levelbonus/bonus/num")?.GetComponent<Text>();
        tf_vipbonus = Node.Find("go_get/vipbonus/bg/num")?.GetComponent<Text>();
        tf_viprate = Node.Find("go_get/vipbonus/bonus/num")?.GetComponent<Text>();
        tf_reset_clock = Node.Find("reset_time/tf_clock")?.GetComponent<Text>();
        fx_timebonus = Node.Find("go_get/timebonus/" + LineEffect);
        fx_levelbonus = Node.Find("go_get/levelbonus/bg/" + LineEffect);
        fx_vipbonus = Node.Find("go_get/vipbonus/bg/" + LineEffect);
        SetLabel("go_wait/text", "r_pop_timebonus_wait");
        SetLabel("go_get/timebonus/text", "r_pop_timebonus_timebonus");
        SetLabel("go_get/levelbonus/bg/text", "r_pop_timebonus_levelbonus");
        SetLabel("go_get/vipbonus/bg/text", "r_pop_timebonus_vipbonus");
        SetLabel("reset_time/text_reset", "r_pop_timebonus_reset");
        SetLabel("btn_ok/text", "r_pop_timebonus_ok");
    }

    protected override void OnShow()
    {
        base.OnShow();
        _onClose ??= Close;
        _onOk ??= OnClickOk;
        _enableTimeBonus ??= EnableTimeBonus;
        btn_close?.GetComponent<Button>()?.OnClick.AddListener(_onClose);
        btn_ok?.GetComponent<Button>()?.OnClick.AddListener(_onOk);
        BtnLobbyTimeBonus.OnEnableBonus += _enableTimeBonus;
    }

    protected override void OnHide()
    {
        base.OnHide();
        StopCounts();
        btn_close?.GetComponent<Button>()?.OnClick.RemoveListener(_onClose!);
        btn_ok?.GetComponent<Button>()?.OnClick.RemoveListener(_onOk!);
        BtnLobbyTimeBonus.OnEnableBonus -= _enableTimeBonus;
    }

    // The lobby button only asks whether the popup listens.
    private static void EnableTimeBonus()
    {
    }

    private void OnClickOk()
    {
        Close();
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
    }

    private void StopCountdowns()
    {
        if (_bonusCountdown is { } bonus)
        {
            StopRoutine(bonus);
        }
        if (_resetCountdown is { } reset)
        {
            StopRoutine(reset);
        }
        _bonusCountdown = null;
        _resetCountdown = null;
    }

    private void SetTotal(long value)
    {
        var text = StringUtil.GetComma(value);
        SetText(tf_num1, text);
        SetText(tf_num2, text);
    }

    private void SetLabel(string path, string key)
    {
        if (Node.Find(path)?.GetComponent<Text>() is { } label)
        {
            label.Content = LocalizingManager.GetStr(key);
        }
    }

    private static void SetText(Text? label, string text)
    {
        if (label is not null)
        {
            label.Content = text;
        }
    }

    private static void SetActive(Node? node, bool active) => node?.SetActive(active);
}
