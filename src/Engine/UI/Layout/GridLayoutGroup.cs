/*
 * Arranges children in a grid of equal cells and reports the size such a grid needs. Grid turns
 * the child count into columns and rows, Span turns a number of cells into a length, and Place
 * positions the children on one axis at a time. With the Flexible constraint the column count
 * comes from the node's current width, so the width must be settled before the preferred height is
 * read or the vertical axis is placed.
 */
using System.Numerics;

namespace Cardlume.Engine;

public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

public enum GridAxis
{
    /// <summary>Fill a row, then the next one down.</summary>
    Horizontal,

    /// <summary>Fill a column, then the next one to the right.</summary>
    Vertical,
}

/// <summary>
/// Places the active children in cells of <see cref="CellSize"/> from the upper-left corner,
/// <see cref="Spacing"/> apart; the block of cells is placed in the rect by the child alignment.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroupBase
{
    private Vector2 _cellSize = new(100f, 100f);
    private Vector2 _spacing;
    private GridConstraint _constraint;
    private int _constraintCount = 2;
    private GridAxis _startAxis;

    public Vector2 CellSize
    {
        get => _cellSize;
        set => SetDirty(ref _cellSize, value);
    }

    public Vector2 Spacing
    {
        get => _spacing;
        set => SetDirty(ref _spacing, value);
    }

    public GridConstraint Constraint
    {
        get => _constraint;
        set => SetDirty(ref _constraint, value);
    }

    public int ConstraintCount
    {
        get => _constraintCount;
        // At least 1, because the count is used as a divisor when columns and rows are worked out.
        set => SetDirty(ref _constraintCount, Math.Max(1, value));
    }

    public GridAxis StartAxis
    {
        get => _startAxis;
        set => SetDirty(ref _startAxis, value);
    }

    public override float MinWidth => Padding.Horizontal + Span(MinColumns(), 0);

    public override float PreferredWidth
    {
        get
        {
            int n = LayoutChildren.Count;
            // Without a fixed count the grid aims for a square: 10 children ask for 4 columns.
            // With a fixed row count the division rounds up, so 7 children in 3 rows need 3
            // columns.
            int columns = _constraint switch
            {
                GridConstraint.FixedColumnCount => _constraintCount,
                GridConstraint.FixedRowCount => (n + _constraintCount - 1) / _constraintCount,
                _ => (int)MathF.Ceiling(MathF.Sqrt(n)),
            };
            return Padding.Horizontal + Span(Math.Max(1, columns), 0);
        }
    }

    public override float FlexibleWidth => -1f;

    /// <summary>
    /// Cells have a fixed size, so the rows cannot be squeezed below the preferred height.
    /// </summary>
    public override float MinHeight => PreferredHeight;

    public override float PreferredHeight
    {
        get
        {
            var (_, rows) = Grid(LayoutChildren.Count);
            return Padding.Vertical + Span(rows, 1);
        }
    }

    public override float FlexibleHeight => -1f;

    public override void SetLayoutHorizontal() => Place(0);

    public override void SetLayoutVertical() => Place(1);

    /// <summary>
    /// A flexible grid can narrow down to a single column; the fixed constraints cannot give up any
    /// of theirs.
    /// </summary>
    private int MinColumns() => _constraint switch
    {
        GridConstraint.FixedColumnCount => _constraintCount,
        GridConstraint.FixedRowCount => Math.Max(1, (LayoutChildren.Count + _constraintCount - 1) / _constraintCount),
        _ => 1,
    };

    /// <summary>
    /// There is one gap fewer than there are cells: 3 cells of 100 with spacing 10 span 320. The
    /// check for zero cells avoids counting a negative gap.
    /// </summary>
    private float Span(int cells, int axis) =>
        cells <= 0 ? 0f : cells * (axis == 0 ? _cellSize.X : _cellSize.Y) + (cells - 1) * (axis == 0 ? _spacing.X : _spacing.Y);

    /// <summary>Columns and rows for this many children at the current width.</summary>
    private (int Columns, int Rows) Grid(int count)
    {
        if (count == 0)
        {
            return (0, 0);
        }
        int columns, rows;
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = _constraintCount;
                rows = (count + columns - 1) / columns;
                break;
            case GridConstraint.FixedRowCount:
                rows = _constraintCount;
                columns = (count + rows - 1) / rows;
                break;
            default:
                float inner = Node.Rect.Width - Padding.Horizontal;
                // The last column has no gap after it, so one spacing is added before dividing: an
                // inner width of 320 gives 330 / 110 = 3 columns. The 1e-3 keeps rounding from
                // losing a column that fits exactly, and a width below one cell still gives one
                // column.
                columns = Math.Max(1, (int)MathF.Floor((inner + _spacing.X + 1e-3f) / (_cellSize.X + _spacing.X)));
                rows = (count + columns - 1) / columns;
                break;
        }
        // Columns beyond the child count are dropped so that alignment works on the cells in use:
        // 2 children where 5 would fit form a block 2 wide.
        return (Math.Min(columns, Math.Max(1, count)), rows);
    }

    private void Place(int axis)
    {
        var children = LayoutChildren;
        var (columns, rows) = Grid(children.Count);
        // No children gives zero columns and rows, which the modulo below could not divide by.
        if (columns == 0)
        {
            return;
        }
        float inner = (axis == 0 ? Node.Rect.Width - Padding.Horizontal : Node.Rect.Height - Padding.Vertical);
        float used = Span(axis == 0 ? columns : rows, axis);
        // Alignment takes its share of the spare space. If the block is larger than the inner size
        // the spare is negative, and the overflow is divided in the same way.
        float start = (axis == 0 ? Padding.Left : Padding.Top) + (inner - used) * AlignmentOnAxis(axis);
        float step = axis == 0 ? _cellSize.X + _spacing.X : _cellSize.Y + _spacing.Y;
        float size = axis == 0 ? _cellSize.X : _cellSize.Y;
        for (int i = 0; i < children.Count; i++)
        {
            int column, row;
            // Child 4 (the fifth) lands in column 1, row 1 when rows are filled 3 wide, and in
            // column 2, row 0 when columns are filled 2 high.
            if (_startAxis == GridAxis.Horizontal)
            {
                column = i % columns;
                row = i / columns;
            }
            else
            {
                row = i % rows;
                column = i / rows;
            }
            SetChildAlongAxis(children[i], axis, start + (axis == 0 ? column : row) * step, size, setSize: true);
        }
    }
}
