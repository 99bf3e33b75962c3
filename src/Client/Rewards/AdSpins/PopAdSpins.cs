/*
 * Runs the ad-spins popup from button press to shown reward. OnShow subscribes to AdSpinsManager
 * and draws; a button press goes through Spin to the manager's PlayAd, and the answer comes back
 * to OnReward, which starts the StartSpin routine. When that routine ends it calls the manager's
 * RaiseChange, and OnChange redraws from the new counters. The offer is kept in the manager's
 * state, which InitData works out and Display reads, so InitData has to run first when the
 * counters have changed. The counters and the history of won slots live in AdvertisingManager.
 */
using System.Globalization;
using Cardlume.CasinoShop;
using Cardlume.Lobby;
using Cardlume.Platform;

namespace Cardlume.Rewards;

/// <summary>
/// The ad-spins wheel "pop_adSpins": a board of reward slots lit step by step like a roulette until it stops on the
/// slot the server chose, a spin a day for free and more for rewarded ads, a wait between spins, the streak gauge,
/// and the countdowns to the next spin and to the daily reset. The state, the buttons and the check marks follow
/// the day's counters that every reply brings.
/// </summary>
public sealed partial class PopAdSpins : PopupBase
{
    public const string TEMPLATE = "pop_adSpins";
    public const string RollingSound = "EffectLobbyAdspinsRollingStart";
    public const string RollingEndSound = "EffectLobbyAdspinsRollingEnd";
    /// <summary>
    /// InitData ends the day at this count, while Display counts the spins left from the length of
    /// list_reward; with ten rewards both run out together.
    /// </summary>
    public const int SpinsPerDay = 10;

    private static readonly SessionValue<bool> s_is_open_serverSession = new();

    /// <summary>The popup was opened as a server popup.</summary>
    public static bool is_open_server
    {
        get => s_is_open_serverSession.Value;
        set => s_is_open_serverSession.Value = value;
    }

    /// <summary>The wheel's reward fly and count-up of this opening has run.</summary>
    public bool is_reward_animation;

    /// <summary>The streak reward reached by the current spin, left out of the wheel's count-up.</summary>
    public long bonus_coin;
    /// <summary>
    /// BonusCheck returns at the first streak step that matches, so one spin sets at most one of
    /// the two.
    /// </summary>
    public long bonus_voucher;

    /// <summary>
    /// A slot's position in this list is its index in list_reward and the number list_history
    /// stores, so the order of the board's children matters.
    /// </summary>
    private readonly List<ItemAdSpins> _items = [];
    private ViewAdSpinsGauge? _gauge;
    private Button? _close;
    private Node? _free;
    private Node? _time;
    private Node? _ad;
    private Node? _disable;
    private Text? _spinClock;
    private Text? _left;
    private Text? _resetClock;
    private Node? _lightR;
    private Node? _lightL;
    private SkeletonGraphic? _monkey;
    /// <summary>
    /// Each countdown clears its own handle before it calls Display, because Display calls
    /// RemoveTimer, which would otherwise stop the routine that is still running.
    /// </summary>
    private Routine? _spinTimer;
    private Routine? _resetTimer;
    /// <summary>
    /// The delegates are created on the first show and reused, so OnHide removes the same instances
    /// that OnShow added.
    /// </summary>
    private Action? _onClose;
    private Action? _onFree;
    private Action? _onAd;
    private Action<ToC_ADVERTISING>? _onReward;
    private Action? _onChange;

    public IReadOnlyList<ItemAdSpins> Items => _items;

    public ViewAdSpinsGauge? Gauge => _gauge;

    /// <summary>
    /// Returns null without a PopupManager or when the opened node has no PopAdSpins.
    /// is_open_server has to be set before the call, since it decides here whether the event is
    /// sent.
    /// </summary>
    public static PopAdSpins? Create()
    {
        if (PopupManager.GetInstance()?.Open(TEMPLATE).GetComponent<PopAdSpins>() is not { } popup)
        {
            return null;
        }
        if (is_open_server)
        {
            AdJustEventManager.GetInstance()?.SendEventOnce(AdJustEventManager.REWARD_ADSPIN_KEY);
        }
        return popup;
    }

    /// <summary>What the wheel offers: the day's last spin taken, a spin now (the day's first is free), or a wait.</summary>
    public void InitData()
    {
        if (AdSpinsManager.GetInstance() is not { } manager)
        {
            return;
        }
        var ads = AdvertisingManager.GetInstance;
        // The order of the tests matters: a count of 10 ends the day even when the wait is over.
        // With the wait over, count 0 gives SPIN_FREE and count 4 gives SPIN_AD; with the wait
        // still running, both give WAITING.
        manager.state = ads.adspin_RwdCnt == SpinsPerDay ? AdSpinsManager.STATE.END
            : ads.IsEnableTime ? (ads.adspin_RwdCnt == 0 ? AdSpinsManager.STATE.SPIN_FREE : AdSpinsManager.STATE.SPIN_AD)
            : AdSpinsManager.STATE.WAITING;
    }

    public void InitItems()
    {
        if (AdSpinsManager.GetInstance() is not { } manager)
        {
            return;
        }
        // Stops at the shorter of the two lists, so a slot without a reward keeps what it showed.
        for (int i = 0; i < _items.Count && i < manager.list_reward.Count; i++)
        {
            _items[i].Init(manager.list_reward[i].Type, manager.list_reward[i].Amount);
        }
    }

    public void Display()
    {
        // Old countdowns are stopped first, so repeated calls do not leave several routines
        // writing the same clocks.
        RemoveTimer();
        _resetTimer = StartRoutine(ProcessResetTimer());
        // Without a manager the popup falls back to END, which shows just the disabled button.
        var state = AdSpinsManager.GetInstance()?.state ?? AdSpinsManager.STATE.END;
        _free?.SetActive(state == AdSpinsManager.STATE.SPIN_FREE);
        _time?.SetActive(state == AdSpinsManager.STATE.WAITING);
        _ad?.SetActive(state == AdSpinsManager.STATE.SPIN_AD);
        _disable?.SetActive(state is AdSpinsManager.STATE.PLAYING or AdSpinsManager.STATE.END);
        if (state == AdSpinsManager.STATE.WAITING)
        {
            _spinTimer = StartRoutine(ProcessSpinTimer());
        }
        int slots = AdSpinsManager.GetInstance()?.list_reward.Count ?? 0;
        // With 10 slots and 3 spins taken, 7 are left and the text gets 7 and 10; at 10 taken, or
        // with no manager, the result is below 1 and the "no remain" text shows.
        int left = slots - AdvertisingManager.GetInstance.adspin_RwdCnt;
        if (_left is not null)
        {
            _left.Content = left < 1
                ? LocalizingManager.GetStr("r_pop_adspin_no_remain")
                : string.Format(CultureInfo.InvariantCulture, LocalizingManager.GetStr("r_pop_adspin_left"), left, slots);
        }
    }

    /// <summary>Marks the slots won today.</summary>
    public void DisplayItems()
    {
        // OnReward does not call this, so the new win gets its mark from OnChange after the wheel
        // has stopped and the result is not given away early.
        var history = AdvertisingManager.GetInstance.list_history;
        for (int i = 0; i < _items.Count; i++)
        {
            _items[i].IsChecked = history.Contains(i);
        }
    }

    /// <summary>
    /// Both buttons make the same request; neither tells the manager whether the spin is free.
    /// </summary>
    public void OnFree() => Spin();

    public void OnAd() => Spin();

    public void OnClickClose() => Close();

    public override void OnBack() => Close();

    /// <summary>The claim was answered: the disabled button and the new spins-left text show while the wheel presents the spin.</summary>
    public void OnReward(ToC_ADVERTISING reply)
    {
        // InitData is left out on purpose of order: it would replace the state with the next offer
        // and show a countdown or button while the wheel still turns.
        Display();
        StopSpin();
        // StartSpin takes the last entry of list_history as the winning slot, rolls two full
        // rounds and then goes on to it. With 10 slots and result 7, steps 0 to 26 pass at 0.05
        // seconds each, about 1.35 seconds, and step 27 wins, as 27 % 10 is 7. Once the count has
        // reached the number of rewards, the slot is shown without a roll.
        _spin = StartRoutine(StartSpin(reply));
        AdJustEventManager.GetInstance()?.SendEventOnce(AdJustEventManager.OUTGAME_ADSPINE_PLAY_KEY);
    }

    /// <summary>A spin's presentation has ended, or the day started again: the state, buttons and marks follow the counters.</summary>
    public void OnChange()
    {
        InitData();
        Display();
        DisplayItems();
    }

    public override void Close()
    {
        base.Close();
        // WinEffect normally stops this sound, so a popup closed in mid-roll has to stop it here.
        SoundManager.GetInstance().StopBundleSFX(RollingSound);
        int count = AdvertisingManager.GetInstance.adspin_RwdCnt;
        // "3 or 6" is one pattern, so the flag applies to both counts: closing at 3 without a
        // reward shown in this opening does not bring up the guide. The flags are reset in OnShow,
        // so they can still be read after base.Close().
        if (is_reward_animation && count is 3 or 6)
        {
            ServerPopupRoutes.OpenPopup(nameof(PopExchangeGuide), nameof(ExchangeGuideType.ADSPIN));
        }
        // ShowAfterGoods is skipped just when both the wheel's and the gauge's rewards have run; a
        // wheel reward alone still calls it.
        if (!(is_reward_animation && (_gauge?.RewarcAnimation ?? false)))
        {
            WebServerData.GetInstance().playerData.ShowAfterGoods();
        }
        if (is_open_server)
        {
            // Cleared before the call, so whatever SystemPopNext runs already reads false.
            is_open_server = false;
            ServerPopupManager.GetInstance()?.SystemPopNext();
        }
    }

    public void RemoveTimer()
    {
        if (_spinTimer is { } spin)
        {
            StopRoutine(spin);
        }
        if (_resetTimer is { } reset)
        {
            StopRoutine(reset);
        }
        _spinTimer = null;
        _resetTimer = null;
    }

    protected override void OnWake()
    {
        if (Node.Find("board/items") is { } board)
        {
            board.GetComponentsInChildren(true, _items);
        }
        _gauge = Node.Find("board/ViewAdSpinsGauge")?.GetComponent<ViewAdSpinsGauge>();
        _close = Node.Find("btn_close")?.GetComponent<Button>();
        _free = Node.Find("btns/btn_free");
        _time = Node.Find("btns/btn_time");
        _ad = Node.Find("btns/btn_ad");
        _disable = Node.Find("btns/btn_disable");
        _spinClock = Node.Find("btns/btn_time/tf_clock")?.GetComponent<Text>();
        _left = Node.Find("spins_left/tf_left")?.GetComponent<Text>();
        _resetClock = Node.Find("reset_time/tf_clock")?.GetComponent<Text>();
        _lightR = Node.Find("board/R/fx_adspins_light_R_spinning");
        _lightL = Node.Find("board/L/fx_adspins_light_L_spinning");
        _monkey = Node.Find("skeleton_monkey")?.GetComponent<SkeletonGraphic>();
        if (_monkey?.AnimationState is { } animation)
        {
            // When "start" has played, "idle" takes over as a loop; the name test keeps idle's own
            // completions from restarting it. Adding the handler here and not in OnShow keeps it
            // from piling up with each show.
            animation.Complete += static entry =>
            {
                if (entry.Animation.Name == "start")
                {
                    entry.State.SetAnimation(0, "idle", true);
                }
            };
        }
        SetLights(false);
        Node.Find("reset_time")?.SetActive(true);
        SetLabel("reset_time/text_reset", "r_pop_adspin_reset");
        SetLabel("btns/btn_free/text_spin", "r_pop_adspin_spin");
        SetLabel("btns/btn_disable/text_spin", "r_pop_adspin_spin");
        SetLabel("btns/btn_ad/text_spin", "r_pop_adspin_spin");
        SetLabel("btns/btn_time/text_next", "r_pop_adspin_next");
        SetLabel("btns/btn_free/img/text", "r_pop_adspin_1sttime");
    }

    protected override void OnShow()
    {
        base.OnShow();
        is_reward_animation = false;
        _onClose ??= OnClickClose;
        _onFree ??= OnFree;
        _onAd ??= OnAd;
        _onReward ??= OnReward;
        _onChange ??= OnChange;
        _close?.OnClick.AddListener(_onClose);
        _free?.GetComponent<Button>()?.OnClick.AddListener(_onFree);
        _ad?.GetComponent<Button>()?.OnClick.AddListener(_onAd);
        if (AdSpinsManager.GetInstance() is { } manager)
        {
            manager.OnReward += _onReward;
            manager.OnChange += _onChange;
        }
        // InitData sets the state Display reads, and InitItems fills the slots before DisplayItems
        // marks them.
        InitData();
        InitItems();
        Display();
        DisplayItems();
    }

    protected override void OnHide()
    {
        base.OnHide();
        _close?.OnClick.RemoveListener(_onClose!);
        _free?.GetComponent<Button>()?.OnClick.RemoveListener(_onFree!);
        _ad?.GetComponent<Button>()?.OnClick.RemoveListener(_onAd!);
        if (AdSpinsManager.GetInstance() is { } manager)
        {
            manager.OnReward -= _onReward;
            manager.OnChange -= _onChange;
        }
        // Clears the handles so the next opening does not try to stop routines that belonged to
        // this one.
        _spinTimer = null;
        _resetTimer = null;
        _spin = null;
    }

    private void Spin()
    {
        if (AdSpinsManager.GetInstance() is not { } manager)
        {
            return;
        }
        // In test mode OnTest takes the place of the request, so neither PlayAd nor the button
        // sound runs.
        if (WebServerManager.NamedScreens.IsTest())
        {
            manager.OnTest?.Invoke();
            return;
        }
        // BonusCheck writes a bonus only when the count hits a streak step, so an old one must go
        // first. If spin 3 earned a 500 coin streak, spin 4 would otherwise count up 500 too few.
        bonus_coin = 0;
        bonus_voucher = 0;
        manager.PlayAd(AdSpinsManager.E_TYPE.ADSPIN);
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
    }

    /// <summary>
    /// StartSpin turns the lights on for the roll and WinEffect turns them off when the wheel
    /// stops.
    /// </summary>
    private void SetLights(bool on)
    {
        _lightR?.SetActive(on);
        _lightL?.SetActive(on);
    }

    private void SetLabel(string path, string key)
    {
        if (Node.Find(path)?.GetComponent<Text>() is { } label)
        {
            label.Content = LocalizingManager.GetStr(key);
        }
    }
}
