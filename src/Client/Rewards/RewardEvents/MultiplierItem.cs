using System.Collections;

namespace Cardlume.Rewards;

/// <summary>
/// The multiplier gauge of the reward screens: a label per step of the multiplier table, the gauge filled to where
/// the player's bet money stands among the steps, the time left to the next daily reward, and a tooltip behind the
/// info button that the next touch on the screen closes. It draws when shown; it does not follow the store.
/// </summary>
public sealed class MultiplierItem : Component
{
    /// <summary>The share of the gauge one step fills.</summary>
    public float slider_offset = 0.1428f;

    public bool open_tooltip;

    private readonly List<MultiplierText> _steps = [];
    private Button? _info;
    private Text? _time;
    private Slider? _gauge;
    private Node? _tooltip;
    private Routine? _countdown;
    private Action? _onInfo;
    private Action? _display;
    private Action? _hideTooltip;

    public IReadOnlyList<MultiplierText> Steps => _steps;

    public Slider? Gauge => _gauge;

    /// <summary>
    /// Where the gauge stands for a step: the share of the step's width the bet money has passed, on top of the steps
    /// below it, each <paramref name="offset"/> wide, in single precision; full (1) while the step has no width.
    /// </summary>
    public static float GaugeValue(long rateBet, long totalBet, int order, float offset) =>
        totalBet == 0 ? 1f : (float)rateBet / totalBet * offset + offset * (order - 1);

    public void Display()
    {
        SetMultiple();
        var data = WebServerData.GetInstance().rewardEventData;
        if (_gauge is not null)
        {
            Tweens.Kill(_gauge);
            _gauge.Value = 0f;
            float value = data.bet_money == 0 ? 0f : GaugeValue(data.rate_bet, data.total_bet, data.multiple_order, slider_offset);
            var gauge = _gauge;
            Tweens.Value(gauge, 0f, value, 0.5f, v => gauge.Value = v).SetEase(Ease.InOutSine).SetUnscaledTime();
        }
        if (_countdown is { } running)
        {
            StopRoutine(running);
        }
        _countdown = StartRoutine(Countdown(data.daily_next_time));
    }

    /// <summary>Gives each step label the multiplier of its row of the table; labels past the table stay as they are.</summary>
    public void SetMultiple()
    {
        var rows = TableManager.GetInstance().TABLE_TIMEBONUS_MULTIPLE;
        for (int i = 0; i < _steps.Count && i < rows.Count; i++)
        {
            _steps[i].SetMultiplier(rows[i].MULTIPLE);
        }
    }

    protected override void OnWake()
    {
        _info = Node.Find("multi/info")?.GetComponent<Button>();
        _time = Node.Find("time/time")?.GetComponent<Text>();
        _gauge = Node.Find("gauge/progressBar")?.GetComponent<Slider>();
        _tooltip = Node.Find("tooltip");
        _tooltip?.SetActive(false);
        if (Node.Find("gauge/number") is { } number)
        {
            foreach (var child in GameUtils.GetAllChildTransforms(number))
            {
                if (child.GetComponent<MultiplierText>() is { } step)
                {
                    _steps.Add(step);
                }
            }
            _steps.Reverse();
        }
    }

    protected override void OnShow()
    {
        _onInfo ??= OnClickInfo;
        _display ??= Display;
        _info?.OnClick.AddListener(_onInfo);
        // A reward collected while the popup stays open (over a machine) changes the store: the gauge and its clock follow.
        WebServerData.GetInstance().rewardEventData.OnChange += _display;
        StartRoutine(CommonCallback.SetEndOfFrame(_display));
    }

    protected override void OnHide()
    {
        _info?.OnClick.RemoveListener(_onInfo!);
        WebServerData.GetInstance().rewardEventData.OnChange -= _display;
        _countdown = null;
    }

    protected override void OnFrame()
    {
        if (!open_tooltip || !Input.PointerDown || !EventSystem.IsPointerOverUI)
        {
            return;
        }
        open_tooltip = false;
        _hideTooltip ??= () => _tooltip?.SetActive(false);
        StartRoutine(CommonCallback.SetTimeoutRealtime(_hideTooltip, 0.1f));
    }

    private void OnClickInfo()
    {
        if (_tooltip is null || _tooltip.ActiveSelf)
        {
            return;
        }
        _tooltip.SetActive(true);
        open_tooltip = true;
    }

    // Once a second of real time: the time left to the next daily reward, until it has come.
    private IEnumerator Countdown(long target)
    {
        var second = CommonCallback.WaitForSecondsRealtime(1f);
        var web = WebServerData.GetInstance();
        while (true)
        {
            long now = web.time_server;
            if (target < now)
            {
                yield return CommonCallback.WaitForEndOfFrame;
                _countdown = null;
                yield break;
            }
            if (_time is not null)
            {
                _time.Content = RewardListItem.Clock(target - now);
            }
            yield return second;
        }
    }
}
