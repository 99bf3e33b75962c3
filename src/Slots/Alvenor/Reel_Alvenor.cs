using Cardlume.SlotEngine;

namespace Cardlume.Slots.Alvenor;

/// <summary>
/// One Alvenor reel: its opening layout (the previous spin's column, else its strip from a random place), and
/// during free spins the inner jewel strip of every wild placed on it. The opening layout keeps the engine's
/// order of the symbol list (top first), so the first spin scrolls on from the symbols shown.
/// </summary>
public sealed class Reel_Alvenor : Reel_Base
{
    /// <summary>The skin id of a multiplier (2 to 5); any other value is returned as it is.</summary>
    public static int ReelWildToSymbolId(int value) => value switch
    {
        2 => Consts_Alvenor.SYMBOL_WILD_2,
        3 => Consts_Alvenor.SYMBOL_WILD_3,
        4 => Consts_Alvenor.SYMBOL_WILD_4,
        5 => Consts_Alvenor.SYMBOL_WILD_5,
        _ => value,
    };

    /// <summary>The jewel colour of this reel: reels 1 to 3 their own, every other reel green.</summary>
    public int GetWildIdByReelIndex() => reel_index is >= 1 and <= 3 ? reel_index + 22 : Consts_Alvenor.SYMBOL_WILD_2;

    /// <summary>The strip replaces the last one (a new rule parse does not add a second copy) and the reel starts at a random place on it.</summary>
    public override void SetDummySymbol()
    {
        list_dummy_data = new List<int>(GetConfigData().DummySymbolByReelIndex(reel_index) ?? new List<int>());
        int count = list_dummy_data.Count;
        symbol_index = count > 1 ? ReelSpinBehaviors.random.Next(0, count) : 0;
    }

    /// <summary>A reel set shown for the first time after the rules came lays itself out from the spin that brought it on.</summary>
    protected override void OnShow()
    {
        base.OnShow();
        if (LayOutOnFirstShow(PreReelSetting))
        {
            CheckSymbolState();
        }
    }

    public override void InitReel()
    {
        SetDummySymbol();
        check_pos_y = -(rect?.Rect.Height ?? 0f);
        var position = Node.LocalPosition;
        Node.LocalPosition = new System.Numerics.Vector3(position.X, 0f, position.Z);
        origin_pos_y = 0f;
        var rules = SlotRuleManager.Instance?.SlotRuleData;
        var previous = isFreeSpinReel ? rules?.prevResult : rules?.prevWindow;
        if (previous?.spin?.window is { } window && reel_index < window.Count)
        {
            PreReelSetting(previous);
        }
        else
        {
            CommonReelSetting();
        }
        SetDepthResult(true);
        CheckSymbolState();
    }

    /// <summary>The previous spin's column of this reel, top first, its wilds in the skins of their multipliers.</summary>
    public void PreReelSetting(SlotSpinResultData previous)
    {
        ArgumentNullException.ThrowIfNull(previous);
        var data = GetConfigData();
        int rows = data.visibleRow + data.bufferRow;
        var column = previous.spin?.window is { } window && reel_index < window.Count ? window[reel_index] : new List<int>();
        var ids = new List<int>(rows);
        for (int i = 0; i < rows && i < column.Count; i++)
        {
            ids.Add(column[i]);
        }
        PlaceSymbols(ids);
        var multipliers = previous.spin?.wildMulti is { } multi && reel_index < multi.Count ? multi[reel_index] : null;
        for (int i = 0; i < list_symbol.Count && i < ids.Count; i++)
        {
            if (list_symbol[i] is Symbol_Alvenor { symbol_id: Consts_Alvenor.SYMBOL_WILD } wild && multipliers is not null && i < multipliers.Count)
            {
                wild.SetWildSkin(ReelWildToSymbolId(multipliers[i]));
            }
        }
    }

    /// <summary>The strip from the reel's place, top first; a free-spin reel's wilds in the reel's colour.</summary>
    public void CommonReelSetting()
    {
        PlaceStrip(checkIds: true);
        if (!isFreeSpinReel)
        {
            return;
        }
        foreach (var symbol in list_symbol)
        {
            if (symbol is Symbol_Alvenor { symbol_id: Consts_Alvenor.SYMBOL_WILD } wild)
            {
                wild.SetWildSkin(GetWildIdByReelIndex());
            }
        }
    }

    /// <summary>Visible tigers idle and visible scatters show their stop effect.</summary>
    public void CheckSymbolState()
    {
        int half = GetConfigData().bufferRow / 2;
        for (int i = half; i < list_symbol.Count - half; i++)
        {
            switch (list_symbol[i])
            {
                case { symbol_id: Consts_Alvenor.SYMBOL_TIGER } tiger:
                    tiger.SetAnimation(Consts_Common.MOTION_IDLE, true);
                    break;
                case Symbol_Alvenor { symbol_id: Consts_Alvenor.SYMBOL_SCATTER } scatter:
                    scatter.ScatterWaitingFx(true);
                    break;
            }
        }
    }

    /// <summary>
    /// A wild placed on the reel sorts on its own; in free spins its inner strip starts: a spinning one cycles
    /// jewels, a result one lands on the jewel of its multiplier (in step with a result wild just below it).
    /// </summary>
    public override void CheckSpiningSymbolAction(Symbol symbol)
    {
        if (symbol is not Symbol_Alvenor { symbol_id: Consts_Alvenor.SYMBOL_WILD } wild)
        {
            return;
        }
        if (wild.canvas is not null)
        {
            wild.canvas.OverrideSorting = true;
        }
        if (SlotSpinStateManager.instance is not { freespin_flag: true })
        {
            return;
        }
        wild.ResetSymbol();
        List<int> list;
        float startY = 0f;
        if (isResult)
        {
            list = new List<int> { GetWildIdByReelIndex(), GetWildId(reel_index, symbol_index), Consts_Alvenor.SYMBOL_WILD_2 };
            if (symbol_index is 2 or 3)
            {
                for (int i = 0; i <= symbol_index - 2 && i < list_symbol.Count; i++)
                {
                    if (list_symbol[i] is Symbol_Alvenor { symbol_id: Consts_Alvenor.SYMBOL_WILD } below)
                    {
                        startY = below.GetWildReelY();
                        break;
                    }
                }
            }
        }
        else
        {
            list = new List<int> { Consts_Alvenor.SYMBOL_WILD_2, GetWildIdByReelIndex(), Consts_Alvenor.SYMBOL_WILD_2 };
        }
        wild.StartSpin(list, list, startY);
    }

    public override void ReleaseSymbolReset(Symbol symbol)
    {
        switch (symbol)
        {
            case Symbol_Alvenor { symbol_id: Consts_Alvenor.SYMBOL_SCATTER } scatter:
                scatter.ScatterWaitingFx(false);
                break;
            case Symbol_Alvenor { symbol_id: Consts_Alvenor.SYMBOL_WILD } wild:
                wild.ResetSymbol();
                break;
        }
    }

    public override void ResultSymbolDepth(Symbol symbol)
    {
    }

    /// <summary>
    /// The skin of the current result's multiplier at a cell, <paramref name="row"/> counted from the bottom buffer
    /// row; the plain wild when the result carries no multiplier there.
    /// </summary>
    public static int GetWildId(int col, int row)
    {
        var multi = SlotResultManager.Instance?.slotResultData.spinResult?.spin?.wildMulti;
        if (multi is null || col < 0 || col >= multi.Count)
        {
            return Consts_Alvenor.SYMBOL_WILD;
        }
        var column = multi[col];
        int index = column.Count - 1 - row;
        return index >= 0 && index < column.Count && column[index] > 1 ? ReelWildToSymbolId(column[index]) : Consts_Alvenor.SYMBOL_WILD;
    }
}
