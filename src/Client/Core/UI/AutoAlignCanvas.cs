using System.Numerics;

namespace Cardlume.Core;

/// <summary>
/// Lines up the active child rectangles of its object side by side with a gap of <see cref="div"/>
/// and anchors the row at the object's origin, every frame, so that a row of buttons closes up when
/// one of them is hidden. Children are gathered when the component is shown; a child added later
/// joins at the next showing.
/// </summary>
public sealed class AutoAlignCanvas : Component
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

    // Kept for a change test that alignment does not use: it aligns every frame.
    public float div_prev;
    public MODE anchor_prev;
    public int count_prev;

    public void ForceAlign() => Display();

    public void Display()
    {
        AlignDistance();
        AlignAnchor();
    }

    public bool IsChange() => true;

    public int GetActiveCount()
    {
        int count = 0;
        for (int i = 0; i < list_child.Count; i++)
        {
            if (list_child[i].IsLive() && list_child[i].ActiveInHierarchy)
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
            var child = Node.GetChild(i);
            if (child.HasRect)
            {
                list_child.Add(child);
            }
        }
        Display();
    }

    protected override void OnFrame() => Display();

    private void AlignDistance()
    {
        float cursor = 0f;
        for (int i = 0; i < list_child.Count; i++)
        {
            var child = list_child[i];
            if (!child.IsLive() || !child.ActiveInHierarchy)
            {
                continue;
            }
            var position = child.LocalPosition;
            child.LocalPosition = new Vector3(0f, position.Y, 0f);
            var bounds = CanvasUtils.CalculateFullRectTransformBounds(child);
            float x = cursor - bounds.Min.X;
            child.LocalPosition = new Vector3(x, position.Y, 0f);
            cursor = x + (bounds.Max.X - bounds.Center.X) + div;
        }
    }

    private void AlignAnchor()
    {
        var bounds = CanvasUtils.CalculateRelativeRectTransformBounds(Node);
        float shift = anchor switch
        {
            MODE.RIGHT => -bounds.Max.X,
            MODE.CENTER => -bounds.Center.X,
            _ => 0f,
        };
        for (int i = 0; i < list_child.Count; i++)
        {
            var child = list_child[i];
            if (!child.IsLive() || !child.ActiveInHierarchy)
            {
                continue;
            }
            var position = child.LocalPosition;
            child.LocalPosition = new Vector3(position.X + shift, position.Y, position.Z);
        }
    }
}
