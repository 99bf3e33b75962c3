using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// The reel's coins and their sorting: a coin placed by the reel draws in its own layer until the reel has it in
/// place, then in the reel's order again; the landed symbols' "waiting" beat once the reel stops; every symbol's
/// event effects out at once.
/// </summary>
public sealed partial class Reel_Ironmere
{
    /// <summary>The local height the result lands on: that of the top visible row.</summary>
    public float GetResultDestPos() => list_symbol.Count > 1 ? list_symbol[1].Node.LocalPosition.Y : origin_pos_y;

    /// <summary>The visible coins draw in the reel's order again.</summary>
    public void SetOffCashSorting()
    {
        for (int i = 1; i < list_symbol.Count - 1; i++)
        {
            (list_symbol[i] as Symbol_Ironmere_Cash)?.SetOffCashSorting();
        }
    }

    /// <summary>Every coin of the reel draws in its order again.</summary>
    public void SetOffSortingOldCash()
    {
        foreach (var symbol in list_symbol)
        {
            (symbol as Symbol_Ironmere_Cash)?.SetOffCashSorting();
        }
    }

    /// <summary>The result's coins (the first entries, as many as the reel keeps) draw in its order again.</summary>
    public void SetOffSortingResultCash()
    {
        int n = Math.Min(CountSymbols, list_symbol.Count);
        for (int i = 0; i < n; i++)
        {
            (list_symbol[i] as Symbol_Ironmere_Cash)?.SetOffCashSorting();
        }
    }

    /// <summary>
    /// The visible symbols of the theme's idle list that have a "waiting" beat play it once: a coin with its sound, any
    /// other symbol over the frame while it sways.
    /// </summary>
    public void SetSymbolWaiting()
    {
        var idle = (SlotClientDataManager.Instance as SlotClientDataManager_Ironmere)?.SymbolIDs ?? [];
        for (int i = 1; i < list_symbol.Count - 1; i++)
        {
            var symbol = list_symbol[i];
            if (Array.IndexOf(idle, symbol.symbol_id) < 0 || !symbol.HasAnimation(Consts_Common.MOTION_WAITING))
            {
                continue;
            }
            symbol.SetAnimation(Consts_Common.MOTION_WAITING, false);
            if (symbol is Symbol_Ironmere_Cash)
            {
                SM_Iron.Instance?.PlaySFXExtra(SlotManager_Ironmere.EXTRA_CLIP.EffrctSymbolCashWaiting);
                continue;
            }
            symbol.SetDepthType(Symbol.TypeDepth.OVER_FRAME);
        }
    }

    /// <summary>Every symbol of the reel: its event effects out.</summary>
    public void AllSymbolFXOff()
    {
        foreach (var symbol in list_symbol)
        {
            (symbol as Symbol_Ironmere)?.ForcedAllFXOff();
        }
    }
}
