using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// The 3 × 3 grid of ordinary symbols that stands in for the free spins' big centre reel while the big symbol merges
/// into place: the centre cell shows the big symbol's ordinary form, the others random symbols (or, after a free
/// board, nine coins of the big coin's label); the merge glow plays and the grid gives its symbols back to the pool.
/// </summary>
public sealed class ExpandDummy : Component
{
    /// <summary>The merge effect's child.</summary>
    public const string EffectName = "Fx_S09_MegaCell_Transition";

    /// <summary>How long the merge effect plays, before <see cref="ConfigData_Ironmere.ratioChangeExpand"/>.</summary>
    public const float MergeSeconds = 0.6f;

    /// <summary>The depth of the grid's coins after a free board: over the frame.</summary>
    public const int GoldDepth = 500;

    /// <summary>Random cells draw ids from 0 up to this one (excluded).</summary>
    public const int RandomIds = 8;

    public Node? SFx_MegaCell_TransitionGO;

    /// <summary>The nine cells, column-major (index = column × 3 + row).</summary>
    public readonly List<Node> listSymbolPos = new(9);

    private readonly Random _rng = new();

    protected override void OnWake()
    {
        Reset();
        SFx_MegaCell_TransitionGO?.SetActive(false);
    }

    public void Reset()
    {
        listSymbolPos.Clear();
        for (int col = 0; col < 3; col++)
        {
            for (int row = 0; row < 3; row++)
            {
                if (Node.Find(CellPath(col, row)) is { } cell)
                {
                    listSymbolPos.Add(cell);
                }
            }
        }
        SFx_MegaCell_TransitionGO = Node.Find(EffectName);
    }

    public static string CellPath(int col, int row) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Reel0{col + 1}/Pos0{row + 1}");

    public Node? GetSymbolPos(int col, int row)
    {
        int index = col * 3 + row;
        return col >= 0 && row >= 0 && row < 3 && index < listSymbolPos.Count ? listSymbolPos[index] : null;
    }

    public void OnOffSFX(bool isActive) => SFx_MegaCell_TransitionGO?.SetActive(isActive);

    /// <summary>The centre cell takes the ordinary form of the big centre symbol (a coin keeps its label); none without a template.</summary>
    public Symbol? SetCenterSymbol(Symbol symbol)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        var small = Place(GetSymbolPos(1, 1), symbol.symbol_id - Consts_Ironmere.BIG_NUMBER);
        if (small is Symbol_Ironmere_Cash coin && symbol is Symbol_Ironmere_Cash big)
        {
            coin.SetCashText(big.Multi);
        }
        return small;
    }

    /// <summary>Every cell but the centre takes a random ordinary symbol.</summary>
    public void SetDummySymbol()
    {
        for (int i = 0; i < listSymbolPos.Count; i++)
        {
            if (i != 4)
            {
                Place(listSymbolPos[i], _rng.Next(0, RandomIds));
            }
        }
    }

    /// <summary>All nine cells take a coin of the big coin's label, over the frame.</summary>
    public void SetDummySymbolGold(string cashMulti)
    {
        for (int i = 0; i < listSymbolPos.Count; i++)
        {
            if (Place(listSymbolPos[i], Consts_Ironmere.SYMBOL_CASH) is Symbol_Ironmere_Cash coin)
            {
                coin.SetCashText(cashMulti);
                coin.SetDepthAndDepthType(Symbol.TypeDepth.OVER_FRAME, GoldDepth);
            }
        }
    }

    /// <summary>The merge: its sound, the effect restarted; after its length the grid is cleared and <paramref name="OnFinisehd"/> called.</summary>
    public void PlayExpand(Action? OnFinisehd)
    {
        float t = new ConfigData_Ironmere().ratioChangeExpand * MergeSeconds;
        SM_Iron.Instance?.PlaySFXExtra(SlotManager_Ironmere.EXTRA_CLIP.EffectSymbolMegaChange);
        OnOffSFX(false);
        OnOffSFX(true);
        StartRoutine(CommonCallback.SetTimeout(() =>
        {
            AllClearSymbol();
            OnOffSFX(false);
            OnFinisehd?.Invoke();
        }, t));
    }

    /// <summary>Every cell's symbol goes back to the pool.</summary>
    public void AllClearSymbol()
    {
        var pool = SymbolPoolManager.Instance;
        foreach (var cell in listSymbolPos)
        {
            if (cell.ChildCount == 0 || cell.GetChild(0).GetComponent<Symbol>() is not { IsDestroyed: false } symbol)
            {
                continue;
            }
            symbol.ResetAnimation();
            pool?.ReleaseSymbolAfterReset(symbol);
        }
    }

    /// <summary>Whether a cell holds a symbol.</summary>
    public int FilledCells => listSymbolPos.Count(cell => cell.ChildCount > 0 && cell.GetChild(0).ActiveSelf);

    private static Symbol? Place(Node? cell, int id)
    {
        if (cell is null || SymbolPoolManager.Instance is not { } pool)
        {
            return null;
        }
        // A cell holds one symbol: one left from an earlier preparation goes back first.
        while (cell.ChildCount > 0 && cell.GetChild(0).GetComponent<Symbol>() is { } old)
        {
            old.ResetAnimation();
            pool.ReleaseSymbolAfterReset(old);
        }
        if (pool.GetSymbolOff(id) is not { } symbol)
        {
            return null;
        }
        GameUtils.SetParentActive(symbol.Node, cell, 0f, 0f, 0f, true);
        symbol.Light();
        symbol.SetDepthAndDepthType(Symbol.TypeDepth.UNDER_FRAME, SlotReelSetLayout.FrameSortingOrder - 10);
        symbol.RefreshSkeleton();
        return symbol;
    }
}
