/*
 * Shows the day's spin count as a slider with streak steps, following AdSpinsManager's OnChange on
 * its own and not through the popup. Display sets the count and moves the slider, then hands over
 * to RewardCheck, which sets the check marks and starts a reached step's effects and reward. The
 * isFirst flag separates opening the popup, which jumps to the current count and pays out no
 * animation, from a later change. PopAdSpins reads RewarcAnimation on closing to learn whether a
 * streak reward has run.
 */
using System.Numerics;
using Cardlume.Lobby;

namespace Cardlume.Rewards;

/// <summary>
/// The ad-spins streak gauge: the day's spin count along three steps, each with its streak reward and check mark.
/// After a spin it moves to the new count and, when the count reaches a step, checks it, restarts the step's
/// effects and flies and counts up that step's reward.
/// </summary>
public sealed class ViewAdSpinsGauge : Component
{
    public const string GaugeSound = "EffectLobbyAdspinsGaugeReward";
    /// <summary>
    /// Bounds the loops over both node arrays; the marker names in OnWake need at least this many
    /// entries.
    /// </summary>
    public const int StepCount = 3;

    /// <summary>The gauge's streak reward has run in this opening.</summary>
    public bool is_reward_animation;

    private Text? _count;
    private Slider? _slider;
    private readonly Node?[] _items = new Node?[StepCount];
    private readonly Node?[] _markers = new Node?[StepCount];
    private Node? _stepFx;
    private Node? _markerFx;
    private Action? _onChange;

    public bool RewarcAnimation => is_reward_animation;

    public Slider? Slider => _slider;

    public void InitItems()
    {
        var streaks = Manager()?.list_streak;
        for (int k = 0; k < StepCount; k++)
        {
            // A step without its node or without a streak entry is skipped, so a short list leaves
            // the remaining items untouched.
            if (_items[k] is not { } item || streaks is null || k >= streaks.Count)
            {
                continue;
            }
            var (_, type, amount) = streaks[k];
            // A type other than voucher shows the coin picture.
            bool voucher = type == PlayerData.VOUCHER;
            item.Find("img_voucher")?.SetActive(voucher);
            item.Find("img_coin")?.SetActive(!voucher);
            if (item.Find("tf_value")?.GetComponent<Text>() is { } value)
            {
                value.Content = StringUtil.ParseMoney(amount);
            }
        }
    }

    public void Display(bool isFirst)
    {
        var ads = AdvertisingManager.GetInstance;
        int slots = Manager()?.list_reward.Count ?? 0;
        // The cast comes before the division: 3 spins of 10 give 0.3, where whole numbers would
        // give 0. An empty reward list gives 0 and avoids dividing by zero.
        float target = slots == 0 ? 0f : (float)ads.adspin_RwdCnt / slots;
        if (_count is not null)
        {
            _count.Content = ads.adspin_RwdCnt.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (_slider is null)
        {
            // With no slider there is no movement to wait for, so the steps are checked at once.
            RewardCheck(isFirst);
            return;
        }
        if (isFirst)
        {
            _slider.Value = target;
            RewardCheck(true);
            return;
        }
        var slider = _slider;
        // Ends a movement still under way, so two tweens do not write the slider's value against
        // each other.
        Tweens.Kill(slider);
        // The steps are checked when the slider arrives, half a second later, so the reward starts
        // as the bar reaches its mark. RewardCheck reads the count at that moment, not the one
        // from the start.
        Tweens.Value(slider, slider.Value, target, 0.5f, v => slider.Value = v).SetEase(Ease.InOutSine).OnComplete(() => RewardCheck(false));
    }

    public void OnChange() => Display(false);

    public void RewardCheck(bool isFirst)
    {
        var streaks = Manager()?.list_streak;
        int count = AdvertisingManager.GetInstance.adspin_RwdCnt;
        for (int k = 0; k < StepCount; k++)
        {
            if (streaks is null || k >= streaks.Count || _items[k]?.Find("check") is not { } check)
            {
                continue;
            }
            var (steps, type, amount) = streaks[k];
            // Reached steps stay checked, but the reward needs an exact match. With steps at 3, 6
            // and 10 and a count of 6, the first two are checked and just the second plays its
            // effects.
            check.SetActive(steps <= count);
            if (steps == count && !isFirst)
            {
                ShowEffect(k);
                FxReward(_items[k]!, type, amount);
            }
        }
    }

    /// <summary>
    /// The steps share one pair of effect nodes, which are moved under the step that was reached.
    /// </summary>
    public void ShowEffect(int index)
    {
        Restart(_stepFx, _items[index]);
        Restart(_markerFx, _markers[index]);
    }

    /// <summary>
    /// Counts up the streak amount that PopAdSpins.FxReward subtracts from the wheel's gain. If a
    /// spin brings 1500 coins and 500 are streak, the wheel counts 1000 and the gauge 500.
    /// </summary>
    public void FxReward(Node from, string type, long amount)
    {
        is_reward_animation = true;
        SoundManager.GetInstance().PlaySFXBundle(GaugeSound, 1f, false, null);
        var at = from.Position;
        switch (type)
        {
            case PlayerData.COIN:
                FxRewardAttractedFactory.GetInstance()?.CreateFx(at.X, at.Y, FxRewardAttractor.RewardType.COIN);
                GoodsCountManager.GetInstance()?.StartAnimateCount(amount, 0, 0.7f, null);
                break;
            case PlayerData.VOUCHER:
                FxRewardAttractedFactory.GetInstance()?.CreateFx(at.X, at.Y, FxRewardAttractor.RewardType.VOUCHER);
                GoodsCountManager.GetInstance()?.StartAnimateCount(0, amount, 0.7f, null);
                break;
        }
    }

    protected override void OnWake()
    {
        _count = Node.Find("my_num/tf_cnt")?.GetComponent<Text>();
        _slider = Node.Find("progressBar")?.GetComponent<Slider>();
        string[] markers = ["num3", "num6", "num10"];
        for (int k = 0; k < StepCount; k++)
        {
            // Node names start at item1 while the arrays start at 0, so index 0 holds item1 and
            // the marker num3.
            _items[k] = Node.Find("item" + (k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            _markers[k] = Node.Find(markers[k]);
        }
        _stepFx = Node.Find("Fx_adspins_reward_get_01");
        _markerFx = Node.Find("Fx_adspins_reward_get_02");
        _stepFx?.SetActive(false);
        _markerFx?.SetActive(false);
    }

    protected override void OnShow()
    {
        is_reward_animation = false;
        _onChange ??= OnChange;
        if (Manager() is { } manager)
        {
            manager.OnChange += _onChange;
        }
        InitItems();
        // Passing true places the slider directly, so reopening at a reached step does not play
        // its reward again.
        Display(true);
    }

    protected override void OnHide()
    {
        if (AdSpinsManager.GetInstance() is { } manager)
        {
            manager.OnChange -= _onChange;
        }
        if (_slider is not null)
        {
            // A tween left running would end in RewardCheck(false) and play the sound and reward
            // for a hidden gauge.
            Tweens.Kill(_slider);
        }
    }

    private static AdSpinsManager? Manager() => AdSpinsManager.GetInstance();

    private static void Restart(Node? effect, Node? under)
    {
        if (effect is null || under is null)
        {
            return;
        }
        // The effect is centred and set to normal scale under its new parent, so nothing carries
        // over from the step it was shown on before.
        effect.SetParent(under, false);
        effect.LocalPosition = Vector3.Zero;
        effect.LocalScale = Vector3.One;
        // Activating a node that is already active changes nothing, so it is switched off first to
        // make the effect start over.
        effect.SetActive(false);
        effect.SetActive(true);
    }
}
