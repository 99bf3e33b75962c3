using System.Collections;
using System.Numerics;
using Cardlume.Engine.Legacy;

namespace Cardlume.Core;

/// <summary>
/// Finds and centres a cell of the grid inside an older-toolkit scroll view: the panel's node moves
/// so the cell sits at the panel's origin, and the clip offset moves the other way so the clip
/// region stays on screen.
/// </summary>
public sealed class UIScrollViewControl : Component
{
    public UIScrollView? scrollView;

    public UIPanel? panel;

    public UIGrid? grid;

    /// <summary>Seconds <see cref="OnMoveCenterOn"/> takes.</summary>
    public float moveTime = 0.3f;

    public int index;

    /// <summary>The cell nearest the panel's origin, clamped to the grid's cells (0 without any).</summary>
    public int GetIndex()
    {
        if (panel is null || grid is null || !TryFirstCell(out var first, out int count) || grid.CellWidth == 0f)
        {
            return 0;
        }
        float v = -(panel.Node.LocalPosition.X + first.LocalPosition.X) / grid.CellWidth;
        int nearest = (int)MathF.Round(v, MidpointRounding.ToEven);
        return Math.Clamp(nearest, 0, count - 1);
    }

    /// <summary>Puts the cell at the panel's origin at once.</summary>
    public void CenterOn(int index)
    {
        if (panel is null || !TryTarget(index, out float target))
        {
            return;
        }
        StopSpring();
        var node = panel.Node;
        var position = node.LocalPosition;
        var offset = panel.ClipOffset;
        panel.ClipOffset = new Vector2(offset.X - (target - position.X), offset.Y);
        node.LocalPosition = new Vector3(target, position.Y, position.Z);
    }

    /// <summary>
    /// Moves the cell to the panel's origin evenly over <see cref="moveTime"/> seconds of game time,
    /// landing exactly on it; a time of 0 or less leaves the panel where it is. Start it on a component.
    /// </summary>
    public IEnumerator OnMoveCenterOn(int index)
    {
        if (panel is null || !TryTarget(index, out float endX))
        {
            yield break;
        }
        StopSpring();
        var node = panel.Node;
        float startX = node.LocalPosition.X;
        float startClip = panel.ClipOffset.X;
        float endClip = startClip - (endX - startX);
        float elapsed = 0f;
        while (elapsed < moveTime)
        {
            elapsed += Time.DeltaTime;
            float t = Math.Clamp(elapsed / moveTime, 0f, 1f);
            if (!panel.IsLive())
            {
                yield break;
            }
            var position = node.LocalPosition;
            node.LocalPosition = new Vector3(startX + (endX - startX) * t, position.Y, position.Z);
            panel.ClipOffset = new Vector2(startClip + (endClip - startClip) * t, panel.ClipOffset.Y);
            yield return null;
        }
    }

    protected override void OnWake()
    {
        scrollView ??= GetComponent<UIScrollView>();
        panel ??= GetComponent<UIPanel>();
        grid ??= GetComponentInChildren<UIGrid>(includeInactive: true);
    }

    private void StopSpring()
    {
        if (scrollView is not null)
        {
            scrollView.DisableSpring();
        }
        else if (panel is not null)
        {
            SpringPanel.Stop(panel.Node);
        }
    }

    private bool TryTarget(int index, out float target)
    {
        target = 0f;
        if (grid is null || !TryFirstCell(out var first, out _))
        {
            return false;
        }
        target = -grid.CellWidth * index - first.LocalPosition.X;
        return true;
    }

    private bool TryFirstCell(out Node first, out int count)
    {
        first = null!;
        count = 0;
        if (grid is null || !grid.IsLive())
        {
            return false;
        }
        var cells = grid.GetChildList();
        count = cells.Count;
        if (count == 0)
        {
            return false;
        }
        first = cells[0];
        return true;
    }
}
