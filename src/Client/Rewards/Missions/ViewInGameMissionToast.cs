/*
 * Shows and hides a small toast with the current mission's text, progress or rewards, and sends
 * its reroll and claim requests. The manager's events drive it: new data redraws the body and
 * opens it for a complete mission, a toggle flips it, and a change of the panel's state moves it.
 * UIOn and UIOff are the two methods that switch the body, and they keep the hide timer in step
 * with it. A claim stores the mission, waits for the reply, flies the rewards, then closes the
 * body and reopens it after a delay unless everything is cleared.
 */
using System.Globalization;
using System.Numerics;
using Cardlume.Lobby;

namespace Cardlume.Rewards;

/// <summary>
/// The toast beside the mission bar: the mission's text with its count and the reroll button, or, once the mission
/// is complete, its rewards and the claim button. An incomplete mission's toast hides 3 s after it shows (or after
/// the latest data); a complete one stays until it is claimed. Claiming pays without leaving the game, and a claim
/// the server refuses brings the claim button back.
/// </summary>
public sealed class ViewInGameMissionToast : Component
{
    protected override void OnClone(Component source, CloneContext context) => OverlayClone.Rebind(this, source);

    public static readonly float TW_SPEED = 0.25f;

    public const float HideSeconds = 3f;
    /// <summary>
    /// Wait between the start of the game and the check for a complete mission whose toast should
    /// open.
    /// </summary>
    public const float EntryDelay = 0.35f;
    /// <summary>
    /// Wait between the toast closing after a claim and opening again.
    /// </summary>
    public const float ReshowDelay = 1f;
    public const float RefreshEffectSeconds = 1f;

    /// <summary>The body's local x beside a closed panel, and beside an open one.</summary>
    public const float ClosedX = 130f;
    public const float OpenX = 0f;

    /// <summary>
    /// The body's local x beside a closed panel for this toast: <see cref="ClosedX"/> beside the bar; a toast that
    /// hangs in the column under the bars (over a slot machine) keeps its place, as the closed panel frees nothing there.
    /// </summary>
    public float closedX = ClosedX;

    /// <summary>
    /// The body that is shown and hidden. The component's own node is left active, so events keep
    /// arriving and routines can run while the body is hidden.
    /// </summary>
    public Node? go;
    public Text? tf_msg;
    public Text? tf_count;
    public Button? btn_refresh;
    public Node? complete;
    public Node? reward;
    public Text? tf_voucher;
    public Text? tf_xp;
    public Button? btn_complet;
    public Node? fx_refresh;

    private Routine? _hideTimer;
    /// <summary>
    /// True once the body was found; until then Display repeats the lookup.
    /// </summary>
    private bool _found;
    /// <summary>
    /// The mission at the press of the claim button. The manager may hold another one when the
    /// reply arrives, so the rewards are taken from here.
    /// </summary>
    private C_MissionData? _claimed;

    /// <summary>
    /// Several of these are lambdas, and a second lambda with the same text would not compare
    /// equal. They are kept in fields so that OnHide removes exactly what OnShow added.
    /// </summary>
    private readonly Action _initGame;
    private readonly Action _onData;
    private readonly Action _toggle;
    private readonly Action _changeState;
    private readonly Action _reroll;
    private readonly Action _claim;
    private readonly Action _hide;
    private readonly Action _showIfComplete;
    private readonly Action _show;
    private readonly Action _rerolled;
    private readonly Action _refreshOff;
    private readonly Action _layoutRewards;

    public ViewInGameMissionToast()
    {
        // Completion is tested when the delay ends, not when it starts, so a change of the mission
        // in between counts.
        _initGame = () => StartRoutine(CommonCallback.SetTimeout(_showIfComplete, EntryDelay));
        _onData = OnData;
        _toggle = OnToggleActivate;
        _changeState = OnChangeUIState;
        _reroll = OnClickReroll;
        _claim = OnClickClaim;
        _hide = () => UIOff(false);
        _showIfComplete = () =>
        {
            if (IsCompleted)
            {
                UIOn();
            }
        };
        _show = UIOn;
        _rerolled = OnRerollReply;
        _refreshOff = () => fx_refresh?.SetActive(false);
        _layoutRewards = () =>
        {
            if (reward is not null)
            {
                LayoutRebuilder.ForceRebuildLayoutImmediate(reward);
            }
        };
    }

    private static InGameMissionManager? Manager => InGameMissionManager.GetInstance();

    private static bool IsCompleted => Manager?.IsCompleted() ?? false;

    /// <summary>The toast body is showing.</summary>
    public bool IsShown => go is { ActiveSelf: true };

    protected override void OnWake()
    {
        FindParts();
        go?.SetActive(false);
    }

    protected override void OnShow()
    {
        if (Manager is { } manager)
        {
            manager.OnInitGame += _initGame;
            manager.OnData += _onData;
            manager.OnToggleActivate += _toggle;
        }
        UIInGameMission.OnChangeUIState += _changeState;
        btn_refresh?.OnClick.AddListener(_reroll);
        btn_complet?.OnClick.AddListener(_claim);
    }

    protected override void OnHide()
    {
        if (Manager is { } manager)
        {
            manager.OnInitGame -= _initGame;
            manager.OnData -= _onData;
            manager.OnToggleActivate -= _toggle;
        }
        UIInGameMission.OnChangeUIState -= _changeState;
        btn_refresh?.OnClick.RemoveListener(_reroll);
        btn_complet?.OnClick.RemoveListener(_claim);
    }

    /// <summary>Shows the toast; an incomplete mission's hides by itself after <see cref="HideSeconds"/>.</summary>
    public void UIOn()
    {
        // A toast already open is left alone, its timer included; OnData is what restarts the
        // countdown.
        if (go is null || IsShown)
        {
            return;
        }
        go.SetActive(true);
        StopHideTimer();
        Move();
        // A complete mission gets no timer, so its toast waits for the claim.
        if (!IsCompleted)
        {
            StartHideTimer();
        }
    }

    /// <summary>Hides the toast; without force a complete mission's toast stays.</summary>
    public void UIOff(bool force)
    {
        // The hide timer comes here without force, so a mission completed during the countdown
        // keeps its toast open.
        if (!IsShown || (!force && IsCompleted))
        {
            return;
        }
        StopHideTimer();
        go!.SetActive(false);
    }

    public void Display()
    {
        if (!_found)
        {
            FindParts();
        }
        bool done = IsCompleted;
        if (done)
        {
            // Turned on again here because OnClickClaim hides the button and the next complete
            // mission needs it.
            btn_complet?.Node.SetActive(true);
            complete?.SetActive(true);
            btn_refresh?.Node.SetActive(false);
            tf_count?.Node.SetActive(false);
        }
        else
        {
            complete?.SetActive(false);
            btn_refresh?.Node.SetActive(true);
            tf_count?.Node.SetActive(true);
        }
        // The look was already switched above, so without a mission just the texts and rewards
        // keep their old values.
        if (Manager?.data is not { } mission)
        {
            return;
        }
        Set(tf_msg, mission.description);
        if (done)
        {
            var (vouchers, experience) = mission.GetReward();
            ShowReward(tf_voucher, vouchers);
            ShowReward(tf_xp, experience);
            // A routine is started only on an active node. The row is laid out at the end of the
            // frame, after the labels have taken their new texts and visibility.
            if (Node.ActiveInHierarchy)
            {
                StartRoutine(CommonCallback.SetEndOfFrame(_layoutRewards));
            }
        }
        else
        {
            Set(tf_count, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", mission.prog, mission.goal));
        }
    }

    private void OnData()
    {
        // Forced, since a plain UIOff would leave a complete mission's toast open.
        if (WebServerData.GetInstance().missionData.IsAllClear())
        {
            UIOff(true);
            return;
        }
        // Drawn before it opens, so the body never appears with the texts of the mission before.
        Display();
        if (IsCompleted)
        {
            UIOn();
        }
        else if (IsShown)
        {
            // An open toast starts its countdown afresh: data arriving 2 s after it opened keeps
            // it until second 5. A closed one stays closed for an incomplete mission.
            StopHideTimer();
            StartHideTimer();
        }
    }

    private void OnToggleActivate()
    {
        if (IsShown)
        {
            // Without force, so toggling cannot put away a complete mission's toast.
            UIOff(false);
        }
        else
        {
            UIOn();
        }
    }

    private void OnChangeUIState()
    {
        // Closing the panel hides an incomplete mission's toast. A complete one remains and is
        // slid to its new place by Move below.
        if (UIInGameMission.state == UIInGameMission.State.CLOSE)
        {
            UIOff(false);
        }
        Move();
    }

    // Beside the panel: further out while it is closed.
    private void Move()
    {
        if (go is null)
        {
            return;
        }
        float x = UIInGameMission.state == UIInGameMission.State.CLOSE ? closedX : OpenX;
        // The running slide is stopped first, otherwise two tweens would pull the body to
        // different places. Just x changes, to closedX (130 by default) beside a closed panel and
        // to 0 otherwise; y is kept.
        Tweens.Kill(go);
        go.TweenAnchorPos(new Vector2(x, go.Rect?.AnchoredPosition.Y ?? 0f), TW_SPEED).SetEase(Ease.InOutExpo);
    }

    private void OnClickReroll()
    {
        if (Manager?.data?.tableData is { } row)
        {
            WebServerManager.GetInstance()?.MissionReroll(row.ID, _rerolled);
        }
        // The toast goes away while the request runs, and OnRerollReply opens it again.
        UIOff(false);
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
    }

    private void OnRerollReply()
    {
        UIOn();
        // Switched off and on so that an effect still showing from an earlier reroll starts from
        // the beginning.
        fx_refresh?.SetActive(false);
        fx_refresh?.SetActive(true);
        if (Node.ActiveInHierarchy)
        {
            StartRoutine(CommonCallback.SetTimeout(_refreshOff, RefreshEffectSeconds));
        }
    }

    private void OnClickClaim()
    {
        // Hidden before the request goes out, so that a second press cannot send a second claim.
        btn_complet?.Node.SetActive(false);
        _claimed = Manager?.data;
        // Test screens go straight to the claimed state without a request.
        if (WebServerManager.NamedScreens.IsTest())
        {
            AfterClaim();
            return;
        }
        if (Manager?.RequestReward() is not { } request)
        {
            // No request was made, so neither callback below would run to bring the button back.
            btn_complet?.Node.SetActive(true);
            return;
        }
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
        request.OnComplete += _ => AfterClaim();
        // A refused claim leaves the mission as it was: its button comes back so that it can be claimed again.
        request.OnTocError += _ => btn_complet?.Node.SetActive(true);
    }

    private void AfterClaim()
    {
        // The effects start from the icons' positions, so they are made before the body is hidden.
        if (_claimed is { } mission)
        {
            FlyRewards(mission);
        }
        // Forced, because the manager may still report the claimed mission as complete.
        UIOff(true);
        // The delayed UIOn shows the mission held by then, and starts a hide timer if that one is
        // incomplete.
        if (!WebServerData.GetInstance().missionData.IsAllClear() && Node.ActiveInHierarchy)
        {
            StartRoutine(CommonCallback.SetTimeout(_show, ReshowDelay));
        }
    }

    /// <summary>The reward effects of a mission, from the icons of the voucher and experience labels.</summary>
    public void FlyRewards(C_MissionData mission)
    {
        var (vouchers, experience) = mission.GetReward();
        Fly(tf_voucher, FxRewardAttractor.RewardType.VOUCHER, vouchers);
        Fly(tf_xp, FxRewardAttractor.RewardType.EXP, experience);
    }

    private static void Fly(Text? label, FxRewardAttractor.RewardType type, long amount)
    {
        // An amount of 0 or less, or a label without its icon node, makes no effect.
        if (amount <= 0 || label?.Node.Find("rewerd_Icon") is not { } icon)
        {
            return;
        }
        Vector3 at = icon.Position;
        FxRewardNoneFactory.GetInstance()?.CreateFx(at.X, at.Y, at.Z, type, amount);
    }

    private void FindParts()
    {
        go = Node.Find("go");
        tf_msg = go?.Find("mission/tf_msg")?.GetComponent<Text>();
        tf_count = go?.Find("mission/tf_count")?.GetComponent<Text>();
        btn_refresh = go?.Find("mission/btn_refresh")?.GetComponent<Button>();
        complete = go?.Find("complete");
        reward = complete?.Find("reward");
        tf_voucher = reward?.Find("tf_voucher")?.GetComponent<Text>();
        tf_xp = reward?.Find("tf_xp")?.GetComponent<Text>();
        btn_complet = complete?.Find("btn_complet")?.GetComponent<Button>();
        fx_refresh = go?.Find("fx_refresh");
        _found = go is not null;
    }

    private void StartHideTimer()
    {
        // On an inactive node no timer starts, and the toast then stays until another call hides
        // it.
        if (Node.ActiveInHierarchy)
        {
            _hideTimer = StartRoutine(CommonCallback.SetTimeout(_hide, HideSeconds));
        }
    }

    private void StopHideTimer()
    {
        // A timer that has already run out is not stopped again, just forgotten.
        if (_hideTimer is { IsRunning: true } timer)
        {
            StopRoutine(timer);
        }
        _hideTimer = null;
    }

    private static void ShowReward(Text? label, long amount)
    {
        if (label is null)
        {
            return;
        }
        // A reward of 0 hides its label, so vouchers 0 and experience 20 leave just "x 20" in the
        // row.
        label.Node.SetActive(amount >= 1);
        if (amount >= 1)
        {
            label.Content = string.Format(CultureInfo.InvariantCulture, "x {0}", amount);
        }
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null)
        {
            text.Content = value;
        }
    }
}
