using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Morvath;

public sealed partial class Reel_Morvath
{
    /// <summary>A Morvath symbol lifted over the reel frame (it may overflow it).</summary>
    public void ForcedOverFrame(Symbol? symbol) => (symbol as Symbol_Morvath)?.SetForcedOverFrame();

    /// <summary>The symbol in visible row 0 lifted once for every entry of <paramref name="arrCheckIds"/> that is its id.</summary>
    public void ForcedOverFrame(int[] arrCheckIds)
    {
        ArgumentNullException.ThrowIfNull(arrCheckIds);
        if (GetSymbolTrim(0) is not { } symbol)
        {
            return;
        }
        foreach (int id in arrCheckIds)
        {
            if (id == symbol.symbol_id)
            {
                ForcedOverFrame(symbol);
            }
        }
    }

    public void ForcedBonusSymbolOverLine()
    {
        if (GetSymbolBonus() is { symbol_id: Consts_Morvath.BONUS } bonus)
        {
            bonus.SetDepthType(Symbol.TypeDepth.OVER_LINE);
        }
    }

    public void ForcedPowerSymbolOverLine()
    {
        if (GetSymbolPower() is { symbol_id: Consts_Morvath.POWER } power)
        {
            power.SetDepthType(Symbol.TypeDepth.OVER_LINE);
        }
    }

    /// <summary>The first visible bonus symbol; else the last symbol looked at; none for a column of fewer than 3.</summary>
    public Symbol? GetSymbolBonus() => FirstInWindow(Consts_Morvath.BONUS);

    /// <summary>The first visible power symbol; else the last symbol looked at; none for a column of fewer than 3.</summary>
    public Symbol? GetSymbolPower() => FirstInWindow(Consts_Morvath.POWER);

    private Symbol? FirstInWindow(int id)
    {
        if (list_symbol.Count < 3)
        {
            return null;
        }
        Symbol? last = null;
        for (int i = 1; i <= list_symbol.Count - 2; i++)
        {
            last = list_symbol[i];
            if (last.symbol_id == id)
            {
                return last;
            }
        }
        return last;
    }

    public void ForcedAllOffFX(Symbol? symbol) => (symbol as Symbol_Morvath)?.ForcedAllOffFX();

    /// <summary>The skeleton-event effects of every symbol of the reel off.</summary>
    public void OffAllEffectWildSymbol()
    {
        for (int i = 0; i < list_symbol.Count; i++)
        {
            ForcedAllOffFX(list_symbol[i]);
        }
    }

    /// <summary>Every visible symbol of the id lit and playing <paramref name="aniName"/>; 0.5 when none matched, else the last one's animation length.</summary>
    public float PlayWinSymbolTrim(int symbolId, string aniName, bool isAniLoop, Action<Symbol>? OnExtra)
    {
        Symbol? matched = null;
        for (int i = 1; i <= list_symbol.Count - 2; i++)
        {
            var symbol = list_symbol[i];
            if (symbol.symbol_id != symbolId)
            {
                continue;
            }
            symbol.Light();
            symbol.SetAnimation(aniName, isAniLoop);
            OnExtra?.Invoke(symbol);
            matched = symbol;
        }
        return matched is null ? 0.5f : matched.GetAnimationDuration(aniName);
    }

    /// <summary>The reel's bonus symbols and the base machine's mega wilds play "win": the longer time.</summary>
    public float PlayBonusDirection() =>
        MathF.Max(PlayWinSymbolTrim(Consts_Morvath.BONUS, Consts_Common.MOTION_WIN, false, null), SM_Morvath.Instance?.ReelMachine_Base?.AllPlayWinMegaWild() ?? 0f);

    /// <summary>
    /// A free-spin reel takes the base reel's result: its own mega wilds, column and up dummies go back to the pool;
    /// the base column (top first, buffer rows included; a bonus shown as the power symbol) is laid at the places its
    /// own symbols had, and the base reel's up dummies are copied above it.
    /// </summary>
    public void ChangeSymbolByBase(IReadOnlyList<int> windowTrim, IReadOnlyList<Symbol> listUpDummySymbols)
    {
        ArgumentNullException.ThrowIfNull(windowTrim);
        ArgumentNullException.ThrowIfNull(listUpDummySymbols);
        ReleaseMegaWilds(listMegaWildResultSymbols);
        ReleaseMegaWilds(listMegaWildDummy);
        var places = new List<Vector2>(list_symbol.Count);
        foreach (var symbol in list_symbol)
        {
            places.Add(new Vector2(symbol.Node.LocalPosition.X, symbol.Node.LocalPosition.Y));
            Release(symbol);
        }
        foreach (var symbol in listUpDummyGOs)
        {
            Release(symbol);
        }
        list_symbol.Clear();
        listUpDummyGOs.Clear();
        for (int index = windowTrim.Count - 1; index >= 0; index--)
        {
            int id = windowTrim[index] == Consts_Morvath.BONUS ? Consts_Morvath.POWER : windowTrim[index];
            var place = index < places.Count ? places[index] : Vector2.Zero;
            if (Place(id, place.X, place.Y, 0f, disguise: false) is not { } symbol)
            {
                continue;
            }
            symbol.Light();
            ForcedAllOffFX(symbol);
            list_symbol.Insert(0, symbol);
        }
        SetDepthResult(false);
        for (int i = 0; i < listUpDummySymbols.Count; i++)
        {
            if (Place(listUpDummySymbols[i].symbol_id, 0f, listUpDummySymbols[i].Node.LocalPosition.Y, 0f, disguise: false) is not { } symbol)
            {
                continue;
            }
            symbol.Light();
            symbol.SetDepthAndDepthType(Symbol.TypeDepth.UNDER_FRAME, 40 - i);
            ForcedAllOffFX(symbol);
            listUpDummyGOs.Add(symbol);
        }
    }
}
