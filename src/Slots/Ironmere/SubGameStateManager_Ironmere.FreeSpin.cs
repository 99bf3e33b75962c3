using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// A free spin's own steps: the retrigger's scatters, the big centre coin's pay with the music stopped, and the pause
/// before the extra spins' popup.
/// </summary>
public sealed partial class SubGameStateManager_Ironmere
{
    /// <summary>The distinct symbols of the free machine at the cells of every win entry, in entry and cell order.</summary>
    public List<Symbol> GetListWinSymbols()
    {
        var symbols = new List<Symbol>();
        if (Results is not { } results || SM_Iron.Instance?.ReelMachine_IronmereFree is not { } machine)
        {
            return symbols;
        }
        foreach (var win in results.listWinWindowInfoData)
        {
            foreach (var cell in win.listCell)
            {
                if (machine.GetSymbolTrim(cell.col, cell.row) is { } symbol && !symbols.Contains(symbol))
                {
                    symbols.Add(symbol);
                }
            }
        }
        return symbols;
    }

    /// <summary>
    /// A retrigger's scatters (skippable): every scatter of the free machine at the award's cells lifted, playing
    /// "win" and lit, the hit sound; after the longest (at least half a second) their effects go off; done then.
    /// At once without a retrigger.
    /// </summary>
    public State ScatterWinEffectStateFree() => Make(state =>
    {
        var results = Results;
        var machine = SM_Iron.Instance?.ReelMachine_IronmereFree;
        if (!ScatterWinBegins(state, results, machine))
        {
            return;
        }
        var data = SlotClientDataManager.Get();
        if (data.allWinSymbolDimmedUse)
        {
            OnOffSfxWinCenter(false);
        }
        var scatters = new List<Symbol>();
        foreach (var win in results.listWinWindowInfoData)
        {
            if (win.symbolId != data.scatterId)
            {
                continue;
            }
            foreach (var cell in win.listCell)
            {
                if (machine.GetSymbolTrim(cell.col, cell.row) is { } symbol && !scatters.Contains(symbol))
                {
                    scatters.Add(symbol);
                }
            }
        }
        float t = LeastWinShowTime;
        foreach (var symbol in scatters)
        {
            symbol.SetDepth(ScatterWinDepth);
            symbol.SetAnimation(Consts_Common.MOTION_WIN, false);
            symbol.Light();
            t = MathF.Max(t, symbol.GetAnimationDuration(Consts_Common.MOTION_WIN));
        }
        Iron?.PlaySFXExtra(SlotManager_Ironmere.EXTRA_CLIP.EffrctSymbolScatterHit);
        After(t, () =>
        {
            foreach (var symbol in scatters)
            {
                (symbol as Symbol_Ironmere)?.ForcedAllFXOff();
            }
            state.setDone();
        });
    }, skippable: true);

    /// <summary>The depth of a retrigger's scatters while they play.</summary>
    public const int ScatterWinDepth = 200;

    /// <summary>
    /// The big centre coin pays: it is lit and plays "win" with the music stopped and the hit sound; done a second
    /// after its animation, the centre's win effect then hidden. At once without the coin's win.
    /// </summary>
    public State State_CenterCashSymbol() => Make(state =>
    {
        var results = SlotResultManager_Ironmere.GetInstance();
        if (results is null || !results.IsWinCash())
        {
            state.setDone();
            return;
        }
        if (SlotClientDataManager.Get().allWinSymbolDimmedUse)
        {
            SM_Iron.Instance?.ReelMachine_IronmereFree?.AllSymbolDimmed();
        }
        float t = 0f;
        if (SlotResultManager_Ironmere.GetBigCashSymbol() is { } coin)
        {
            coin.Light();
            t = coin.PlayAnimationWin();
        }
        SlotSoundManager.Instance?.StopBGM(false);
        Iron?.PlaySFXExtra(SlotManager_Ironmere.EXTRA_CLIP.EffrctSymbolCashHit);
        After(t + 1f, () =>
        {
            OnOffSfxWinCenter(false);
            state.setDone();
        });
    });

    /// <summary>Half a second when the spin added free spins (before their popup); otherwise at once.</summary>
    public State State_DelayExtraFreeSpinPop() => Make(state =>
        DoneAfter(state, Results?.slotResultData.spinResult?.spin?.addFreeSpinNum >= 1 ? 0.5f : 0f));
}
