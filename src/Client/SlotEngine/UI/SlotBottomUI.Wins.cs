namespace Cardlume.SlotEngine;

public partial class SlotBottomUI
{
    public const string CountStart = "CoWinCoinCountBasicStart";
    public const string CountStop = "CoWinCoinCountBasicStop";
    public const string AllHitTurbo = "CoWinEffectAllHitTurbospin";

    private static readonly string[] s_allHit = { "", "CoWinEffectAllHit1", "CoWinEffectAllHit2", "CoWinEffectAllHit3", "CoWinEffectAllHit4" };

    /// <summary>
    /// The base game's win count-up on the main line ("WIN" below), with its sound and effect; at the end the
    /// stop sound, the final figure, then <paramref name="callback"/>.
    /// </summary>
    public virtual void WinMoneyBaseCounting(Action? callback)
    {
        SlotSoundManager.Instance?.PlaySFX(CountStart, false, 1f, true, 10f);
        BaseWinSound(true);
        SetCommonWinFx(true);
        long target = SlotResultManager.Instance?.creditChange ?? 0;
        StartCount(target, SlotClientDataManager.Get().winMoneyEffectTime, _baseCountStep, callback);
    }

    /// <summary>
    /// A free spin's win count-up over <paramref name="duration"/>: the main line shows the round's total plus
    /// the counted value, the sub line "+ WIN" and the value; at the end the win joins the round's total.
    /// </summary>
    public virtual void WinMoneyFreeSpinCounting(float duration, Action? callBack)
    {
        SlotSoundManager.Instance?.PlaySFX(CountStart, false, 1f, true, 10f);
        SetCommonWinFx(true);
        BaseWinSound(true);
        long target = SlotResultManager.Instance?.creditChange ?? 0;
        StartCount(target, duration, _freeCountStep, callBack);
    }

    /// <summary>Cuts the base count short: sound and effect stop and the final figure shows at once.</summary>
    public virtual void StopBottomCounting()
    {
        SlotSoundManager.Instance?.StopSFX(CountStart);
        SetCommonWinFx(false);
        BaseWinSound(false);
        StopMoneyCountRoutine();
        ChangeBottomInfo(SlotStringUtil.GetComma(SlotResultManager.Instance?.creditChange ?? 0), SlotTextData.win);
    }

    /// <summary>The win sound by the win-to-bet level (none in the big-win range); played when <paramref name="isPlay"/>, nothing stopped otherwise.</summary>
    public virtual void BaseWinSound(bool isPlay)
    {
        int level = SlotResultManager.Instance?.GetSoundWinMoneyRatioByTotalBet() ?? 0;
        if (level <= 0 || !isPlay)
        {
            return;
        }
        string name = SlotSpinStateManager.instance is { turbospin_flag: true } ? AllHitTurbo : s_allHit[Math.Min(level, 4)];
        SlotSoundManager.Instance?.PlaySFX(name);
    }

    /// <summary>Hides every win effect and, when <paramref name="isVisible"/>, shows the one of the win's size; nothing in turbo spin.</summary>
    public virtual void SetCommonWinFx(bool isVisible)
    {
        if (SlotSpinStateManager.instance is { turbospin_flag: true })
        {
            return;
        }
        for (int i = 0; i < listCommonBigFx.Count; i++)
        {
            listCommonBigFx[i].SetActive(false);
        }
        if (!isVisible)
        {
            return;
        }
        int index = SlotResultManager.Instance?.GetFxWinMoneyRatioByTotalBet() ?? -1;
        if (index >= 0 && index < listCommonBigFx.Count)
        {
            listCommonBigFx[index].SetActive(true);
        }
    }

    /// <summary>Stops this bar's newest count-up, if one runs (its share of the counting flag too); an older one it replaced runs on to its end.</summary>
    public override void StopMoneyCountRoutine()
    {
        _counts.StopNewest();
        moneyCountRoutine = null;
    }

    // A count started while another runs takes over the figure; the other keeps running to its own end and callback.
    private void StartCount(long target, float duration, Action<long, bool> step, Action? callback)
    {
        _counts.Start(target, duration, step, callback);
        moneyCountRoutine = _counts.NewestRoutine;
    }

    private void BaseCountStep(long value, bool isEnd)
    {
        _countText.Set(txtMainInfo, value);
        if (txtSubInfo is not null)
        {
            txtSubInfo.Content = SlotTextData.win;
        }
        if (!isEnd)
        {
            return;
        }
        var callback = _counts.TakeNewestCallback();
        SlotSoundManager.Instance?.PlaySFX(CountStop);
        StopBottomCounting();
        RunCountCallback(callback);
    }

    private void FreeCountStep(long value, bool isEnd)
    {
        long total = SlotSpinStateManager.instance?.freespin_total_winmoney ?? 0;
        _countText.Set(txtMainInfo, total + value);
        _subText.SetPrefixed(txtSubInfo, FreeSpinWinPrefix, value);
        if (!isEnd)
        {
            return;
        }
        var sound = SlotSoundManager.Instance;
        sound?.StopSFX(CountStart);
        sound?.PlaySFX(CountStop);
        if (SlotSpinStateManager.instance is { } spin)
        {
            spin.FreeSpinTotalWinMoney = spin.freespin_total_winmoney + (SlotResultManager.Instance?.creditChange ?? 0);
        }
        BaseWinSound(false);
        SetCommonWinFx(false);
        var callback = _counts.TakeNewestCallback();
        StopMoneyCountRoutine();
        RunCountCallback(callback);
    }

    private void RunCountCallback(Action? callback) => callback?.Invoke();

    /// <summary>The free-spin sub line's start: "+ WIN ".</summary>
    public static readonly string FreeSpinWinPrefix = "+ " + SlotTextData.win + " ";

    private readonly SlotMoneyText _countText = new();
    private readonly SlotMoneyText _subText = new();
}
