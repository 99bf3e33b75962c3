namespace Cardlume.Engine;

/// <summary>
/// Runs the layout of what changed, once per frame before drawing. A change marks the topmost
/// node of its chain of layout groups; layout groups also notice on their own when a child was
/// shown, hidden, added or removed, or when their rect changed size. Nothing is recomputed while
/// nothing changed.
/// </summary>
public static class LayoutRebuilder
{
    private static readonly HashSet<Node> s_dirty = new();
    private static readonly List<Node> s_roots = new();
    private static readonly List<LayoutGroupBase> s_watchers = new();

    /// <summary>How many layout passes have run (tests see whether a frame redid the layout).</summary>
    public static int PassCount { get; private set; }

    /// <summary>Asks for the layout around this node to be redone before the next draw.</summary>
    public static void MarkLayoutForRebuild(Node node)
    {
        var root = node;
        for (var p = node.Parent; p is not null && HasGroup(p); p = p.Parent)
        {
            root = p;
        }
        s_dirty.Add(root);
    }

    /// <summary>Redoes the layout under this node now.</summary>
    public static void ForceRebuildLayoutImmediate(Node node)
    {
        Rebuild(node);
    }

    internal static void Watch(LayoutGroupBase group)
    {
        if (!s_watchers.Contains(group))
        {
            s_watchers.Add(group);
        }
    }

    internal static void Unwatch(LayoutGroupBase group) => s_watchers.Remove(group);

    internal static void Run()
    {
        for (int i = 0; i < s_watchers.Count; i++)
        {
            if (s_watchers[i].ChangedSinceLayout())
            {
                MarkLayoutForRebuild(s_watchers[i].Node);
            }
        }
        if (s_dirty.Count == 0)
        {
            return;
        }
        s_roots.Clear();
        foreach (var node in s_dirty)
        {
            s_roots.Add(node);
        }
        s_dirty.Clear();
        for (int i = 0; i < s_roots.Count; i++)
        {
            var node = s_roots[i];
            if (node.IsLive() && node.ActiveInHierarchy)
            {
                Rebuild(node);
            }
        }
        s_roots.Clear();
    }

    private static void Rebuild(Node root)
    {
        PassCount++;
        Pass(root, horizontal: true);
        Pass(root, horizontal: false);
        for (int i = 0; i < s_watchers.Count; i++)
        {
            var group = s_watchers[i];
            if (group.Node == root || group.Node.IsChildOf(root))
            {
                group.RememberState();
            }
        }
    }

    /// <summary>Controllers of a node first (its own size, then its children's), then the children.</summary>
    private static void Pass(Node node, bool horizontal)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }
        // Self controllers before groups, so a group lays its children out in its final size.
        for (int round = 0; round < 2; round++)
        {
            for (int i = 0; i < node.ComponentCount; i++)
            {
                if (node.GetComponentAt(i) is ILayoutController { } controller and Component { IsActiveAndEnabled: true }
                    && (controller is ILayoutGroup) == (round == 1))
                {
                    try
                    {
                        if (horizontal)
                        {
                            controller.SetLayoutHorizontal();
                        }
                        else
                        {
                            controller.SetLayoutVertical();
                        }
                    }
                    catch (Exception e)
                    {
                        Log.Exception(e, $"layout of \"{node.GetPath()}\"");
                    }
                }
            }
        }
        for (int i = 0; i < node.ChildCount; i++)
        {
            Pass(node.GetChild(i), horizontal);
        }
    }

    private static bool HasGroup(Node node)
    {
        for (int i = 0; i < node.ComponentCount; i++)
        {
            if (node.GetComponentAt(i) is ILayoutGroup and Component { IsActiveAndEnabled: true })
            {
                return true;
            }
        }
        return false;
    }

    internal static void Reset()
    {
        s_dirty.Clear();
        s_roots.Clear();
        s_watchers.Clear();
        PassCount = 0;
    }
}
