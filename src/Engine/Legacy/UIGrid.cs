using System.Numerics;

namespace Cardlume.Engine.Legacy;

/// <summary>
/// Lays its children out in cells of a fixed size from its origin: the first cell at the origin,
/// the next one a cell to the right (or down), <see cref="MaxPerLine"/> cells to a line (0: one
/// line). With <see cref="HideInactive"/> hidden children take no cell, so a hidden child leaves no
/// gap. It repositions when it starts and, after <see cref="RepositionNow"/> is set, at the end of
/// the frame (late frame).
/// </summary>
public class UIGrid : Component
{
    private readonly List<Node> _scratch = new();

    public UIGridArrangement Arrangement { get; set; } = UIGridArrangement.Horizontal;

    public float CellWidth { get; set; } = 200f;

    public float CellHeight { get; set; } = 200f;

    public int MaxPerLine { get; set; }

    public bool HideInactive { get; set; } = true;

    public UIGridSorting Sorting { get; set; } = UIGridSorting.None;

    /// <summary>Set to reposition at the end of this frame.</summary>
    public bool RepositionNow { get; set; }

    /// <summary>Called after every reposition.</summary>
    public Action? OnReposition { get; set; }

    /// <summary>The children that take cells, in cell order.</summary>
    public List<Node> GetChildList()
    {
        var list = new List<Node>();
        CollectChildren(list);
        return list;
    }

    /// <summary>Places the children now.</summary>
    public void Reposition()
    {
        RepositionNow = false;
        CollectChildren(_scratch);
        for (int i = 0; i < _scratch.Count; i++)
        {
            int line = MaxPerLine > 0 ? i / MaxPerLine : 0;
            int cell = MaxPerLine > 0 ? i % MaxPerLine : i;
            var child = _scratch[i];
            float z = child.LocalPosition.Z;
            child.LocalPosition = Arrangement == UIGridArrangement.Horizontal
                ? new Vector3(cell * CellWidth, -line * CellHeight, z)
                : new Vector3(line * CellWidth, -cell * CellHeight, z);
        }
        _scratch.Clear();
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

    protected override void OnClone(Component source, CloneContext context) => OnReposition = null;

    private void CollectChildren(List<Node> list)
    {
        list.Clear();
        for (int i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.GetChild(i);
            if (!HideInactive || child.ActiveSelf)
            {
                list.Add(child);
            }
        }
        if (Sorting == UIGridSorting.Alphabetic)
        {
            list.Sort(static (a, b) => string.CompareOrdinal(a.Name, b.Name));
        }
    }
}
