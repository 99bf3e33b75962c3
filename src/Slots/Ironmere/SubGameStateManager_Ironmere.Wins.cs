using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// The base game's first display of the wins: every line win at once, the scatter award left to its own step, each
/// symbol's "win" length read once and kept in the manager's cache.
/// </summary>
public sealed partial class SubGameStateManager_Ironmere
{
    private readonly List<Symbol> _lineSymbols = new();

    /// <summary>A spin whose only won line is the free-spin award draws no lines (the scatters play in their own step).</summary>
    protected override bool LoneScatterShowsNothing => true;

    /// <summary>A winning symbol's running effects go out before it plays "win".</summary>
    public override void SymbolWinExtraSetting(Symbol symbol) => (symbol as Symbol_Ironmere)?.ForcedAllFXOff();

    public override float WinAllSymbolPlayAni() => WinAllSymbolAniWithOutScatter();

    /// <summary>
    /// Every win entry but the scatter award at once: the machine dimmed when the client data says so and lifted over
    /// the frame; each visible symbol of an entry over the lines or the frame, lit, playing "win" once, boxed; then the
    /// entry's line. The longest "win" (from the cache), at least half a second.
    /// </summary>
    public float WinAllSymbolAniWithOutScatter()
    {
        var data = SlotClientDataManager.Get();
        var machine = ReelMachine;
        if (machine is not null && data.allWinSymbolDimmedUse)
        {
            machine.AllSymbolDimmed();
        }
        SetDepthResult(true);
        float time = LeastWinShowTime;
        var wins = Results?.listWinWindowInfoData;
        if (machine is null || wins is null)
        {
            return time;
        }
        var lines = SlotPayLineManager.Instance;
        foreach (var win in wins)
        {
            if (win.symbolId == Consts_Ironmere.SYMBOL_SCATTER)
            {
                continue;
            }
            _lineSymbols.Clear();
            foreach (var cell in win.listCell)
            {
                if (machine.GetSymbolTrim(cell) is not { } symbol)
                {
                    continue;
                }
                symbol.SetDepthType(data.isWinAllSymbolOverLine ? Symbol.TypeDepth.OVER_LINE : Symbol.TypeDepth.OVER_FRAME);
                SymbolWinExtraSetting(symbol);
                symbol.Light();
                symbol.SetAnimation(Consts_Common.MOTION_WIN, false);
                _lineSymbols.Add(symbol);
                time = MathF.Max(time, WinDuration(symbol));
                lines?.DrawBoxLine(symbol, win.payLine, cell.col, cell.row + 1, time, true);
            }
            if (_lineSymbols.Count > 0)
            {
                lines?.DrawPayLine(win.payLine, _lineSymbols, time, true);
            }
        }
        _lineSymbols.Clear();
        return time;
    }

    /// <summary>A symbol's "win" length, read from its animation the first time for its id and from the cache after.</summary>
    private static float WinDuration(Symbol symbol)
    {
        if (SM_Iron.Instance is not { } manager)
        {
            return symbol.GetAnimationDuration(Consts_Common.MOTION_WIN);
        }
        string key = SlotManager_Ironmere.MakeAniKey(Consts_Common.MOTION_WIN, symbol.symbol_id);
        if (!manager.Validkey(key))
        {
            manager.AddSymbolDuration(key, symbol.GetAnimationDuration(Consts_Common.MOTION_WIN));
        }
        return manager.GetSymbolDuration(key);
    }
}
