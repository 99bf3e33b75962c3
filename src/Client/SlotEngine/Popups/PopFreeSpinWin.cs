namespace Cardlume.SlotEngine;

/// <summary>
/// The celebration of a big win inside a free-spin round ("pop_freeSpinBigWin"): the tier's effect, an amount
/// that grows and rises while it counts, a skip button, and a hand-back to the bottom bar when it ends. The
/// round's total win grows by the spin's win exactly once per showing, whether the count ends or is skipped.
/// </summary>
public class PopFreeSpinWin : PopSlotBase
{
    public const string PopupName = "pop_freeSpinBigWin";
    public const string EffectStart = "CoWinEffectFreespinsWinStart";
    public const string EffectStop = "CoWinEffectFreespinsWinStop";

    /// <summary>The effect ends this long after the count.</summary>
    public const float EffectEndDelay = 1f;

    /// <summary>The callback runs this long after the effect ends.</summary>
    public const float CallbackDelay = 0.5f;

    public const float TextTweenSeconds = 2f;
    public const float TextReverseSeconds = 0.2f;

    private static readonly string[] s_music = { "CoWinBgmFreespins1", "CoWinBgmFreespins2", "CoWinBgmFreespins3", "CoWinBgmFreespins4" };

    public Action? OnCallback;
    public Button? btn_skp;
    public Text? text_info;
    public float text_origin_y;
    public float text_origin_size;
    public float text_move_y = 140f;
    public float text_effect_size = 80f;
    public readonly List<Node> listFreeBigFx = new();
    public Routine? moneyCountRoutine;

    private readonly Action _skip;
    private readonly Action<long, bool> _step;
    private readonly Action _stopEffect;
    private readonly Action _finish;
    private readonly Action _textBack;
    private readonly SlotMoneyText _amount = new();
    private SlotMoneyCountCallback.MoneyCountRoutine? _count;
    private WinState _tier;
    private bool _added;

    public PopFreeSpinWin()
    {
        _skip = OnClickSkip;
        _step = CountStep;
        _stopEffect = StopFreeBigWinEffect;
        _finish = Finish;
        _textBack = TextBack;
    }

    protected override void OnWake()
    {
        btn_skp = Node.Find("btn/btnSkip")?.GetComponent<Button>();
        text_info = Node.Find("text_info")?.GetComponent<Text>();
        if (text_info is not null)
        {
            text_origin_y = text_info.Node.LocalPosition.Y;
            text_origin_size = text_info.FontSize;
        }
        listFreeBigFx.Clear();
        for (int i = 1; i <= 4; i++)
        {
            if (Node.Find("fx/Fx_FreeSpin_CoinGet_0" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)) is { } fx)
            {
                fx.SetActive(false);
                listFreeBigFx.Add(fx);
            }
        }
    }

    protected override void OnShow() => btn_skp?.OnClick.AddListener(_skip);

    protected override void OnHide()
    {
        btn_skp?.OnClick.RemoveListener(_skip);
        StopMoneyCountRoutine();
    }

    /// <summary>Shows the popup and counts the spin's win up over <paramref name="duration"/>; <paramref name="callBack"/> runs when the popup is done.</summary>
    public void WinMoneyFreeSpinCounting(float duration, Action? callBack)
    {
        Node.SetActive(true);
        OnCallback = callBack;
        _added = false;
        _tier = SlotResultManager.Instance?.CurrentWinState ?? WinState.NORMAL;
        SlotSoundManager.Instance?.PlaySFX(SlotBottomUI.CountStart, false, 1f, true, 10f);
        if (SlotBottomUI.Instance is { } bar)
        {
            bar.SetCommonWinFx(true);
            bar.InfoActive(false);
        }
        FreeBigWinFx(true);
        FreeBigWinSound(true);
        btn_skp?.Node.SetActive(true);
        if (text_info is not null)
        {
            text_info.Node.SetActive(true);
            text_info.FontSize = text_origin_size;
            text_info.Node.LocalScale = System.Numerics.Vector3.One;
            text_info.Node.TweenLocalMoveY(text_move_y, TextTweenSeconds);
            text_info.TweenFontSize(text_effect_size, TextTweenSeconds);
        }
        _count = SlotMoneyCountCallback.MoneyCount(SlotResultManager.Instance?.creditChange ?? 0, duration, _step);
        moneyCountRoutine = StartRoutine(_count);
    }

    /// <summary>The skip button (only while it shows): the final amount at once, the win added, the same ending a second later.</summary>
    public void OnClickSkip()
    {
        if (btn_skp is not { Node.ActiveSelf: true })
        {
            return;
        }
        btn_skp.Node.SetActive(false);
        var sound = SlotSoundManager.Instance;
        sound?.StopSFX(SlotBottomUI.CountStart);
        sound?.PlaySFX(SlotBottomUI.CountStop);
        if (text_info is not null)
        {
            Tweens.Kill(text_info.Node, false);
        }
        StopMoneyCountRoutine();
        AddWin();
        if (text_info is not null)
        {
            text_info.FontSize = text_effect_size;
            var p = text_info.Node.LocalPosition;
            text_info.Node.LocalPosition = new System.Numerics.Vector3(p.X, text_move_y, p.Z);
            _amount.Set(text_info, SlotResultManager.Instance?.creditChange ?? 0);
        }
        StartRoutine(SlotCommonCallback.SetTimeout(_stopEffect, EffectEndDelay));
    }

    public override void OnClickBackKey() => OnClickSkip();

    /// <summary>Shows or hides the effect of the current tier (massive to super mega) with its start or stop sound.</summary>
    public void FreeBigWinFx(bool isVisible)
    {
        int index = (int)_tier - 2;
        var fx = index >= 0 && index < listFreeBigFx.Count ? listFreeBigFx[index] : null;
        var sound = SlotSoundManager.Instance;
        if (isVisible)
        {
            fx?.SetActive(true);
            sound?.PlaySFX(EffectStart);
            return;
        }
        sound?.StopSFX(EffectStart);
        sound?.PlaySFX(EffectStop);
        if (fx is not null)
        {
            var particles = new List<ParticleSystem>();
            fx.GetComponentsInChildren(true, particles);
            foreach (var particle in particles)
            {
                particle.Stop(true, ParticleStopBehavior.StopEmitting);
            }
        }
        StartRoutine(SlotCommonCallback.SetTimeout(_finish, CallbackDelay));
    }

    /// <summary>The tier's free-spin music, ducking the machine's music, or its end with the music restored.</summary>
    public void FreeBigWinSound(bool isPlay)
    {
        int index = (int)_tier - 2;
        if (index < 0 || index >= s_music.Length)
        {
            return;
        }
        var sound = SlotSoundManager.Instance;
        if (isPlay)
        {
            sound?.PlaySFX(s_music[index], true, 1f, true, 10f);
        }
        else
        {
            sound?.StopSFX(s_music[index], true);
        }
    }

    /// <summary>The effect ends, the amount shrinks back, and the bottom bar shows the round's total with this spin's win.</summary>
    public void StopFreeBigWinEffect()
    {
        FreeBigWinFx(false);
        FreeBigWinSound(false);
        SlotBottomUI.Instance?.SetCommonWinFx(false);
        ReverseFreeBigWinText();
        long total = SlotSpinStateManager.instance?.freespin_total_winmoney ?? 0;
        long win = SlotResultManager.Instance?.creditChange ?? 0;
        SlotBottomUI.Instance?.ChangeBottomInfo(SlotStringUtil.GetComma(total), SlotBottomUI.FreeSpinWinPrefix + SlotStringUtil.GetComma(win));
    }

    /// <summary>The amount returns to its place while shrinking to nothing; then the bar's texts are back and the label rests hidden.</summary>
    public void ReverseFreeBigWinText()
    {
        if (text_info is null)
        {
            _textBack();
            return;
        }
        text_info.Node.TweenLocalMoveY(text_origin_y, TextReverseSeconds).SetEase(Ease.OutQuad).OnComplete(_textBack);
        text_info.Node.TweenScale(0f, TextReverseSeconds).SetEase(Ease.OutQuad);
    }

    public void StopMoneyCountRoutine()
    {
        SlotMoneyCountCallback.Stop(_count);
        _count = null;
        moneyCountRoutine?.Stop();
        moneyCountRoutine = null;
    }

    private void CountStep(long value, bool isEnd)
    {
        _amount.Set(text_info, value);
        if (!isEnd)
        {
            return;
        }
        var sound = SlotSoundManager.Instance;
        sound?.StopSFX(SlotBottomUI.CountStart);
        sound?.PlaySFX(SlotBottomUI.CountStop);
        AddWin();
        StopMoneyCountRoutine();
        btn_skp?.Node.SetActive(false);
        StartRoutine(SlotCommonCallback.SetTimeout(_stopEffect, EffectEndDelay));
    }

    private void AddWin()
    {
        if (_added || SlotSpinStateManager.instance is not { } spin)
        {
            return;
        }
        _added = true;
        spin.FreeSpinTotalWinMoney = spin.freespin_total_winmoney + (SlotResultManager.Instance?.creditChange ?? 0);
    }

    private void Finish()
    {
        var callback = OnCallback;
        OnCallback = null;
        int index = (int)_tier - 2;
        if (index >= 0 && index < listFreeBigFx.Count)
        {
            listFreeBigFx[index].SetActive(false);
        }
        Node.SetActive(false);
        callback?.Invoke();
    }

    private void TextBack()
    {
        SlotBottomUI.Instance?.InfoActive(true);
        if (text_info is null)
        {
            return;
        }
        text_info.FontSize = text_origin_size;
        var p = text_info.Node.LocalPosition;
        text_info.Node.LocalPosition = new System.Numerics.Vector3(p.X, text_origin_y, p.Z);
        text_info.Node.LocalScale = System.Numerics.Vector3.One;
        text_info.Node.SetActive(false);
    }
}
