/*
 * Works out where each item of a recycling list lies and keeps views only for the items in the
 * viewport. SetCount sizes the length table, where unmeasured items count with a default length,
 * and EnsureStarts sums it into start positions when _startsDirty is set. UpdateShown turns the
 * scroll offset into an index range, recycles and requests views to match, measures them and
 * places them. Code that changes a length or the count must set _startsDirty before positions are
 * read again.
 */
using System.Numerics;

namespace Cardlume.Engine;

/// <summary>Layout facet: item starts along the list, the content's length and which indices are in view.</summary>
public sealed partial class LoopListView
{
    private Node ViewNode => _scroll?.Viewport is { } v && v.IsLive() ? v : Node;

    private float ViewLength => IsVertical ? ViewNode.Rect.Size.Y : ViewNode.Rect.Size.X;

    /// <summary>
    /// Includes the spacing after the last item, which ApplyContentLength and MaxOffset take off
    /// again.
    /// </summary>
    private float TotalLength
    {
        get
        {
            EnsureStarts();
            return _count == 0 ? 0f : _starts[_count - 1] + LengthAt(_count - 1);
        }
    }

    /// <summary>Anchors the content at the list's start edge, stretched across.</summary>
    private void PlaceContent(Node content)
    {
        var rect = content.Rect;
        switch (Arrangement)
        {
            case LoopListViewArrangement.TopToBottom:
                rect.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
                rect.Pivot = new Vector2(0.5f, 1f);
                break;
            case LoopListViewArrangement.BottomToTop:
                rect.SetAnchors(new Vector2(0f, 0f), new Vector2(1f, 0f));
                rect.Pivot = new Vector2(0.5f, 0f);
                break;
            case LoopListViewArrangement.LeftToRight:
                rect.SetAnchors(new Vector2(0f, 0f), new Vector2(0f, 1f));
                rect.Pivot = new Vector2(0f, 0.5f);
                break;
            default:
                rect.SetAnchors(new Vector2(1f, 0f), new Vector2(1f, 1f));
                rect.Pivot = new Vector2(1f, 0.5f);
                break;
        }
        // Zero across the list means as wide as the parent, because the anchors are stretched
        // there; the length along the list is set by ApplyContentLength.
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>
    /// Negative counts become 0. The tables at least double when they grow, so 10 slots asked to
    /// hold 12 become 20, and both keep the same size because they share an index.
    /// </summary>
    private void SetCount(int count)
    {
        count = Math.Max(0, count);
        if (_lengths.Length < count)
        {
            int old = _lengths.Length;
            Array.Resize(ref _lengths, Math.Max(count, old * 2));
            Array.Resize(ref _starts, _lengths.Length);
            Array.Fill(_lengths, -1f, old, _lengths.Length - old);
        }
        // Forgets the lengths of dropped items, so that if the list grows again those indices
        // start from the default length.
        for (int i = count; i < _count; i++)
        {
            _lengths[i] = -1f;
        }
        _count = count;
        _startsDirty = true;
        ApplyContentLength();
    }

    /// <summary>
    /// A negative entry means not measured yet. A measured entry already contains padding and
    /// spacing, so spacing is added only to the default.
    /// </summary>
    private float LengthAt(int index)
    {
        float length = _lengths[index];
        return length < 0f ? _defaultLength + ItemSpacing : length;
    }

    /// <summary>
    /// Running sum of the lengths: 110, 60 and 110 give starts 0, 110 and 170.
    /// </summary>
    private void EnsureStarts()
    {
        if (!_startsDirty)
        {
            return;
        }
        float at = 0f;
        for (int i = 0; i < _count; i++)
        {
            _starts[i] = at;
            at += LengthAt(i);
        }
        _startsDirty = false;
    }

    private void ApplyContentLength()
    {
        if (_scroll?.Content is not { } content)
        {
            return;
        }
        // The last item's spacing is not part of the content.
        float total = MathF.Max(0f, TotalLength - (_count > 0 ? ItemSpacing : 0f));
        var size = content.Rect.SizeDelta;
        // The content's anchors coincide along the list, so its size delta there is its length;
        // PlaceContent has to set them up first.
        var wanted = IsVertical ? new Vector2(0f, total) : new Vector2(total, 0f);
        if (size != wanted)
        {
            content.Rect.SizeDelta = wanted;
        }
    }

    /// <summary>How far the content is scrolled from its start, in units (0 at the start).</summary>
    private float Offset()
    {
        // The content moves against the scroll direction, for example up (positive y) in a
        // top-to-bottom list, so the sign is chosen to make the offset grow towards the end.
        var p = ScrollRect.Content!.Rect.AnchoredPosition;
        return Arrangement switch
        {
            LoopListViewArrangement.TopToBottom => p.Y,
            LoopListViewArrangement.BottomToTop => -p.Y,
            LoopListViewArrangement.LeftToRight => -p.X,
            _ => p.X,
        };
    }

    /// <summary>
    /// Inverse of Offset, with the same signs. It doesn't clamp; MaxOffset gives the upper limit.
    /// </summary>
    private void SetOffset(float offset)
    {
        var rect = ScrollRect.Content!.Rect;
        var p = rect.AnchoredPosition;
        p = Arrangement switch
        {
            LoopListViewArrangement.TopToBottom => p with { Y = offset },
            LoopListViewArrangement.BottomToTop => p with { Y = -offset },
            LoopListViewArrangement.LeftToRight => p with { X = -offset },
            _ => p with { X = offset },
        };
        if (rect.AnchoredPosition != p)
        {
            rect.AnchoredPosition = p;
        }
    }

    /// <summary>
    /// Three items of 100 with spacing 10 in a view of 200 give 330 - 10 - 200 = 120; content
    /// shorter than the view gives 0.
    /// </summary>
    private float MaxOffset() => MathF.Max(0f, TotalLength - ItemSpacing - ViewLength);

    /// <summary>The first index whose item ends after the offset.</summary>
    private int IndexAt(float offset)
    {
        EnsureStarts();
        // Binary search over ascending ends. With starts 0, 110 and 220 and offset 110, item 0
        // ends exactly at 110 and is passed over, giving 1. An offset beyond the end gives the
        // last index, and an empty list gives 0.
        int lo = 0, hi = _count - 1;
        while (lo < hi)
        {
            int mid = (lo + hi) / 2;
            if (_starts[mid] + LengthAt(mid) <= offset)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }
        return lo;
    }

    /// <summary>Recycles views that left the viewport, asks for those that came in, places them all.</summary>
    private void UpdateShown()
    {
        if (!IsInitialized || _scroll?.Content is null)
        {
            return;
        }
        // The second pass repeats the range search with measured lengths, since items shorter than
        // assumed can let more into view. Two passes bound the work per call.
        for (int pass = 0; pass < 2; pass++)
        {
            EnsureStarts();
            float offset = Offset();
            float end = offset + ViewLength;
            int first = _count == 0 ? 0 : IndexAt(offset);
            // Starts as an empty range, so an empty list recycles every view and requests none.
            int last = first - 1;
            while (last + 1 < _count && _starts[last + 1] < end)
            {
                last++;
            }
            // Runs backwards because RemoveAt shifts the later entries. Recycling comes before the
            // requests, so the views that left are already in their pools when the provider is
            // called.
            for (int i = _views.Count - 1; i >= 0; i--)
            {
                var item = _views[i];
                if (!item.IsLive() || item.ItemIndex < first || item.ItemIndex > last || item.ItemIndex >= _count)
                {
                    if (item.IsLive())
                    {
                        Recycle(item);
                    }
                    _views.RemoveAt(i);
                }
            }
            for (int index = first; index <= last; index++)
            {
                if (IndexOfShown(index) < 0)
                {
                    Request(index);
                }
            }
            if (!MeasureShown())
            {
                break;
            }
            // A view longer or shorter than assumed moves the ones after it: place again.
            _startsDirty = true;
            ApplyContentLength();
        }
        PlaceShown();
    }

    /// <summary>
    /// Returns the position in _views, not the item index, or -1 when the item has no view.
    /// </summary>
    private int IndexOfShown(int index)
    {
        for (int i = 0; i < _views.Count; i++)
        {
            if (_views[i].ItemIndex == index)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>
    /// If the provider throws or returns null or a dead item, the index stays without a view and
    /// keeps its assumed length. It is asked for again on the next pass or update while it is in
    /// range.
    /// </summary>
    private void Request(int index)
    {
        LoopListViewItem? item = null;
        try
        {
            item = _provider!(this, index);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"List view \"{Node.GetPath()}\" item {index}");
        }
        if (item is null || !item.IsLive())
        {
            return;
        }
        item.ItemIndex = index;
        item.ParentListView = this;
        if (item.Node.Parent != ScrollRect.Content)
        {
            item.Node.SetParent(ScrollRect.Content, false);
        }
        // Keep the shown views in index order.
        int at = _views.Count;
        // With 3 and 4 shown, scrolling back to 2 inserts it at position 0.
        while (at > 0 && _views[at - 1].ItemIndex > index)
        {
            at--;
        }
        _views.Insert(at, item);
    }

    /// <summary>Stores the shown views' real lengths; true when one differs from what was assumed.</summary>
    private bool MeasureShown()
    {
        bool changed = false;
        for (int i = 0; i < _views.Count; i++)
        {
            var item = _views[i];
            float length = LengthOf(item.Node) + item.Padding + ItemSpacing;
            int index = item.ItemIndex;
            // Compared before the entry is overwritten. With default 100 and spacing 10, a view of
            // 150 without padding gives 160 against 110, a change; differences up to 0.01 don't
            // trigger another pass.
            changed |= MathF.Abs(LengthAt(index) - length) > 0.01f;
            _lengths[index] = length;
        }
        return changed;
    }

    private void PlaceShown()
    {
        // Needed because the second pass may have left the starts dirty.
        EnsureStarts();
        for (int i = 0; i < _views.Count; i++)
        {
            var item = _views[i];
            var rect = item.Node.Rect;
            float start = _starts[item.ItemIndex];
            Vector2 anchor, pivot, position;
            // Anchor and pivot sit on the same start edge, so the position is just the item's
            // start, negated where the list runs down or to the left.
            switch (Arrangement)
            {
                case LoopListViewArrangement.TopToBottom:
                    anchor = pivot = new Vector2(0.5f, 1f);
                    position = new Vector2(0f, -start);
                    break;
                case LoopListViewArrangement.BottomToTop:
                    anchor = pivot = new Vector2(0.5f, 0f);
                    position = new Vector2(0f, start);
                    break;
                case LoopListViewArrangement.LeftToRight:
                    anchor = pivot = new Vector2(0f, 0.5f);
                    position = new Vector2(start, 0f);
                    break;
                default:
                    anchor = pivot = new Vector2(1f, 0.5f);
                    position = new Vector2(-start, 0f);
                    break;
            }
            if (rect.AnchorMin != anchor || rect.AnchorMax != anchor || rect.Pivot != pivot)
            {
                // Read before the anchors change, then written back as the size delta, which
                // equals the size once both anchors coincide. Without this, a stretched item would
                // change size.
                var size = rect.Size;
                rect.SetAnchors(anchor, anchor);
                rect.Pivot = pivot;
                rect.SizeDelta = size;
            }
            if (rect.AnchoredPosition != position)
            {
                rect.AnchoredPosition = position;
            }
        }
    }

    /// <summary>
    /// Hides the view and stores it under its template name. The caller must take it out of _views,
    /// or a pooled view would still count as shown.
    /// </summary>
    private void Recycle(LoopListViewItem item)
    {
        item.ItemIndex = -1;
        item.Node.SetActive(false);
        if (!_pools.TryGetValue(item.TemplateName, out var pool))
        {
            pool = new Stack<LoopListViewItem>();
            _pools[item.TemplateName] = pool;
        }
        pool.Push(item);
    }

    /// <summary>
    /// Empties the shown set but keeps the measured lengths; dead views are dropped without being
    /// pooled.
    /// </summary>
    private void RecycleAll()
    {
        for (int i = 0; i < _views.Count; i++)
        {
            if (_views[i].IsLive())
            {
                Recycle(_views[i]);
            }
        }
        _views.Clear();
    }

    private float LengthOf(Node node)
    {
        var size = node.Rect.Size;
        return IsVertical ? size.Y : size.X;
    }
}
