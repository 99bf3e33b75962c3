namespace Cardlume.Engine;

/// <summary>Compares nodes by where they come in a depth-first walk of the loaded scenes (kept nodes last).</summary>
internal static class HierarchyOrder
{
    public static int Compare(Node a, Node b)
    {
        if (ReferenceEquals(a, b))
        {
            return 0;
        }
        int da = Depth(a), db = Depth(b);
        var x = a;
        var y = b;
        while (da > db)
        {
            x = x.Parent!;
            da--;
        }
        while (db > da)
        {
            y = y.Parent!;
            db--;
        }
        if (ReferenceEquals(x, y))
        {
            // One is an ancestor of the other: the ancestor comes first.
            return Depth(a) < Depth(b) ? -1 : 1;
        }
        while (!ReferenceEquals(x.Parent, y.Parent))
        {
            x = x.Parent!;
            y = y.Parent!;
        }
        if (x.Parent is not null)
        {
            return x.SiblingIndex.CompareTo(y.SiblingIndex);
        }
        return RootKey(x).CompareTo(RootKey(y));
    }

    private static int Depth(Node node)
    {
        int depth = 0;
        for (var n = node.Parent; n is not null; n = n.Parent)
        {
            depth++;
        }
        return depth;
    }

    /// <summary>Scene position, then root position within the scene.</summary>
    private static long RootKey(Node root)
    {
        var scene = root._scene;
        int sceneIndex = int.MaxValue;
        for (int i = 0; i < Scenes.LoadedCount; i++)
        {
            if (ReferenceEquals(Scenes.GetLoadedScene(i), scene))
            {
                sceneIndex = i;
                break;
            }
        }
        int rootIndex = scene is null ? 0 : scene._roots.IndexOf(root);
        return ((long)sceneIndex << 32) | (uint)rootIndex;
    }
}
