using Cardlume.SlotEngine;

namespace Cardlume.Slots.Jessamund;

/// <summary>
/// A Jessamund reel: its symbols by row from the bottom, the first screen (a multiplier laid from the strip shows a
/// value of its own), the symbols of each phase created 15 above the usual start, and the removal of winning symbols.
/// </summary>
public sealed class Reel_Jessamund : TumblingReel
{
    public const float CreateLift = 15f;

    private readonly List<TumblingSymbol> _wins = new();

    protected override float CreateOffset => CreateLift;

    protected override int ResultDepthFactor => 5;

    /// <summary>The symbol at row <paramref name="row"/> from the bottom, or none.</summary>
    public new Symbol_Jessamund? GetSymbol(int row) => GetTumblingSymbol(row) as Symbol_Jessamund;

    protected override void OnStripSymbolPlaced(TumblingSymbol symbol)
    {
        if (symbol is Symbol_Jessamund jessamund)
        {
            jessamund.InitMultiplier();
        }
    }

    /// <summary>The reel's symbols of <paramref name="symbolId"/> in row order (a list reused by the next call).</summary>
    public List<TumblingSymbol> WinSymbolList(int symbolId)
    {
        WinSymbolList(symbolId, _wins);
        return _wins;
    }
}
