using System.Collections;
using System.Globalization;
using System.Numerics;
using Cardlume.Lobby;

namespace Cardlume.Rewards;

/// <summary>
/// The instant reward popup "pop_rewardInstant", a scratch card opened by the server popup queue with the prize the
/// server chose: after a pause the cover slides away from the base prize, the multiplier pulses and the amount
/// rises to the prize; collecting sends the coins to the top bar. Its close lets the server popup queue go on,
/// so that a popup queued behind it still opens. The turbo reward popup is the same card (<see cref="PopRewardTurbo"/>).
/// </summary>
public class PopRewardInstant : PopupBase
{
    public const string TEMPLATE = "pop_rewardInstant";

    /// <summary>The multiplier label's text, "현재 x{0}" (the English client reads "Now x{0}").</summary>
    public const string MultiplierKey = "r_reward_scratch_now";
    public const float CountSeconds = 0.6f;
    public const float CoverAway = 700f;

    public int multiple;
    public long reward;
    public bool is_skip;

    private Button? _collect;
    private Node? _skip;
    private Text? _amount;
    private Text? _amountShadow;
    private Text? _multiplier;
    private Node? _glow;
    private Node? _outline;
    private Node? _cover;
    private Node? _card;
    private Routine? _effect;
    private Routine? _count;
    private Action? _onCollect;
    private Action? _onSkip;

    /// <summary>How long the multiplier's pulse takes each way, in seconds.</summary>
    public virtual float PulseSeconds => 0.3f;

    public Node? Cover => _cover;

    public static PopRewardInstant? Create(P_Popup record) => Open<PopRewardInstant>(TEMPLATE, record);

    protected static T? Open<T>(string template, P_Popup record)
        where T : PopRewardInstant
    {
        if (PopupManager.GetInstance()?.Open(template).GetComponent<T>() is not { } popup)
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
            SetAmount(PopRewardDaily.BaseAmount(reward, multiple));
        }
        if (_multiplier is not null)
        {
            _multiplier.Node.LocalScale = Vector3.One;
            _multiplier.Content = LocalizingManager.GetStr(MultiplierKey, multiple.ToString(CultureInfo.InvariantCulture));
        }
        if (_effect is { } running)
        {
            StopRoutine(running);
        }
        _effect = StartRoutine(Effect());
    }

    /// <summary>Takes the cover away and shows the prize at once; the later steps of the reveal do not run.</summary>
    public void Skip()
    {
        is_skip = true;
        _glow?.SetActive(false);
        _outline?.SetActive(false);
        _skip?.SetActive(false);
        _collect?.Node.SetActive(true);
        SetAmount(reward);
        if (_multiplier is not null)
        {
            Tweens.Kill(_multiplier.Node);
            _multiplier.Node.LocalScale = Vector3.One;
        }
        if (_cover is not null)
        {
            Tweens.Kill(_cover);
            _cover.LocalPosition = new Vector3(0f, CoverAway, 0f);
        }
        Stop(ref _count);
        Stop(ref _effect);
        var sound = SoundManager.GetInstance();
        sound.StopBundleSFX("EffectLobbyScratch");
        sound.StopBundleSFX("EffectLobbyCoingetIncrease");
        sound.PlaySFXBundle("EffectLobbyCoingetEnd", 1f, false, null);
        sound.StopBundleSFX("EffectLobbyCoingetStart");
    }

    /// <summary>Closes; in the lobby the coins fly to the top bar, which counts up to the latest goods. The server popup queue goes on.</summary>
    public override void Close()
    {
        base.Close();
        if (GameSceneManager.sceneName == ServerPopupManager.LobbySceneName)
        {
            if (_card is not null)
            {
                var at = _card.Position;
                FxRewardAttractedFactory.GetInstance()?.CreateFx(at.X, at.Y, FxRewardAttractor.RewardType.COIN);
            }
            GoodsCountManager.GetInstance()?.StartAnimateCount(1f, null);
        }
        ServerPopupManager.GetInstance()?.SystemPopNext();
    }

    /// <summary>Hides at once, without the close sound or the fly-to, and shows the latest goods; the queue goes on.</summary>
    public override void OnBack()
    {
        Node.SetActive(false);
        WebServerData.GetInstance().playerData.ShowAfterGoods();
        ServerPopupManager.GetInstance()?.SystemPopNext();
    }

    protected override void OnWake()
    {
        _collect = Node.Find("btn")?.GetComponent<Button>();
        _skip = Node.Find("btn_skip");
        _amount = Node.Find("coupon/scratch/reward/num/num (1)")?.GetComponent<Text>();
        _amountShadow = Node.Find("coupon/scratch/reward/num")?.GetComponent<Text>();
        _multiplier = Node.Find("boosts/multi/num")?.GetComponent<Text>();
        _glow = Node.Find("coupon/scratch/reward/fx_reward_instant_multiplier_glow_01");
        _outline = Node.Find("boosts/fx_reward_instant_multiplier_outline_01");
        _cover = Node.Find("coupon/scratch/reward/mask/scratch");
        _card = Node.Find("coupon");
    }

    protected override void OnShow()
    {
        if (_cover is not null)
        {
            _cover.LocalPosition = new Vector3(0f, 2f, 0f);
        }
        _glow?.SetActive(false);
        _outline?.SetActive(false);
        _skip?.SetActive(true);
        _collect?.Node.SetActive(false);
        is_skip = false;
        base.OnShow();
        _onCollect ??= Close;
        _onSkip ??= Skip;
        _collect?.OnClick.AddListener(_onCollect);
        _skip?.GetComponent<Button>()?.OnClick.AddListener(_onSkip);
    }

    protected override void OnHide()
    {
        if (_multiplier is not null)
        {
            Tweens.Kill(_multiplier.Node);
        }
        base.OnHide();
        _collect?.OnClick.RemoveListener(_onCollect!);
        _skip?.GetComponent<Button>()?.OnClick.RemoveListener(_onSkip!);
        _effect = null;
        _count = null;
    }

    // Real time throughout, so that the game's time scale does not slow the card.
    private IEnumerator Effect()
    {
        yield return CommonCallback.WaitForSecondsRealtime(1.5f);
        _cover?.TweenLocalMoveX(CoverAway, 0.4f).SetEase(Ease.OutSine).SetUnscaledTime();
        SoundManager.GetInstance().PlaySFXBundle("EffectLobbyScratch", 1f, false, null);
        yield return CommonCallback.WaitForSecondsRealtime(0.5f);
        if (is_skip)
        {
            yield break;
        }
        _glow?.SetActive(true);
        _outline?.SetActive(true);
        SoundManager.GetInstance().PlaySFXBundle("EffectLobbyCoingetStart", 1f, false, null);
        if (_multiplier is not null)
        {
            var node = _multiplier.Node;
            float pulse = PulseSeconds;
            node.TweenScale(1.1f, pulse).SetEase(Ease.InExpo).SetUnscaledTime()
                .OnComplete(() => node.TweenScale(1f, pulse).SetEase(Ease.InExpo).SetUnscaledTime());
        }
        Stop(ref _count);
        _count = StartRoutine(Count());
        _effect = null;
    }

    private IEnumerator Count()
    {
        long from = PopRewardDaily.BaseAmount(reward, multiple);
        long to = reward;
        var sound = SoundManager.GetInstance();
        yield return CommonCallback.WaitForSecondsRealtime(0.5f);
        if (multiple >= 2)
        {
            sound.PlaySFXBundle("EffectLobbyCoingetIncrease", 1f, true, null);
            float elapsed = 0f;
            while (elapsed < CountSeconds)
            {
                elapsed += Time.UnscaledDeltaTime;
                SetAmount(RewardCount.At(from, to, Math.Min(1f, elapsed / CountSeconds)));
                yield return null;
            }
        }
        sound.StopBundleSFX("EffectLobbyCoingetIncrease");
        sound.PlaySFXBundle("EffectLobbyCoingetEnd", 1f, false, null);
        _skip?.SetActive(false);
        _collect?.Node.SetActive(true);
        SetAmount(reward);
        yield return CommonCallback.WaitForEndOfFrame;
        _count = null;
    }

    private void SetAmount(long amount)
    {
        var text = StringUtil.GetComma(amount);
        if (_amount is not null)
        {
            _amount.Content = text;
        }
        if (_amountShadow is not null)
        {
            _amountShadow.Content = text;
        }
    }

    private void Stop(ref Routine? routine)
    {
        if (routine is { } running)
        {
            StopRoutine(running);
        }
        routine = null;
    }
}
