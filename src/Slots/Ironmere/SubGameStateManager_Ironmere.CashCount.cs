using System.Globalization;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// The count of a board's coins at its end: the MEGA face when the jackpot is won, the free board's big centre
/// coin expanding, and every other coin's value flying to the bar one after another while the bar adds it up.
/// </summary>
public sealed partial class SubGameStateManager_Ironmere
{
    /// <summary>The money the bar shows while the coins are counted.</summary>
    public long WinDirMoney { get; private set; }

    /// <summary>The number of the last count-up sound played (1 to 5 their own, 6 for every coin after).</summary>
    public int IndexSound { get; private set; }

    /// <summary>Raised as the free board's big centre coin expands.</summary>
    public event Action? OnResultExpandBigSymbol;

    public void SetWinDirMoney(long value) => WinDirMoney = value;

    /// <summary>The respin won the MEGA jackpot (a board shown and a jackpot amount).</summary>
    public static bool IsWinMegaRespin() => SlotResultManager_Ironmere.GetInstance()?.ResultSpinInfo is { IsVaildReelDisplay: true } view && view.IsWinMegaRespin();

    /// <summary>With the MEGA jackpot, done two seconds later; otherwise at once.</summary>
    public State State_DelayPopupMega() => Make(state => DoneAfter(state, IsWinMegaRespin() ? 2f : 0f));

    /// <summary>
    /// The count starts from nothing, or from the MEGA jackpot (a thousand total bets): its sound, its face with the
    /// amount; when the face closes the bar shows it; done then (at once without the face).
    /// </summary>
    public State State_CheckPopupMega() => Make(state =>
    {
        WinDirMoney = 0;
        IndexSound = 0;
        if (!IsWinMegaRespin())
        {
            state.setDone();
            return;
        }
        long mega = SlotManager_Ironmere.GetConvertImageCash(Consts_Ironmere.MEGA, SlotRuleManager.Instance?.TotalBet ?? 0);
        WinDirMoney = mega;
        void Shown()
        {
            SlotBottomUI.Instance?.ChangeBottomInfo(SlotStringUtil.GetComma(mega), SlotTextData.win);
            state.setDone();
        }
        Iron?.PlaySFXExtra(SlotManager_Ironmere.EXTRA_CLIP.EffectPopupJackpotMega);
        if (SlotPopupManager.Instance?.GetPopup<PopFreeSpin_Ironmere>(PopFreeSpinName) is not { } popup)
        {
            Shown();
            return;
        }
        popup.OpenPopFreeSpin_Ironmere(PopFreeSpin_Ironmere.TYPE_IRONMERE.CONTENTS2_MEGAJACKPOT,
            string.Create(CultureInfo.InvariantCulture, $"{mega}|{Consts_Ironmere.MEGA}"), Shown);
    });

    /// <summary>The base board's coins counted: those that landed in the feature, then those it started with. Done when the count ends.</summary>
    public State State_StartWinCashSymbol() => Make(state => ProcessPlayFinished(0, int.MaxValue, withoutBig: false, state.setDone));

    /// <summary>The free board's big centre coin expands (the event). Done.</summary>
    public State State_ExpandDummy() => Make(state =>
    {
        OnResultExpandBigSymbol?.Invoke();
        state.setDone();
    });

    /// <summary>
    /// The free board's big coin expands into nine coins whose values fly to the bar together; the bar then shows the
    /// count so far; done then. At once without a big coin.
    /// </summary>
    public State State_ProcessWinAndExpandRespin() => Make(state =>
    {
        if (Iron?.ActiveBoard is not RollingRespinFree_Ironmere { HasBigCash: true } free)
        {
            state.setDone();
            return;
        }
        var bar = Iron.SlotBottomUI_Ironmere;
        free.BigCash!.ProcessExpandDummyAndWinDir(bar?.DirectingGO, bar?.DestCashPos ?? default, WinDirMoney, _ => state.setDone());
    });

    /// <summary>The free board's other coins it started with counted (the count-up sounds from the second). Done when the count ends.</summary>
    public State State_WinDirectionWithoutBigCash() => Make(state =>
    {
        if (Iron?.SpinState_Ironmere is { ReSpinFlagFree: true })
        {
            IndexSound = 1;
        }
        ProcessPlayFinished(0, FirstCoinsWithoutBig(), withoutBig: true, state.setDone);
    });

    /// <summary>The free board's coins that landed in the feature counted (the big coin aside). Done when the count ends.</summary>
    public State State_RollingWinCashSymbol() => Make(state =>
        ProcessPlayFinished(FirstCoinsWithoutBig(), int.MaxValue, withoutBig: true, state.setDone));

    /// <summary>
    /// The count-up of <paramref name="count"/> coins of the board in use from its <paramref name="first"/>-th in count
    /// order (the big centre coin skipped when <paramref name="withoutBig"/>): each plays its count-up sound, its value
    /// flies to the bar and is added to <see cref="WinDirMoney"/>; after its flight and the interval the bar shows the
    /// sum with its glow restarted. After the last one and the finish delay (the glow then off), <paramref name="onFinished"/>;
    /// at once without a board or coins.
    /// </summary>
    public void ProcessPlayFinished(int first, int count, bool withoutBig, Action onFinished)
    {
        ArgumentNullException.ThrowIfNull(onFinished);
        CountNext(first, first, count, withoutBig, onFinished);
    }

    private void CountNext(int index, int first, int count, bool withoutBig, Action onFinished)
    {
        var manager = Iron;
        var bar = manager?.SlotBottomUI_Ironmere;
        var flying = index - first < count ? manager?.ActiveBoard?.PlayFinished(index, withoutBig) : null;
        if (manager is null || flying is null)
        {
            if (index == first)
            {
                onFinished();
                return;
            }
            After(Config.delayFinished, () =>
            {
                bar?.OnOffSFXCashWinGO(false);
                onFinished();
            });
            return;
        }
        IndexSound++;
        Symbol_Ironmere_Cash.PlaySoundFinished(IndexSound);
        float flight = bar?.DirectingGO is { } parent ? flying.DirectingMoveCash(parent, bar.DestCashPos) : 0f;
        if (flight == 0f)
        {
            Destroy(flying.Node);
        }
        WinDirMoney += flying.GetWinMoney();
        After(flight + Config.timeIntervalCash, () =>
        {
            SlotBottomUI.Instance?.ChangeBottomInfo(SlotStringUtil.GetComma(WinDirMoney), SlotTextData.win);
            bar?.OnOffSFXCashWinGO(true);
            CountNext(index + 1, first, count, withoutBig, onFinished);
        });
    }

    /// <summary>How many of the free board's coins it started with are not the big centre coin.</summary>
    private static int FirstCoinsWithoutBig()
    {
        if (Iron?.ActiveBoard is not RollingRespinFree_Ironmere free)
        {
            return 0;
        }
        int n = 0;
        foreach (var cell in free.CountOrder())
        {
            n += cell.IsInitial && cell.Col != 1 ? 1 : 0;
        }
        return n;
    }
}
