using Cardlume.SlotEngine;

namespace Cardlume.Slots.Fernhollow;

/// <summary>
/// One Fernhollow reel of five symbols (a hidden row, the three visible rows, a hidden row). In bought free spins
/// the middle reels (1 to 3) show the wild 9 as the golden wild 11, strip and result alike, and every golden wild
/// lights the gold band on its own cell and the cells next to it. Its opening layout is the saved spin's five
/// symbols (the free-spin reel the last result, the base reel the last base window), else its strip from a random place.
/// </summary>
public sealed partial class Reel_Fernhollow : Reel_Base
{
    /// <summary>The buffer rows lie at depth 2 after a stop.</summary>
    protected override int BufferRowDepth => 2;

    /// <summary>The result symbols of the current spin are laid out; the reel machine clears it before a spin.</summary>
    public bool IsCreatedResultSymbol { get; set; }

    /// <summary>This reel shows golden wilds: a middle reel in bought free spins.</summary>
    public bool GetIsWildGolden() =>
        IsMiddleReel && SlotSpinStateManager.instance is { freespin_flag: true } && SlotSpinStateManager_Fernhollow.GetInstance() is { IsFreeSpinGoldenWild: true };

    private bool IsMiddleReel => reel_index is >= 1 and <= 3;

    public static bool CheckWildSymbol(int id) => id is Consts_Fernhollow.SYMBOL_WILD or Consts_Fernhollow.SYMBOL_WILD_GOLDEN;

    /// <summary>The wild 9 on a middle reel becomes the golden 11 when <paramref name="golden"/> says so (by default: this reel shows golden wilds).</summary>
    public int ChangeIdGoldenWild(int symbolId, Func<bool>? golden = null) =>
        symbolId == Consts_Fernhollow.SYMBOL_WILD && IsMiddleReel && (golden?.Invoke() ?? GetIsWildGolden())
            ? Consts_Fernhollow.SYMBOL_WILD_GOLDEN
            : symbolId;

    public override int CheckSymbolId(int symbolId) => ChangeIdGoldenWild(symbolId);

    /// <summary>The strip replaces the last one (a new rule parse does not add a second copy) and the reel starts at a random place on it.</summary>
    public override void SetDummySymbol()
    {
        list_dummy_data = new List<int>(GetConfigData().DummySymbolByReelIndex(reel_index) ?? new List<int>());
        int count = list_dummy_data.Count;
        symbol_index = count > 1 ? ReelSpinBehaviors.random.Next(0, count) : 0;
    }

    public override void CheckSpiningSymbolAction(Symbol symbol)
    {
        if (symbol is Symbol_Fernhollow fern && GetIsWildGolden() && CheckWildSymbol(fern.symbol_id))
        {
            fern.SetActiveGoldBG(BG_TYPE.MIDDLE);
        }
    }

    public override void ReleaseSymbolReset(Symbol symbol) => (symbol as Symbol_Fernhollow)?.ReleaseSymbolReset();

    /// <summary>A reel set shown for the first time after the rules came lays itself out from the spin that brought it on.</summary>
    protected override void OnShow()
    {
        base.OnShow();
        LayOutOnFirstShow(PreReelSetting);
    }

    public override void InitReel()
    {
        var previous = ReelLayOut.Start(this);
        if (previous?.spinInfo is C_SlotSpinData_FH)
        {
            PreReelSetting(previous);
        }
        else
        {
            CommonReelSetting();
        }
        SetDepthResult(true);
        SetOffSymbol();
    }

    /// <summary>
    /// The saved spin's five symbols of this reel, top first; a bought spin's wilds golden on a middle free-spin
    /// reel. A reel outside that window lays out nothing.
    /// </summary>
    public void PreReelSetting(SlotSpinResultData previous)
    {
        ArgumentNullException.ThrowIfNull(previous);
        var view = previous.spinInfo as C_SlotSpinData_FH ?? (previous.spin is { } spin ? new C_SlotSpinData_FH(spin) : null);
        if (view is null || reel_index >= view.windowCenter.Count)
        {
            return;
        }
        bool mega = isFreeSpinReel && previous.freeSpinPrice > 0;
        var ids = new List<int>(view.windowCenter[reel_index].Count);
        foreach (int id in view.windowCenter[reel_index])
        {
            ids.Add(ChangeIdGoldenWild(id, () => mega));
        }
        PlaceSymbols(ids);
        if (mega)
        {
            SetAllOnGoldWildBG();
        }
    }

    /// <summary>The strip from the reel's place, top first.</summary>
    public void CommonReelSetting()
    {
        PlaceStrip(checkIds: true);
    }

    /// <summary>The result ids go golden like the strip's before the engine lays them out; then the band and the cells.</summary>
    public override void CreateResultSymbol()
    {
        for (int i = 0; i < list_result_data.Count; i++)
        {
            list_result_data[i] = ChangeIdGoldenWild(list_result_data[i]);
        }
        base.CreateResultSymbol();
        var data = SlotClientDataManager.Get();
        int count = Math.Min(data.bufferRow + data.visibleRow, list_symbol.Count);
        for (int row = 0; row < count; row++)
        {
            if (list_symbol[row] is not Symbol_Fernhollow symbol)
            {
                continue;
            }
            if (row == 0 || row > data.visibleRow)
            {
                continue;
            }
            symbol.SetColumnAndRow(reel_index, row);
        }
        if (GetIsWildGolden())
        {
            SetResultGoldWildBG(list_symbol.GetRange(0, count));
        }
        IsCreatedResultSymbol = true;
    }

    /// <summary>The golden wilds' ids on this reel's symbols (only the id: the look changes at the next layout).</summary>
    public void SetChangeIdGoldenWild()
    {
        foreach (var symbol in list_symbol)
        {
            symbol.symbol_id = ChangeIdGoldenWild(symbol.symbol_id, static () => true);
        }
    }

    /// <summary>The ids of every symbol on the reel, top first.</summary>
    public List<int> GetListSymbolIDs() => list_symbol.ConvertAll(static symbol => symbol.symbol_id);

    /// <summary>
    /// On a middle reel, every wild lights the band's middle piece on its cell and the two cells on either side of
    /// it; a lit run starts with the top piece and ends with the bottom one.
    /// </summary>
    public void SetAllOnGoldWildBG()
    {
        if (!IsMiddleReel)
        {
            return;
        }
        int n = list_symbol.Count;
        var types = new BG_TYPE[n];
        for (int i = 0; i < n; i++)
        {
            if (!CheckWildSymbol(list_symbol[i].symbol_id))
            {
                continue;
            }
            for (int j = Math.Max(0, i - 2); j <= Math.Min(n - 1, i + 2); j++)
            {
                types[j] = BG_TYPE.MIDDLE;
            }
        }
        for (int i = 0; i < n; i++)
        {
            if (types[i] == BG_TYPE.NONE || CheckWildSymbol(list_symbol[i].symbol_id))
            {
                continue;
            }
            if (i == 0 || types[i - 1] == BG_TYPE.NONE)
            {
                types[i] = BG_TYPE.UP;
            }
            else if (i == n - 1 || types[i + 1] == BG_TYPE.NONE)
            {
                types[i] = BG_TYPE.DOWN;
            }
        }
        for (int i = 0; i < n; i++)
        {
            if (list_symbol[i] is Symbol_Fernhollow symbol)
            {
                if (types[i] == BG_TYPE.NONE)
                {
                    symbol.SetOffActiveRoot();
                }
                else
                {
                    symbol.SetActiveGoldBG(types[i]);
                }
            }
        }
    }

    /// <summary>Hides the gold band on every symbol of the reel.</summary>
    public void SetOffGoldenBG()
    {
        foreach (var symbol in list_symbol)
        {
            (symbol as Symbol_Fernhollow)?.SetOffActiveRoot();
        }
    }
}
