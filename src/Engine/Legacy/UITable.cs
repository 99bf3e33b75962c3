/*
 * Reposition gathers the children into scratch lists, measures each to find column widths and row
 * heights, then places them in a second pass, since a column's width is known only once its last
 * child is measured. OnStart runs it once, and OnLateFrame runs it again when RepositionNow is
 * set. The lists and arrays are reused between calls.
 */
using System.Numerics;

namespace Cardlume.Engine.Legacy;

/// <summary>
/// Lays its children out in rows and columns sized by their widget bounds: each column is as wide
/// as its widest child, each row as tall as its tallest, with <see cref="Padding"/> on every side
/// of a cell. <see cref="Columns"/> 0 puts every child in one row. Hidden children take no cell
/// with <see cref="HideInactive"/>. Repositions when it starts and after <see cref="RepositionNow"/>.
/// </summary>
public class UITable : Component
{
    private readonly List<Node> _children = new();
    private readonly List<Bounds> _bounds = new();
    private float[] _widths = new float[4];
    private float[] _heights = new float[4];

    public int Columns { get; set; }

    public UITableDirection Direction { get; set; } = UITableDirection.Down;

    public Vector2 Padding { get; set; }

    public bool HideInactive { get; set; } = true;

    public UIGridSorting Sorting { get; set; } = UIGridSorting.None;

    public bool RepositionNow { get; set; }

    public Action? OnReposition { get; set; }

    public void Reposition()
    {
        // Cleared before the callback runs, so a request made inside OnReposition survives until
        // the next late frame.
        RepositionNow = false;
        _children.Clear();
        _bounds.Clear();
        for (int i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.GetChild(i);
            if (!HideInactive || child.ActiveSelf)
            {
                _children.Add(child);
            }
        }
        if (Sorting == UIGridSorting.Alphabetic)
        {
            // List.Sort is unstable, so children with equal names may not keep their child order.
            _children.Sort(static (a, b) => string.CompareOrdinal(a.Name, b.Name));
        }
        int count = _children.Count;
        int columns = Columns > 0 ? Columns : Math.Max(1, count);
        // Rounds up: 7 children in 3 columns give (7 + 2) / 3 = 3 rows.
        int rows = count == 0 ? 0 : (count + columns - 1) / columns;
        Grow(ref _widths, columns);
        Grow(ref _heights, rows);
        // Reused arrays still hold the last layout's maxima, which would keep columns and rows
        // from shrinking.
        Array.Clear(_widths, 0, columns);
        Array.Clear(_heights, 0, rows);
        for (int i = 0; i < count; i++)
        {
            var b = NGUIMath.CalculateRelativeWidgetBounds(_children[i]);
            _bounds.Add(b);
            _widths[i % columns] = MathF.Max(_widths[i % columns], b.Size.X);
            _heights[i / columns] = MathF.Max(_heights[i / columns], b.Size.Y);
        }
        float y = 0f;
        for (int row = 0; row < rows; row++)
        {
            float x = 0f;
            for (int col = 0; col < columns; col++)
            {
                int i = row * columns + col;
                if (i >= count)
                {
                    break;
                }
                var b = _bounds[i];
                var child = _children[i];
                // Subtracting Min.X aligns the child's left edge rather than its origin: with x 0,
                // padding 5 and Min.X -20, px is 25.
                float px = x + Padding.X - b.Min.X;
                // Down hangs the top edge below y; Up rests the bottom edge above it.
                float py = Direction == UITableDirection.Down ? -(y + Padding.Y) - b.Max.Y : y + Padding.Y - b.Min.Y;
                child.LocalPosition = new Vector3(px, py, child.LocalPosition.Z);
                x += _widths[col] + Padding.X * 2f;
            }
            y += _heights[row] + Padding.Y * 2f;
        }
        _children.Clear();
        _bounds.Clear();
        OnReposition?.Invoke();
    }

    protected override System.Collections.IEnumerator? OnStart()
    {
        Reposition();
        return null;
    }

    protected override void OnLateFrame()
    {
        if (RepositionNow)
        {
            Reposition();
        }
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        OnReposition = null;
        // Separate arrays keep the clone's measurements apart from the source's.
        _widths = new float[4];
        _heights = new float[4];
    }

    private static void Grow(ref float[] array, int size)
    {
        if (array.Length < size)
        {
            // At least doubles: asking for 5 from 4 gives 8.
            Array.Resize(ref array, Math.Max(size, array.Length * 2));
        }
    }
}
