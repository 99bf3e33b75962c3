using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Esparon;

/// <summary>
/// The free-spin wild overlay of one reel: wild symbols held by visible row, drawn over the reel's own symbols.
/// Gooey wilds stay for the whole round (they slide to the top rows of each new column, a new one plays its
/// appear effect when its reel stops, marked until then by depth -1); heat wilds live for one spin (added
/// hidden, revealed one by one, handed to the reel before the next spin).
/// </summary>
public sealed class Reel_EsparFreeSpinWild : Component
{
    public const string HeatSound = "EffectSymbolWildHeat";
    public const float MoveSeconds = 0.2f;

    public readonly SortedDictionary<int, Symbol_Esparon> dic_wild_symbol = new();
    public int reel_index;

    protected override void OnWake()
    {
        dic_wild_symbol.Clear();
        reel_index = ReelNumber.Take(Node, static sibling => sibling.GetComponent<Reel_EsparFreeSpinWild>() is not null);
    }

    public bool NewGooeyWildSymbol(int row) => dic_wild_symbol.TryGetValue(row, out var wild) && wild.depth == -1;

    public Symbol_Esparon? GetSymbolTrim(int row) => dic_wild_symbol.TryGetValue(row, out var wild) ? wild : null;

    public bool EnableMoveSymbol()
    {
        foreach (var wild in dic_wild_symbol.Values)
        {
            if (wild.depth >= 0)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Takes in the result's wilds on rows not held yet, behind the spinning reel (depth -1) until the reel stops.</summary>
    public void AddGooeyWildSymbol()
    {
        var column = Column();
        for (int row = 0; row < column.Count; row++)
        {
            if (column[row] != Consts_Esparon.SYMBOL_WILD || dic_wild_symbol.ContainsKey(row) || Take(row, column.Count) is not { } wild)
            {
                continue;
            }
            wild.SetDepthAndDepthType(Symbol.TypeDepth.UNDER_FRAME, -1);
            wild.Node.SetActive(true);
            dic_wild_symbol[row] = wild;
        }
    }

    /// <summary>At a reel stop: the reel's symbols under the held wilds hidden, the wilds on their depths (a new gooey wild bursts in).</summary>
    public void ShowGooeyWildSymbol()
    {
        foreach (var (row, wild) in dic_wild_symbol)
        {
            var under = Machine?.GetResultSymbol(reel_index, row);
            under?.Node.SetActive(false);
            if (wild.depth == -1)
            {
                wild.ShowWildAppearEffect();
            }
            wild.SetDepthAndDepthType(Symbol.TypeDepth.OVER_FRAME, Math.Max(0, under?.depth ?? 0));
        }
    }

    public void HeatWildSymbolDepth() => ShowGooeyWildSymbol();

    /// <summary>A hidden heat wild for the result's wild at <paramref name="row"/>.</summary>
    public void AddHeatWildSymbol(int row)
    {
        var column = Column();
        if (row < 0 || row >= column.Count || dic_wild_symbol.ContainsKey(row) || Take(row, column.Count) is not { } wild)
        {
            return;
        }
        int reelDepth = SlotClientDataManager.Get().GetReelDepth(reel_index);
        int overlayDepth = SlotClientDataManager_Esparon.GetInstance()?.configData.free_wild_depth ?? 400;
        wild.SetDepthAndDepthType(Symbol.TypeDepth.OVER_FRAME, row + 10 * reelDepth + overlayDepth);
        wild.Node.SetActive(false);
        dic_wild_symbol[row] = wild;
    }

    public void ShowHeatWildSymbol(int row)
    {
        if (!dic_wild_symbol.TryGetValue(row, out var wild))
        {
            return;
        }
        wild.Node.SetActive(true);
        wild.Node.TweenScale(new Vector3(1.2f), 0.1f).SetEase(Ease.InExpo).OnComplete(() =>
        {
            wild.ShowWildAppearEffect();
            SlotSoundManager.Instance?.PlaySFX(HeatSound, false, 1f, false, 10f);
            wild.Node.TweenScale(Vector3.One, 0.1f).SetEase(Ease.InExpo).OnComplete(() => Tweens.Kill(wild.Node));
        });
    }

    public void HideHeatWildOriginSymbol()
    {
        foreach (int row in dic_wild_symbol.Keys)
        {
            Machine?.GetResultSymbol(reel_index, row)?.Node.SetActive(false);
        }
    }

    public void SpinBeforeCheck()
    {
        if (SlotManager_Esparon.IsGooeyChiliWild)
        {
            ClearGooeyWinFx();
        }
        else if (SlotManager_Esparon.IsHeatChiliWild)
        {
            ClearSymbol();
        }
    }

    public void ClearGooeyWinFx()
    {
        foreach (var wild in dic_wild_symbol.Values)
        {
            wild.HideWildStopEffect();
            wild.HideWildWinEffect();
        }
    }

    /// <summary>Hands every held wild to the reel in place of its result symbol and empties the overlay.</summary>
    public void ClearSymbol()
    {
        var machine = Machine;
        foreach (var (row, wild) in dic_wild_symbol)
        {
            wild.HideWildStopEffect();
            wild.HideWildWinEffect();
            wild.SetDepthAndDepthType(Symbol.TypeDepth.UNDER_FRAME, 1);
            if (machine is not null)
            {
                machine.FreeSpinWildChange(wild, new Cell(reel_index, row));
            }
        }
        dic_wild_symbol.Clear();
    }

    /// <summary>The held wilds, in row order, held anew at rows 0, 1, ... of the new column, resized and re-multiplied; a wild that moves slides there with its trail.</summary>
    public void RePositionSymbol()
    {
        var column = Column();
        var multi = Multipliers();
        var wilds = new List<Symbol_Esparon>(dic_wild_symbol.Values);
        dic_wild_symbol.Clear();
        for (int k = 0; k < wilds.Count; k++)
        {
            var wild = wilds[k];
            dic_wild_symbol[k] = wild;
            int count = Math.Max(column.Count, wilds.Count);
            wild.SetSymbolInfo(count, true, multi is not null && k < multi.Count ? multi[k] : wild.wild_multiple);
            wild.HideWildStopEffect();
            float to = k * -wild.GetHeight();
            if (MathF.Abs(wild.Node.LocalPosition.Y - to) < 0.01f)
            {
                continue;
            }
            wild.ShowWildTrailEffect();
            wild.Node.TweenLocalMoveY(to, MoveSeconds).OnComplete(() =>
            {
                Tweens.Kill(wild.Node);
                wild.SetGooeyWildAnimation();
                wild.HideWildTrailEffect();
            });
        }
    }

    private Symbol_Esparon? Take(int row, int count)
    {
        if (SymbolPoolManager.Instance?.GetSymbolOff(Consts_Esparon.SYMBOL_WILD) is not Symbol_Esparon wild)
        {
            return null;
        }
        var multi = Multipliers();
        GameUtils.SetParentActive(wild.Node, Node, 0f, 0f, 0f, true);
        wild.SetSymbolInfo(count, true, multi is not null && row < multi.Count ? multi[row] : 1);
        wild.Node.LocalPosition = new Vector3(0f, row * -wild.GetHeight(), 0f);
        return wild;
    }

    private List<int> Column() => SlotResultManager.Instance?.slotResultData.spinResult?.spinInfo?.GetReelTrim(reel_index) ?? new List<int>();

    private List<int>? Multipliers() =>
        SlotResultManager.Instance?.slotResultData.spinResult?.spinInfo?.wildMultiTrim is { } multi && reel_index < multi.Count ? multi[reel_index] : null;

    private static ReelMachine_Esparon? Machine => SlotManager_Base.Instance?.GetReelMachine as ReelMachine_Esparon;
}
