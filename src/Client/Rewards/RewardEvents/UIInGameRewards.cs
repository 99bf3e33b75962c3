/*
 * Keeps a small gauge, the multiplier labels and a collect or time label in step with the shared
 * reward event data. OnShow subscribes Display to the data's change event; Display sets the labels
 * and passes the gauge's goal to SetSlider. There pre_multi, the step on show, is compared with
 * the data's multiple: equal means a plain gauge move, different means a fill to 1 followed by
 * NewStep, which takes over the new step. A second later FlipWhenMax starts or stops the turning
 * maximum label. OnHide ends the subscription, the tweens and the two kept routines.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;

namespace Cardlume.Rewards;

/// <summary>
/// The small rewards panel of the game screens: the multiplier step reached and a gauge towards the next step,
/// the collect label while any reward event is available or else the time to the earliest, and a button to the
/// reward events popup. A new step fills the gauge to its end, switches the labels with a pulse and refills from 0;
/// at the last step the maximum label turns between the multiplier and "MAX".
/// </summary>
public sealed class UIInGameRewards : Component
{
    public const string MaxText = "MAX";
    /// <summary>
    /// Seconds from one text swap to the next: Flip spends 0.5 on the turn to the edge and waits
    /// the other 3.5 after the swap.
    /// </summary>
    public const float FlipEvery = 4f;

    /// <summary>The gauge's fill sprites, set on the template: a normal step and the maximum step.</summary>
    public string spr_nor_slider = "";
    public string spr_max_slider = "";

    /// <summary>The multiplier the panel shows.</summary>
    public int pre_multi;

    private Slider? _gauge;
    private Image? _fill;
    private Text? _multiplier;
    private Text? _multiplierMax;
    private Node? _collect;
    private Text? _time;
    private Button? _button;
    /// <summary>
    /// The flash and the glow restart on every SetSlider call, the step effect only in NewStep.
    /// </summary>
    private Node? _gaugeFlash;
    private Node? _fillGlow;
    private Node? _stepFx;
    private Routine? _countdown;
    private Routine? _flip;
    private Action? _onChange;
    private Action? _onButton;

    /// <summary>
    /// Asks the routine itself, because Flip ends on its own when there is no maximum label, and
    /// _flip then still holds the ended routine.
    /// </summary>
    public bool IsFlipping => _flip is { IsRunning: true };

    /// <summary>Where the gauge stands inside its step: the share of the step's width passed, in single precision; 0 while the step has no width.</summary>
    public static float Target(long rateBet, long totalBet) => totalBet == 0 ? 0f : (float)rateBet / totalBet;

    public void Display()
    {
        var data = WebServerData.GetInstance().rewardEventData;
        bool enabled = data.IsEnableRewardEvent;
        _collect?.SetActive(enabled);
        _time?.Node.SetActive(!enabled);
        if (!enabled)
        {
            // Two countdowns would both write the time label, so the previous one stops before the
            // next starts with the current earliest time.
            if (_countdown is { } running)
            {
                StopRoutine(running);
            }
            _countdown = StartRoutine(Countdown(data.MinimumTime()));
        }
        if (data.multiple == pre_multi)
        {
            SetLabel(_multiplier, data.multiple);
            // During a flip the routine owns this label's text; a write here could replace "MAX"
            // in the middle of its turn.
            if (!IsFlipping)
            {
                SetLabel(_multiplierMax, data.multiple);
            }
        }
        else
        {
            // The data is already on another step, but the labels keep the old one until the gauge
            // has filled: with pre_multi 2 and multiple 3 they read "x2" until NewStep.
            SetLabel(_multiplier, pre_multi);
            SetLabel(_multiplierMax, pre_multi);
        }
        // With rate_bet 250 and total_bet 1000 the gauge heads for 0.25.
        SetSlider(data.is_max_multi, data.multiple, Target(data.rate_bet, data.total_bet));
    }

    protected override void OnWake()
    {
        _gauge = Node.Find("Slider")?.GetComponent<Slider>();
        _fill = Node.Find("Slider/Fill Area/Fill")?.GetComponent<Image>();
        _multiplier = Node.Find("multiplier")?.GetComponent<Text>();
        _multiplierMax = Node.Find("multiplier_max")?.GetComponent<Text>();
        _collect = Node.Find("tf_collect");
        _time = Node.Find("tf_time")?.GetComponent<Text>();
        _button = Node.Find("Button")?.GetComponent<Button>();
        _gaugeFlash = Node.Find("fx_ingame_daily_reward_outline_01");
        _fillGlow = Node.Find("Slider/Fill Area/Fill/fx_ingame_rewards_inglow");
        _stepFx = Node.Find("fx_ingame_daily_reward_outline_02");
        _gaugeFlash?.SetActive(false);
        _fillGlow?.SetActive(false);
        _stepFx?.SetActive(false);
    }

    protected override void OnShow()
    {
        _onChange ??= Display;
        _onButton ??= static () => PopReward.Create();
        _button?.OnClick.AddListener(_onButton);
        WebServerData.GetInstance().rewardEventData.OnChange += _onChange;
        // From an empty gauge the first Display sweeps up to the target.
        if (_gauge is not null)
        {
            _gauge.Value = 0f;
        }
        // Taking the current step as already shown keeps the first Display from playing the
        // new-step sequence for a step reached earlier.
        pre_multi = WebServerData.GetInstance().rewardEventData.multiple;
    }

    protected override void OnHide()
    {
        _button?.OnClick.RemoveListener(_onButton!);
        WebServerData.GetInstance().rewardEventData.OnChange -= _onChange;
        StopRoutine(ref _countdown);
        StopRoutine(ref _flip);
        // Tweens run apart from the routines and need their own stop; a fill left running could
        // still reach NewStep on a hidden panel.
        if (_gauge is not null)
        {
            Tweens.Kill(_gauge);
        }
        if (_multiplier is not null)
        {
            Tweens.Kill(_multiplier.Node);
        }
        if (_multiplierMax is not null)
        {
            Tweens.Kill(_multiplierMax.Node);
        }
    }

    private void SetSlider(bool isMax, int multi, float target)
    {
        Restart(_gaugeFlash);
        Restart(_fillGlow);
        var gauge = _gauge;
        if (pre_multi == multi)
        {
            _multiplier?.Node.SetActive(!isMax);
            _multiplierMax?.Node.SetActive(isMax);
            SetFill(isMax);
            if (gauge is not null)
            {
                // An earlier gauge tween would write the same value, so it is killed first; the
                // new one starts from wherever the gauge stands.
                Tweens.Kill(gauge);
                Tweens.Value(gauge, gauge.Value, target, 0.3f, v => gauge.Value = v).SetDelay(0.1f).SetEase(Ease.InOutSine);
            }
        }
        else if (gauge is not null)
        {
            Tweens.Kill(gauge);
            // pre_multi keeps the old step during this fill, so another Display in that time takes
            // this branch again and fills with the newer target.
            Tweens.Value(gauge, gauge.Value, 1f, 0.3f, v => gauge.Value = v).SetDelay(0.1f).SetEase(Ease.InOutSine)
                .OnComplete(() => NewStep(isMax, multi, target));
        }
        else
        {
            NewStep(isMax, multi, target);
        }
        // One second outlasts the fill (0.1 s delay plus 0.3 s), so NewStep has set pre_multi
        // before Flip builds its text from it.
        StartRoutine(CommonCallback.SetTimeout(() => FlipWhenMax(isMax), 1f));
    }

    private void NewStep(bool isMax, int multi, float target)
    {
        Restart(_stepFx);
        var gauge = _gauge;
        if (isMax)
        {
            // The last step has no refill: the gauge stays full until a later Display moves it.
            pre_multi = multi;
            SetLabel(_multiplier, multi);
            SetLabel(_multiplierMax, multi);
            _multiplier?.Node.SetActive(false);
            _multiplierMax?.Node.SetActive(true);
            SetFill(true);
        }
        else if (gauge is not null)
        {
            gauge.Value = 0f;
            SetFill(false);
            // The step is stored and the labels switch inside the tween's callback, together with
            // the first refill value; later calls write the same step again.
            Tweens.Value(gauge, 0f, target, 0.3f, v =>
            {
                gauge.Value = v;
                pre_multi = multi;
                SetLabel(_multiplier, multi);
                SetLabel(_multiplierMax, multi);
                _multiplier?.Node.SetActive(true);
                _multiplierMax?.Node.SetActive(false);
            }).SetEase(Ease.InOutSine);
        }
        Pulse(_multiplier);
        Pulse(_multiplierMax);
    }

    private static void Pulse(Text? label)
    {
        if (label is null)
        {
            return;
        }
        var node = label.Node;
        // The return to 1 is chained, not started alongside, because both tweens drive the same
        // scale; the pulse takes 0.7 s in all.
        node.TweenScale(1.65f, 0.4f).SetEase(Ease.InExpo).OnComplete(() => node.TweenScale(1f, 0.3f).SetEase(Ease.InOutExpo));
    }

    private void FlipWhenMax(bool isMax)
    {
        if (isMax)
        {
            // Every SetSlider call sets its own timer, so several can arrive here; a flip already
            // running is left alone.
            if (!IsFlipping)
            {
                _flip = StartRoutine(Flip());
            }
        }
        else
        {
            StopRoutine(ref _flip);
        }
    }

    // While the last step shows: a half turn about the horizontal axis every few seconds, swapping the multiplier and "MAX".
    private IEnumerator Flip()
    {
        var label = _multiplierMax;
        if (label is null)
        {
            yield break;
        }
        // Read once, so the text stays the same for the whole run of the routine.
        var multiplierText = "x" + pre_multi.ToString(CultureInfo.InvariantCulture);
        var half = CommonCallback.WaitForSecond(0.5f);
        var rest = CommonCallback.WaitForSecond(FlipEvery - 0.5f);
        // A flip stopped in mid-turn can leave the label tilted.
        label.Node.LocalRotation = Quaternion.Identity;
        while (true)
        {
            label.Node.TweenLocalRotate(new Vector3(90f, 0f, 0f), 0.5f);
            yield return half;
            // At 90 degrees the flat label is edge-on, which hides the change of text.
            label.Content = label.Content == multiplierText ? MaxText : multiplierText;
            label.Node.TweenLocalRotate(Vector3.Zero, 0.5f);
            yield return rest;
        }
    }

    // Once a second of game time: the time left to the earliest reward, until it is available.
    private IEnumerator Countdown(long target)
    {
        var second = CommonCallback.WaitForSecond(1f);
        var web = WebServerData.GetInstance();
        while (true)
        {
            long now = web.time_server;
            // Strictly later: at equal times the label still reads 00:00:00 and the switch waits
            // for the next check.
            if (target < now)
            {
                yield return CommonCallback.WaitForEndOfFrame;
                _time?.Node.SetActive(false);
                _collect?.SetActive(true);
                // This routine is about to end, so Display must not find it here as one to stop.
                _countdown = null;
                yield break;
            }
            if (_time is not null)
            {
                // 3,725,000 ms left reads 01:02:05; whole days are dropped, so 25 hours reads
                // 01:00:00.
                _time.Content = RewardListItem.Clock(target - now);
            }
            yield return second;
        }
    }

    private void SetFill(bool isMax)
    {
        if (_fill is not null)
        {
            _fill.SpriteName = isMax ? spr_max_slider : spr_nor_slider;
        }
    }

    private static void SetLabel(Text? label, int multiple)
    {
        if (label is not null)
        {
            label.Content = "x" + multiple.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static void Restart(Node? effect)
    {
        // Off and on again, so that an effect that is already active starts anew.
        effect?.SetActive(false);
        effect?.SetActive(true);
    }

    /// <summary>
    /// Clears the caller's field as well, so a second stop finds null and does nothing.
    /// </summary>
    private void StopRoutine(ref Routine? routine)
    {
        if (routine is { } running)
        {
            StopRoutine(running);
        }
        routine = null;
    }
}
