using System.Globalization;
using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Orvanta;

/// <summary>
/// An Orvanta reel: the window shows one group of 2 to 7 symbols that share its height, with a group of its own size
/// waiting above it. While the reel spins, whole groups scroll through: when the current group has left the window it
/// is hidden (into the cache the machine empties after every reel has stopped), the group above takes its place and a
/// new group of a random size is laid above that. A spin's result is one group as long as the reel's result column,
/// landed with its top symbol on the window's top edge (local y 0; a symbol's y is its top edge).
/// </summary>
public sealed class Reel_Orvanta : Reel_NewGeneration
{
    /// <summary>The group laid above the window, top first.</summary>
    public readonly List<Symbol> list_symbolUp = new();

    // The ids of the group being laid: one list reused, as groups are laid in the frames of a spin.
    private readonly List<int> _groupIds = new();

    /// <summary>The reel gets its window and index from its machine (<see cref="Init"/>), not from its place among its siblings.</summary>
    protected override void OnWake()
    {
    }

    /// <summary>The reel's window (its parent's rectangle) and index, the index added to its name.</summary>
    public void Init(int reelIndex)
    {
        rect = Node.Parent?.Rect;
        reel_index = reelIndex;
        Node.Name = Node.Name + " [" + reelIndex.ToString(CultureInfo.InvariantCulture) + "]";
    }

    /// <summary>The height of a symbol of group <paramref name="group"/>.</summary>
    public static float Height(int group) => Symbol_Orvanta.HeightOf(group);

    /// <summary>
    /// <paramref name="symbolGroup"/> ids from the strip in order from the strip position (wrapping), the position
    /// moving on by one per id. The list is the reel's own, valid until the next group is taken.
    /// </summary>
    public List<int> GetGroupSymbol(int symbolGroup)
    {
        _groupIds.Clear();
        for (int i = 0; i < symbolGroup && list_dummy_data.Count > 0; i++)
        {
            _groupIds.Add(GetSpiningSymbolIndex());
        }
        return _groupIds;
    }

    /// <summary>A group of a random size from the strip, in reverse order.</summary>
    public List<int> GetGroupSymbol()
    {
        GetGroupSymbol(SlotManager_Orvanta.GetRandomGroupSymbol());
        _groupIds.Reverse();
        return _groupIds;
    }

    /// <summary>A group of a random size and one symbol more from the strip, in reverse order (the window's group and the symbol below it).</summary>
    public List<int> GetGroupSymbolInit()
    {
        GetGroupSymbol(SlotManager_Orvanta.GetRandomGroupSymbol() + 1);
        _groupIds.Reverse();
        return _groupIds;
    }

    /// <summary>Lays a group of <paramref name="ids"/> (its size their count) upward from <paramref name="startPos"/> into the group above, top first.</summary>
    public void CreateTopSymbolGroup(float startPos, List<int> ids)
    {
        ArgumentNullException.ThrowIfNull(ids);
        int group = SlotManager_Orvanta.GetGroupSymbolByCount(ids.Count);
        float h = Height(group);
        for (int n = 1; n <= ids.Count; n++)
        {
            if (Lay(ids[n - 1], group, startPos + h * n) is { } symbol)
            {
                list_symbolUp.Add(symbol);
            }
        }
        list_symbolUp.Reverse();
        SetDepthListUp(false);
    }

    /// <summary>The current group (and whatever lies below it) hidden into the cache.</summary>
    public void HideUnusedSymbolGroup()
    {
        foreach (var symbol in list_symbol)
        {
            symbol.SetDepthAndDepthType(Symbol.TypeDepth.UNDER_FRAME, 1);
            symbol.Node.SetActive(false);
            AddCachedRemoveSymbols(symbol);
        }
    }

    /// <summary>The group above becomes the current group (nothing when there is none).</summary>
    public void CopyTopSymbolGroup()
    {
        if (list_symbolUp.Count == 0)
        {
            return;
        }
        list_symbol.Clear();
        list_symbol.AddRange(list_symbolUp);
        list_symbolUp.Clear();
    }

    /// <summary>The symbols in the window by their depths (the group above first), the others at depth 1; all under the frame.</summary>
    public void AllSorting()
    {
        if (list_symbol.Count == 0 && list_symbolUp.Count == 0)
        {
            return;
        }
        var data = GetConfigData();
        int reelDepth = data.GetReelDepth(reel_index);
        int visible = 0;
        Sort(list_symbolUp, data, reelDepth, ref visible);
        Sort(list_symbol, data, reelDepth, ref visible);
    }

    /// <summary>The result depths by position: a symbol in the window by its place, lifted over the frame with <paramref name="isOverflow"/> when its id has an offset; the others at depth 1.</summary>
    public void SetDepthInit(bool isOverflow)
    {
        var data = GetConfigData();
        int reelDepth = data.GetReelDepth(reel_index);
        for (int i = 0; i < list_symbol.Count; i++)
        {
            var symbol = list_symbol[i];
            if (IsVisibleSymbol(symbol))
            {
                int offset = data.GetReelDepthOffset(symbol.symbol_id);
                var layer = isOverflow && offset > 0 ? Symbol.TypeDepth.OVER_FRAME : Symbol.TypeDepth.UNDER_FRAME;
                symbol.SetDepthAndDepthType(layer, reelDepth + offset + i);
            }
            else
            {
                symbol.SetDepthAndDepthType(Symbol.TypeDepth.UNDER_FRAME, 1);
            }
        }
    }

    /// <summary>The group above under the frame at depth 1.</summary>
    public void SetDepthListUp(bool isOverflow)
    {
        foreach (var symbol in list_symbolUp)
        {
            symbol.SetDepthAndDepthType(Symbol.TypeDepth.UNDER_FRAME, 1);
        }
    }

    /// <summary>The symbol stands in the window: its top, in the window's space, at or below the window's top and above its bottom.</summary>
    public bool IsVisibleSymbol(Symbol symbol)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        float y = Node.LocalPosition.Y + symbol.Node.LocalPosition.Y;
        return y <= 0f && y > -(rect?.Rect.Height ?? 0f);
    }

    /// <summary>The group above joins the symbol list (each renamed after its id and place, under the frame); none waits above.</summary>
    public void CombineListSymbolUp()
    {
        for (int i = 0; i < list_symbolUp.Count; i++)
        {
            var symbol = list_symbolUp[i];
            symbol.Node.Name = string.Format(CultureInfo.InvariantCulture, "{0}_{1}(Clone)__i__{2}", "Symbol_Orvanta", symbol.symbol_id, i);
            symbol.SetDepthType(Symbol.TypeDepth.UNDER_FRAME);
            list_symbol.Add(symbol);
        }
        list_symbolUp.Clear();
    }

    /// <summary>
    /// The reel from its strip: a group of a random size above the window; the window's group of a random size from
    /// the top edge down, and the symbol just below it in a size of its own.
    /// </summary>
    public override void CommonReelSetting()
    {
        var above = GetGroupSymbol();
        int groupAbove = SlotManager_Orvanta.GetGroupSymbolByCount(above.Count);
        for (int n = 1; n <= above.Count; n++)
        {
            if (Lay(above[n - 1], groupAbove, Height(groupAbove) * n) is { } symbol)
            {
                list_symbolUp.Add(symbol);
            }
        }
        list_symbolUp.Reverse();
        var window = GetGroupSymbolInit();
        int group = SlotManager_Orvanta.GetGroupSymbolByCount(window.Count - 1);
        for (int k = 0; k < window.Count; k++)
        {
            bool below = k == window.Count - 1;
            if (Lay(window[k], below ? SlotManager_Orvanta.GetRandomGroupSymbol() : group, -k * Height(group)) is { } symbol)
            {
                list_symbol.Add(symbol);
            }
        }
    }

    /// <summary>
    /// The reel from a previous spin: its column (top first) as one group filling the window, a symbol from the strip
    /// below it and a group of a random size above it, as a reel stands after a stop, so the next spin scrolls on
    /// from it.
    /// </summary>
    public override void PreReelSetting(SlotSpinResultData preData)
    {
        ArgumentNullException.ThrowIfNull(preData);
        var window = preData.spin?.window;
        if (window is null || reel_index >= window.Count || window[reel_index] is not { Count: > 0 } column)
        {
            CommonReelSetting();
            return;
        }
        LayColumn(column);
        CreateTopSymbolGroup(0f, GetGroupSymbol());
    }

    /// <summary>The reel's group becomes <paramref name="column"/> (top first, a base result column at the entry into free spins); the group above stays.</summary>
    public void ChangeSymbolByBase(List<int> column)
    {
        ArgumentNullException.ThrowIfNull(column);
        for (int i = list_symbol.Count - 1; i >= 0; i--)
        {
            var old = list_symbol[i];
            list_symbol.RemoveAt(i);
            Release(old);
        }
        LayColumn(column);
        SetDepthInit(false);
    }

    /// <summary>A column (top first) as one group from the window's top down, and a symbol from the strip just below it.</summary>
    private void LayColumn(List<int> column)
    {
        int group = SlotManager_Orvanta.GetGroupSymbolByCount(column.Count);
        float h = Height(group);
        for (int k = 0; k < column.Count; k++)
        {
            if (Lay(column[k], group, -k * h) is { } symbol)
            {
                list_symbol.Add(symbol);
            }
        }
        if (list_dummy_data.Count > 0 && Lay(GetSpiningSymbolIndex(), SlotManager_Orvanta.GetRandomGroupSymbol(), -column.Count * h) is { } below)
        {
            list_symbol.Add(below);
        }
    }

    /// <summary>The result depths by position and the group above under the frame.</summary>
    protected override void AfterLayout()
    {
        SetDepthInit(true);
        SetDepthListUp(false);
    }

    /// <summary>
    /// The result group above the group that waited above the window (which joins the list), bottom row first, each
    /// showing its skeleton; then a group of the result's size above it.
    /// </summary>
    public override void CreateResultSymbol()
    {
        foreach (var symbol in list_symbol)
        {
            symbol.SetDepthAndDepthType(Symbol.TypeDepth.UNDER_FRAME, 1);
        }
        list_symbol.InsertRange(0, list_symbolUp);
        list_symbolUp.Clear();
        float t = list_symbol.Count > 0 ? list_symbol[0].Node.LocalPosition.Y : 0f;
        int group = SlotManager_Orvanta.GetGroupSymbolByCount(list_result_data.Count);
        float h = Height(group);
        for (int k = 0; k < list_result_data.Count; k++)
        {
            if (Lay(list_result_data[k], group, t + h * (k + 1)) is { } symbol)
            {
                symbol.SetSkeletonActive();
                CheckSpiningSymbolAction(symbol);
                ResultSymbolDepth(symbol);
                list_symbol.Insert(0, symbol);
            }
        }
        SetDepthResult(false);
        CreateTopSymbolGroup(list_symbol.Count > 0 ? list_symbol[0].Node.LocalPosition.Y : 0f, GetGroupSymbol(group));
    }

    /// <summary>The result and the symbol just below it stay; the rest is hidden into the cache.</summary>
    protected override int KeptAfterStop => list_result_data.Count + 1;

    /// <summary>The reel back at rest: the group from the window's top down, the group above over it, top first.</summary>
    public override void ResetReelPosition()
    {
        var position = Node.LocalPosition;
        Node.LocalPosition = new Vector3(position.X, origin_pos_y, 0f);
        float a = list_symbol.Count > 0 ? Height(((Symbol_Orvanta)list_symbol[0]).SymbolGroup) : 0f;
        for (int i = 0; i < list_symbol.Count; i++)
        {
            list_symbol[i].Node.LocalPosition = new Vector3(0f, -a * i, 0f);
        }
        for (int i = 0; i < list_symbolUp.Count; i++)
        {
            list_symbolUp[i].Node.LocalPosition = new Vector3(0f, Height(((Symbol_Orvanta)list_symbolUp[i]).SymbolGroup) * (i + 1), 0f);
        }
        list_symbolUp.Reverse();
    }

    /// <summary>While the reel spins: each group that has wholly left the window gives way to the group above, and a new group is laid over that.</summary>
    protected override void OnFrame()
    {
        if (!isMoveReel)
        {
            return;
        }
        while (list_symbol.Count > 0 && list_symbolUp.Count > 0
            && Node.LocalPosition.Y + list_symbol[0].Node.LocalPosition.Y - origin_pos_y <= check_pos_y)
        {
            HideUnusedSymbolGroup();
            var top = list_symbolUp[0];
            CopyTopSymbolGroup();
            CreateTopSymbolGroup(top.Node.LocalPosition.Y, GetGroupSymbol());
        }
        AllSorting();
    }

    /// <summary>A pooled symbol of <paramref name="id"/> in group <paramref name="group"/> at local y <paramref name="y"/>, shown and lit; none without a template.</summary>
    private Symbol? Lay(int id, int group, float y)
    {
        if (Take(id) is not { } symbol)
        {
            return null;
        }
        (symbol as Symbol_Orvanta)?.SetSymbolGroup(group);
        GameUtils.SetParentActive(symbol.Node, Node, 0f, y, 0f, true);
        symbol.Light();
        return symbol;
    }

    private void Sort(List<Symbol> symbols, SlotClientData data, int reelDepth, ref int visible)
    {
        for (int i = 0; i < symbols.Count; i++)
        {
            var symbol = symbols[i];
            if (IsVisibleSymbol(symbol))
            {
                symbol.SetDepthAndDepthType(Symbol.TypeDepth.UNDER_FRAME, reelDepth + data.GetReelDepthOffset(symbol.symbol_id) + visible);
                visible++;
            }
            else
            {
                symbol.SetDepthAndDepthType(Symbol.TypeDepth.UNDER_FRAME, 1);
            }
        }
    }
}
