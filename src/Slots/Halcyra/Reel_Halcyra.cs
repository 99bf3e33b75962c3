using Cardlume.SlotEngine;

namespace Cardlume.Slots.Halcyra;

/// <summary>A Halcyra reel: its symbols by row from the bottom, the first screen, the symbols of each phase, the vanish and removal of winning symbols.</summary>
public sealed class Reel_Halcyra : TumblingReel
{
    /// <summary>The symbol at row <paramref name="row"/> from the bottom, or none.</summary>
    public new Symbol_Halcyra? GetSymbol(int row) => GetTumblingSymbol(row) as Symbol_Halcyra;

    /// <summary>Every symbol of the id starts to vanish.</summary>
    public void HideSymbol(int symbolId)
    {
        foreach (var symbol in list_symbol)
        {
            if (symbol.symbol_id == symbolId && symbol is Symbol_Halcyra halcyra)
            {
                halcyra.HideSymbolImage();
            }
        }
    }
}
