using System.Numerics;

namespace Cardlume.Core;

/// <summary>
/// Lines up the active children of its object (older-toolkit widgets) side by side with a gap of
/// <see cref="div"/> and anchors the row at the object's origin. The row is rebuilt only when the
/// number of active children, the gap or the anchor changed since the last check, so positions set
/// by something else stay put while nothing changes. Children are gathered when the component is
/// shown; a child added later joins at the next showing.
/// </summary>
public sealed class AutoAlignLegacy : Component
{
    public enum MODE
    {
        LEFT = 0,
        CENTER = 1,
        RIGHT = 2,
    }

    public float div = 10f;

    public MODE anchor = MODE.RIGHT;

    public List<Node> list_child = new();

    public float div_prev;
    public MODE anchor_prev = MODE.LEFT;
    public int count_prev;

    /// <summary>Aligns now, whether or not anything changed.</summary>
    public void ForceAlign()
    {
        AlignDistance();
        AlignAnchor();
    }

    /// <summary>Aligns when the row changed since the last check.</summary>
    public void Display()
    {
        if (IsChange())
        {
            ForceAlign();
        }
    }

    /// <summary>True when the active count, gap or anchor differs from the last check; records the current values.</summary>
    public bool IsChange()
    {
        int count = GetActiveCount();
        bool changed = count != count_prev || div != div_prev || anchor != anchor_prev;
        count_prev = count;
        div_prev = div;
        anchor_prev = anchor;
        return changed;
    }

    public int GetActiveCount()
    {
        int count = 0;
        for (int i = 0; i < list_child.Count; i++)
        {
            if (IsShown(list_child[i]))
            {
                count++;
            }
        }
        return count;
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        // A copy gathers its own children when it is shown.
        list_child = new List<Node>();
    }

    protected override void OnShow()
    {
        list_child.Clear();
        for (int i = 0; i < Node.ChildCount; i++)
        {
            list_child.Add(Node.GetChild(i));
        }
        Display();
    }

    protected override void OnFrame() => Display();

    private static bool IsShown(Node child) => child.IsLive() && child.ActiveInHierarchy;

    private void AlignDistance()
    {
        float cursor = 0f;
        for (int i = 0; i < list_child.Count; i++)
        {
            var child = list_child[i];
            if (!IsShown(child))
            {
                continue;
            }
            var bounds = LegacyWidgetBounds.Relative(child);
            var position = child.LocalPosition;
            float x = cursor - bounds.Min.X;
            child.LocalPosition = new Vector3(x, position.Y, position.Z);
            cursor = x + (bounds.Max.X - bounds.Center.X) + div;
        }
    }

    private void AlignAnchor()
    {
        var bounds = LegacyWidgetBounds.Relative(Node);
        float shift = anchor switch
        {
            MODE.RIGHT => -bounds.Max.X,
            MODE.CENTER => -bounds.Center.X,
            _ => -bounds.Min.X,
        };
        for (int i = 0; i < list_child.Count; i++)
        {
            var child = list_child[i];
            if (!IsShown(child))
            {
                continue;
            }
            var position = child.LocalPosition;
            child.LocalPosition = new Vector3(position.X + shift, position.Y, position.Z);
        }
    }
}
