using System.Collections;
using System.Globalization;
using System.Numerics;
using Cardlume.Lobby;

namespace Cardlume.Rewards;

/// <summary>
/// The daily reward popup "pop_rewardDaily", opened by the server popup queue with the prize the server chose: the
/// wheel spins to the chosen slot, the amount rises from the base prize to the prize times the player's multiplier,
/// and the collect button sends the coins to the top bar and lets the queue go on. A skip jumps to the end.
/// The wheel, the count, the ticker and the close run on real time: over a machine the reward screen stops the
/// machine's game time, and the popup opened from it must still turn, count and close.
/// </summary>
public sealed class PopRewardDaily : PopupBase
{
    public const string TEMPLATE = "pop_rewardDaily";
    public const string JackpotStart = "jackpot/bg/num";
    public const long JackpotFrom = 4_000_000;
    public const long JackpotTo = 4_200_000;
    public const float JackpotSeconds = 120f;
    public const float CountSeconds = 0.6f;
    public const float CloseDelay = 0.4f;
    public const float AmountLow = -397f;
    public const float AmountHigh = -170f;

    public int multiple;
    public long reward;
    public int pick_id;
    public bool is_spin_end;

    private Button? _collect;
    private Node? _skip;
    private Text? _jackpot;
    private Text? _multiplier;
    private Node? _amount;
    private Text? _amountText;
    private RewardDailyRoulette? _wheel;
    private Node? _multiplierFx;
    private Node? _countFx;
    private Node? _finalFx;
    private Routine? _jackpotRoutine;
    private Routine? _countRoutine;
    private bool _closing;
    private Action? _onCollect;
    private Action? _onSkip;
    private Action? _onSpinEnd;

    public RewardDailyRoulette? Wheel => _wheel;

    public static PopRewardDaily? Create(P_Popup record)
    {
        if (PopupManager.GetInstance()?.Open(TEMPLATE).GetComponent<PopRewardDaily>() is not { } popup)
        {
            return null;
        }
        popup.Init(record);
        return popup;
    }

    public void Init(P_Popup? record)
    {
        if (record?.options is not { } options)
        {
            return;
        }
        RewardPopupOptions.TryMultiple(options, ref multiple);
        if (RewardPopupOptions.TryPrize(options, out var prize))
        {
            reward = prize;
            SetText(_amountText, StringUtil.GetComma(BaseAmount(reward, multiple)));
        }
        if (options.TryGetValue("PICK_ID", out var pick) && int.TryParse(pick, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
        {
            pick_id = id;
        }
        SetText(_multiplier, MultiplierText(multiple));
        _onSpinEnd ??= OnCompleteSpin;
        var wheel = _wheel;
        var slot = pick_id;
        StartRoutine(CommonCallback.SetEndOfFrame(() => wheel?.StartRoulette(slot, _onSpinEnd)));
        if (_jackpotRoutine is { } running)
        {
            StopRoutine(running);
        }
        _jackpotRoutine = StartRoutine(Jackpot());
    }

    /// <summary>The multiplier label in the client's language ("현재 x3"; the English client reads "NOW x3").</summary>
    public static string MultiplierText(int multiple) =>
        LocalizingManager.GetStr(MultiplierKey, multiple.ToString(CultureInfo.InvariantCulture));

    public const string MultiplierKey = "r_reward_daily_now";

    /// <summary>The prize before the multiplier: an integer division, 0 without a multiplier.</summary>
    public static long BaseAmount(long prize, int multiplier) => multiplier == 0 ? 0 : prize / multiplier;

    /// <summary>Stops the wheel on its slot and shows the prize at once.</summary>
    public void Skip()
    {
        _wheel?.Skip();
        _skip?.SetActive(false);
        SetText(_amountText, StringUtil.GetComma(reward));
        if (_amount is not null)
        {
            Tweens.Kill(_amount);
            _amount.LocalPosition = new Vector3(0f, AmountHigh, 0f);
            _amount.SetActive(true);
        }
        _collect?.Node.SetActive(true);
        if (_countRoutine is { } counting)
        {
            StopRoutine(counting);
            _countRoutine = null;
        }
        _multiplierFx?.SetActive(false);
        _countFx?.SetActive(false);
        _finalFx?.SetActive(true);
        var sound = SoundManager.GetInstance();
        sound.StopBundleSFX("EffectLobbyCoingetStart");
        sound.StopBundleSFX("EffectLobbyCoingetIncrease");
        sound.StopBundleSFX("EffectLobbyCoingetEnd");
    }

    /// <summary>
    /// Closes a moment later and lets the server popup queue go on; in the lobby the coins fly to the top bar at once
    /// and its count-up takes its pending turn. A close already on its way is not repeated.
    /// </summary>
    public override void Close()
    {
        if (_closing)
        {
            return;
        }
        _closing = true;
        StartRoutine(CommonCallback.SetTimeoutRealtime(() =>
        {
            base.Close();
            ServerPopupManager.GetInstance()?.SystemPopNext();
        }, CloseDelay));
        if (GameSceneManager.sceneName != ServerPopupManager.LobbySceneName)
        {
            return;
        }
        if (_amount is not null)
        {
            var at = _amount.Position;
            FxRewardAttractedFactory.GetInstance()?.CreateFx(at.X, at.Y, FxRewardAttractor.RewardType.COIN);
        }
        GoodsCountManager.GetInstance()?.StartAnimateCount(reward, 0, 1f, null);
        GoodsCountManager.GoodsAniCount--;
    }

    public override void OnBack()
    {
        if (is_spin_end)
        {
            Close();
        }
    }

    protected override void OnWake()
    {
        _collect = Node.Find("btn")?.GetComponent<Button>();
        _skip = Node.Find("btn_skip");
        _jackpot = Node.Find(JackpotStart)?.GetComponent<Text>();
        _multiplier = Node.Find("boosts/multi/num")?.GetComponent<Text>();
        _amount = Node.Find("amount");
        _amountText = Node.Find("amount/text")?.GetComponent<Text>();
        _wheel = Node.Find("Roulette")?.GetComponent<RewardDailyRoulette>();
        _multiplierFx = Node.Find("boosts/fx_roulette_multiplier_outline_01");
        _countFx = Node.Find("amount/fx_roulette_amount_outline_01");
        _finalFx = Node.Find("amount/fx_roulette_amount_outline_02");
    }

    protected override void OnShow()
    {
        base.OnShow();
        _closing = false;
        _skip?.SetActive(true);
        _collect?.Node.SetActive(false);
        _amount?.SetActive(false);
        _multiplierFx?.SetActive(false);
        _countFx?.SetActive(false);
        _finalFx?.SetActive(false);
        _onCollect ??= Close;
        _onSkip ??= Skip;
        _collect?.OnClick.AddListener(_onCollect);
        _skip?.GetComponent<Button>()?.OnClick.AddListener(_onSkip);
    }

    protected override void OnHide()
    {
        base.OnHide();
        _collect?.OnClick.RemoveListener(_onCollect!);
        _skip?.GetComponent<Button>()?.OnClick.RemoveListener(_onSkip!);
        _jackpotRoutine = null;
        _countRoutine = null;
    }

    // The wheel has stopped: the amount rises into place, then counts.
    private void OnCompleteSpin()
    {
        if (_amount is null)
        {
            return;
        }
        _amount.LocalPosition = new Vector3(0f, AmountLow, 0f);
        _amount.SetActive(true);
        _amount.TweenLocalMoveY(AmountHigh, 0.2f).SetUnscaledTime().OnComplete(() =>
        {
            if (_countRoutine is { } running)
            {
                StopRoutine(running);
            }
            _countRoutine = StartRoutine(Count());
        });
    }

    private IEnumerator Count()
    {
        long from = BaseAmount(reward, multiple);
        long to = reward;
        var sound = SoundManager.GetInstance();
        yield return CommonCallback.WaitForSecondsRealtime(0.5f);
        _multiplierFx?.SetActive(true);
        sound.PlaySFXBundle("EffectLobbyCoingetStart", 1f, false, null);
        yield return CommonCallback.WaitForSecondsRealtime(0.65f);
        _countFx?.SetActive(true);
        if (multiple >= 2)
        {
            sound.PlaySFXBundle("EffectLobbyCoingetIncrease", 1f, true, null);
        }
        float elapsed = 0f;
        while (elapsed < CountSeconds)
        {
            elapsed += Time.UnscaledDeltaTime;
            SetText(_amountText, StringUtil.GetComma(RewardCount.At(from, to, Math.Min(1f, elapsed / CountSeconds))));
            yield return null;
        }
        sound.StopBundleSFX("EffectLobbyCoingetIncrease");
        sound.PlaySFXBundle("EffectLobbyCoingetEnd", 1f, false, null);
        _finalFx?.SetActive(true);
        _skip?.SetActive(false);
        _collect?.Node.SetActive(true);
        SetText(_amountText, StringUtil.GetComma(reward));
        is_spin_end = true;
        yield return CommonCallback.WaitForEndOfFrame;
        _countRoutine = null;
    }

    // Decoration: a jackpot figure that climbs through its range every two minutes.
    private IEnumerator Jackpot()
    {
        while (true)
        {
            float elapsed = 0f;
            while (elapsed < JackpotSeconds)
            {
                SetText(_jackpot, StringUtil.GetComma(RewardCount.At(JackpotFrom, JackpotTo, elapsed / JackpotSeconds)));
                yield return null;
                elapsed += Time.UnscaledDeltaTime;
            }
            SetText(_jackpot, StringUtil.GetComma(JackpotTo));
            yield return CommonCallback.WaitForEndOfFrame;
        }
    }

    private static void SetText(Text? label, string text)
    {
        if (label is not null)
        {
            label.Content = text;
        }
    }
}
