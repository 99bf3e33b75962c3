using Cardlume.SlotEngine;

namespace Cardlume.Slots.Brisquet;

/// <summary>
/// One Brisquet reel: its spinning strip (always the base one, blanks between the symbols), its opening layout
/// from a random place on the strip, and the blank spacing where newly placed symbols meet the ones shown: of
/// two symbols meeting at a seam one is hidden, so a blank always lies between two symbols.
/// </summary>
public sealed class Reel_Wild : Reel_Base
{
    /// <summary>The seam check of this spin's first spinning symbol has been made.</summary>
    public bool check_symbol;

    /// <summary>The strip of this reel's stop position, from the base settings whatever the spin mode; the reel starts at a random place on it.</summary>
    public override void SetDummySymbol()
    {
        var strip = SlotClientDataManager.Instance?.spinBaseData?.DummySymbolByReelIndex(reel_index) ?? GetConfigData().DummySymbolByReelIndex(reel_index);
        list_dummy_data = new List<int>(strip ?? new List<int>());
        int count = list_dummy_data.Count;
        symbol_index = count > 1 ? ReelSpinBehaviors.random.Next(0, count) : 0;
    }

    /// <summary>
    /// The opening layout: the strip from the reel's place, the visible rows and two buffer rows at each end,
    /// held top first (the order the reel's motion keeps), the recycle line just below the lowest symbol.
    /// </summary>
    public override void InitReel()
    {
        SetDummySymbol();
        var position = Node.LocalPosition;
        Node.LocalPosition = new System.Numerics.Vector3(position.X, 0f, position.Z);
        origin_pos_y = 0f;
        var data = GetConfigData();
        int rows = data.visibleRow + data.bufferRow;
        int count = list_dummy_data.Count;
        var ids = new List<int>(rows);
        for (int k = 0; k < rows && count > 0; k++)
        {
            ids.Add(list_dummy_data[(symbol_index + k) % count]);
        }
        PlaceSymbols(ids);
        SetDepthResult(true);
        float secondLowest = list_symbol.Count > 1 ? list_symbol[^2].Node.LocalPosition.Y : 0f;
        check_pos_y = -(MathF.Abs(secondLowest) + data.itemHeight);
    }

    /// <summary>While spinning, the first symbol placed in a spin is hidden when it and the top symbol are both symbols.</summary>
    public override void CheckSpiningSymbolAction(Symbol symbol)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        if (isResult || check_symbol)
        {
            return;
        }
        check_symbol = true;
        if (symbol.symbol_id != Consts_Brisquet.SYMBOL_BLANK && list_symbol.Count > 0 && list_symbol[0].symbol_id != Consts_Brisquet.SYMBOL_BLANK)
        {
            (symbol as Symbol_Wild)?.HideSymbol();
        }
    }

    /// <summary>The lowest result symbol hides the top symbol shown when both are symbols; every result symbol re-arms the spinning check.</summary>
    public override void ResultSymbolDepth(Symbol symbol)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        if (!isResult)
        {
            return;
        }
        if (symbol_index == 0 && symbol.symbol_id != Consts_Brisquet.SYMBOL_BLANK && list_symbol.Count > 0
            && list_symbol[0] is Symbol_Wild { symbol_id: not Consts_Brisquet.SYMBOL_BLANK } top)
        {
            top.HideSymbol();
        }
        check_symbol = false;
    }

    /// <summary>A wild leaving the reel stops its frame animation.</summary>
    public override void ReleaseSymbolReset(Symbol symbol)
    {
        if (symbol is Symbol_Wild wild)
        {
            wild.ResetSymbol();
        }
    }
}
