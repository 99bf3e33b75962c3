using System.Globalization;
using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Morvath;

public sealed partial class Reel_Morvath
{
    /// <summary>
    /// The result laid above the spinning column: five down dummies, then the result column (bottom first) with its
    /// glow, sounds and shading, its mega wilds, and five up dummies above it.
    /// </summary>
    public override void CreateResultSymbol()
    {
        listMegaWildResultSymbols.Clear();
        for (int i = 0; i < list_symbol.Count; i++)
        {
            list_symbol[i].SetDepthAndDepthType(Symbol.TypeDepth.UNDER_FRAME, 100 + i);
        }
        float h = SlotClientDataManager.Get().itemHeight;
        float d = CreateDownDummySymbol(h);
        int count = Consts_Morvath.ReelSymbolCount;
        for (int i = 0; i < count; i++)
        {
            int id = i < list_result_data.Count ? list_result_data[i] : 0;
            if (Place(id, 0f, d + h * (i + 1), 0f, disguise: true) is not { } symbol)
            {
                continue;
            }
            symbol.Light();
            if (!Consts_Morvath.IsWildSymbol(id))
            {
                symbol.SetSkeletonActive();
            }
            ForcedAllOffFX(symbol);
            if (reel_index == 0)
            {
                ReelExpectFxExtra(symbol);
                if (symbol is Symbol_Morvath { symbol_id: Consts_Morvath.BONUS or Consts_Morvath.POWER } feature)
                {
                    feature.PlaySFXPass(Node);
                }
            }
            CheckSpiningSymbolAction(symbol);
            ResultSymbolDepth(symbol);
            Shade(symbol);
            list_symbol.Insert(0, symbol);
        }
        for (int i = 0; i < CountSymbols && i < list_symbol.Count; i++)
        {
            list_symbol[i].SetDepthAndDepthType(Symbol.TypeDepth.UNDER_FRAME, 60 + i);
        }
        CreateResultSymbolMegaWild(d, h);
        CreateUpDummySymbol(h);
        IsCreatedResultSymbol = true;
    }

    /// <summary>
    /// Five down dummies from the strip above the column (a wild on a mega-wild reel swapped for a random id, with a
    /// passing wild forced on reel 3 when an anticipation shows none); the y of the fifth.
    /// </summary>
    public float CreateDownDummySymbol(float itemHeight)
    {
        StripIds(_dummyIds);
        var results = SlotResultManager_Morvath.GetInstance();
        if (reel_index == 3 && results is not null && (results.IsStartBonus || results.IsStartPower)
            && Array.IndexOf(_dummyIds, Consts_Morvath.WILD) < 0
            && SM_Morvath.Instance?.ReelMachine_Active?.IsHaveWildBySaveSymbols() != true
            && !results.IsHaveWildByReelIndex(3))
        {
            _dummyIds[0] = Consts_Morvath.WILD;
        }
        float top = list_symbol.Count > 0 ? list_symbol[0].Node.LocalPosition.Y : 0f;
        for (int i = 0; i < _dummyIds.Length; i++)
        {
            float y = top + itemHeight * (i + 1);
            int id = _dummyIds[i];
            if (Place(id, 0f, y, 0f, disguise: false) is not { } symbol)
            {
                continue;
            }
            symbol.Light();
            symbol.SetDepthAndDepthType(Symbol.TypeDepth.UNDER_FRAME, 80 - i);
            if (IsMegaWildReel && Consts_Morvath.IsWildSymbol(id) && CreateMegaWildDummy(id, 0f, y, 0f) is { } mega)
            {
                Shade(mega);
                listDownDummyGOs.Add(mega);
            }
            if (reel_index == 0)
            {
                ReelExpectFxExtra(symbol);
                if (symbol is Symbol_Morvath { symbol_id: Consts_Morvath.BONUS or Consts_Morvath.POWER } feature)
                {
                    feature.PlaySFXPass(Node);
                }
            }
            ForcedAllOffFX(symbol);
            Shade(symbol);
            listDownDummyGOs.Add(symbol);
        }
        return top + 5f * itemHeight;
    }

    /// <summary>Five up dummies from the strip above the column, under the frame (a wild on a mega-wild reel swapped for a random id).</summary>
    public void CreateUpDummySymbol(float itemHeight)
    {
        StripIds(_dummyIds);
        float top = list_symbol.Count > 0 ? list_symbol[0].Node.LocalPosition.Y : 0f;
        for (int i = 0; i < _dummyIds.Length; i++)
        {
            if (Place(_dummyIds[i], 0f, top + itemHeight * (i + 1), 0f, disguise: false) is not { } symbol)
            {
                continue;
            }
            symbol.Light();
            symbol.SetDepthAndDepthType(Symbol.TypeDepth.UNDER_FRAME, 40 - i);
            ForcedAllOffFX(symbol);
            listUpDummyGOs.Add(symbol);
        }
    }

    // The five strip ids from the reel's place, a wild on a mega-wild reel swapped for a random id.
    private void StripIds(int[] ids)
    {
        int length = list_dummy_data.Count;
        for (int i = 0; i < ids.Length; i++)
        {
            int id = length == 0 ? 0 : CheckSymbolId(list_dummy_data[(symbol_index + i) % length]);
            ids[i] = IsMegaWildReel && Consts_Morvath.IsWildSymbol(id) ? GetForcedChangeSymbolId : id;
        }
    }

    /// <summary>The column cut to its bufferRow + visibleRow symbols: the rest hidden until released; the down dummies hidden.</summary>
    public override void RemoveReelStopSymbol()
    {
        listRemoveSymbols.Clear();
        for (int i = list_symbol.Count - 1; i >= CountSymbols; i--)
        {
            var symbol = list_symbol[i];
            symbol.Node.SetActive(false);
            if (symbol.symbol_id is Consts_Morvath.BONUS or Consts_Morvath.POWER)
            {
                SM_Morvath.Instance?.ResetSpeedSymbol();
            }
            listRemoveSymbols.Add(symbol);
            list_symbol.RemoveAt(i);
        }
        for (int i = 0; i < listDownDummyGOs.Count; i++)
        {
            listDownDummyGOs[i].Node.SetActive(false);
        }
    }

    /// <summary>The symbols cut at the stop back to the pool.</summary>
    public void RemoveReelStopSymbol_listRemoveSymbols() => ReleaseAll(listRemoveSymbols);

    /// <summary>The down dummies back to the pool.</summary>
    public void RemoveReelStopSymbol_DownDummy() => ReleaseAll(listDownDummyGOs);

    // Only what is still the reel's: a dummy mega wild that scrolled out has given itself back already.
    private void ReleaseAll(List<Symbol> symbols)
    {
        for (int i = 0; i < symbols.Count; i++)
        {
            var symbol = symbols[i];
            if (symbol.Node.Parent == Node)
            {
                Release(symbol);
            }
        }
        symbols.Clear();
    }

    /// <summary>The reel and every symbol at rest: up dummies 2 to 6 item heights above visible row 0, the column a step apart, the result mega wilds by shape (one without a row keeps its place).</summary>
    public override void ResetReelPosition()
    {
        var data = SlotClientDataManager.Get();
        float h = data.itemHeight;
        int half = data.bufferRow / 2;
        var position = Node.LocalPosition;
        Node.LocalPosition = new Vector3(position.X, origin_pos_y, 0f);
        int n = listUpDummyGOs.Count;
        for (int i = 0; i < n; i++)
        {
            listUpDummyGOs[i].Node.LocalPosition = new Vector3(0f, 5f * h + h * (half + 1 + i - n) + Offset, 0f);
        }
        for (int i = 0; i < list_symbol.Count; i++)
        {
            list_symbol[i].Node.LocalPosition = new Vector3(0f, h * (half - i) + Offset, 0f);
        }
        for (int i = 0; i < listMegaWildResultSymbols.Count; i++)
        {
            var mega = listMegaWildResultSymbols[i];
            // A mega wild of a restored window or of the first strip column has no row: it was laid at its rest
            // place already, and a rest place worked out without its row would slide it off the wilds it covers.
            if (mega.WildRow < 0)
            {
                continue;
            }
            mega.Node.LocalPosition = new Vector3(0f, RestY(mega.WildType, mega.WildRow, list_symbol.Count, h, half), 0f);
        }
    }

    /// <summary>The up dummies join the column above it (highest first) as a spin starts.</summary>
    public void ResetUpDummySymbol()
    {
        for (int i = 0; i < listUpDummyGOs.Count; i++)
        {
            var symbol = listUpDummyGOs[i];
            symbol.Node.Name = string.Format(CultureInfo.InvariantCulture, "SymbolMorvath_{0}(Clone)__i__{1}", symbol.symbol_id, i);
            symbol.SetDepthType(Symbol.TypeDepth.UNDER_FRAME);
            list_symbol.Insert(0, symbol);
        }
        listUpDummyGOs.Clear();
    }

    /// <summary>A bonus or power symbol among the up dummies (the first): its glow and pass sound as the spin starts.</summary>
    public void ReelStartSetCheckMove()
    {
        foreach (var symbol in listUpDummyGOs)
        {
            if (symbol.symbol_id is Consts_Morvath.BONUS or Consts_Morvath.POWER)
            {
                ReelExpectFxExtra(symbol);
                (symbol as Symbol_Morvath)?.PlaySFXPass(Node);
                return;
            }
        }
    }

    /// <summary>
    /// A bonus or power symbol placed on the reel: the anticipation glow starts over, and the game slows to the
    /// feature symbol's scale (when its slow motion is on and no slow motion runs yet).
    /// </summary>
    public void ReelExpectFxExtra(Symbol symbol)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        if (symbol.symbol_id is not (Consts_Morvath.BONUS or Consts_Morvath.POWER))
        {
            return;
        }
        SM_Morvath.Instance?.ReelMachine_Active?.OnOffReelExpectFxExtra(true);
        var config = SlotClientDataManager_Morvath.Config;
        bool free = SlotSpinStateManager.instance is { freespin_flag: true };
        float target = free
            ? config.IsPowerSymbolTimeScale ? config.PowerSymbolTimeScale : 1f
            : config.IsBonusSymbolTimeScale ? config.BonusSymbolTimeScale : 1f;
        if ((config.IsBonusSymbolTimeScale || config.IsPowerSymbolTimeScale) && Time.TimeScale >= 1f)
        {
            Time.TimeScale = target;
        }
    }
}
