namespace Cardlume.Engine;

/// <summary>
/// The one place that moves components through their states (woken, shown, started, destroyed)
/// and calls their hooks, so that the order cannot differ between paths. It also keeps the
/// registry of shown components that the frame phases walk.
/// </summary>
internal static class LifecycleDriver
{
    private static readonly List<Component?> s_shown = new();
    private static int s_shownHoles;
    private static readonly List<Component> s_pendingStart = new();
    private static readonly List<List<Node>> s_nodeListPool = new();
    private static readonly List<Node> s_destroyScratch = new();
    private static int s_walking;

    public static int ShownCount => s_shown.Count - s_shownHoles;

    public static List<Node> RentNodeList()
    {
        if (s_nodeListPool.Count == 0)
        {
            return new List<Node>();
        }
        var list = s_nodeListPool[^1];
        s_nodeListPool.RemoveAt(s_nodeListPool.Count - 1);
        return list;
    }

    public static void ReturnNodeList(List<Node> list)
    {
        list.Clear();
        s_nodeListPool.Add(list);
    }

    /// <summary>Wakes and shows the components of nodes that just became active, parent first.</summary>
    public static void Activate(List<Node> nodes)
    {
        for (int n = 0; n < nodes.Count; n++)
        {
            var node = nodes[n];
            var components = node._components;
            for (int i = 0; i < components.Count && node._activeInHierarchy; i++)
            {
                WakeAndShow(components[i]);
            }
        }
    }

    /// <summary>Hides the components of nodes that just became inactive and stops their routines.</summary>
    public static void Deactivate(List<Node> nodes)
    {
        for (int n = 0; n < nodes.Count; n++)
        {
            var node = nodes[n];
            if (node._activeInHierarchy)
            {
                continue;
            }
            var components = node._components;
            for (int i = 0; i < components.Count; i++)
            {
                var component = components[i];
                if (component._shown)
                {
                    Hide(component);
                }
                component.StopAllRoutines();
            }
        }
    }

    /// <summary>For a component on a node active in the hierarchy: wake it once, then show it when enabled.</summary>
    public static void WakeAndShow(Component component)
    {
        if (component._destroyed)
        {
            return;
        }
        if (!component._woken)
        {
            component._woken = true;
            component.InvokeWake();
        }
        if (component.Enabled && !component._shown && !component._destroyed && component._node!._activeInHierarchy)
        {
            Show(component);
        }
    }

    public static void Show(Component component)
    {
        component._shown = true;
        component._activeIndex = s_shown.Count;
        s_shown.Add(component);
        if (!component._started && !component._startQueued)
        {
            component._startQueued = true;
            s_pendingStart.Add(component);
        }
        component.InvokeShow();
    }

    public static void Hide(Component component)
    {
        component._shown = false;
        if (component._activeIndex >= 0)
        {
            s_shown[component._activeIndex] = null;
            component._activeIndex = -1;
            s_shownHoles++;
        }
        component.InvokeHide();
    }

    /// <summary>The frame phase: pending starts, then one frame call for each started, shown component.</summary>
    public static void RunStartsAndFrames()
    {
        for (int i = 0; i < s_pendingStart.Count; i++)
        {
            var component = s_pendingStart[i];
            component._startQueued = false;
            if (component._shown && !component._started && !component._destroyed)
            {
                component._started = true;
                var routine = component.InvokeStart();
                if (routine is not null)
                {
                    RoutineRunner.Start(component, routine);
                }
            }
        }
        s_pendingStart.Clear();
        WalkShown(late: false);
    }

    public static void RunLateFrames() => WalkShown(late: true);

    /// <summary>
    /// Calls the frame (or late-frame) hook of every started, shown component. Components shown
    /// during the walk wait for the next frame; hidden ones leave a null slot that is compacted later.
    /// </summary>
    private static void WalkShown(bool late)
    {
        Compact();
        int count = s_shown.Count;
        s_walking++;
        try
        {
            for (int i = 0; i < count; i++)
            {
                var component = s_shown[i];
                if (component is not null && component._started)
                {
                    if (late)
                    {
                        component.InvokeLateFrame();
                    }
                    else
                    {
                        component.InvokeFrame();
                    }
                }
            }
        }
        finally
        {
            s_walking--;
        }
    }

    public static void BroadcastPause(bool paused)
    {
        Compact();
        int count = s_shown.Count;
        s_walking++;
        try
        {
            for (int i = 0; i < count; i++)
            {
                s_shown[i]?.InvokePause(paused);
            }
        }
        finally
        {
            s_walking--;
        }
    }

    public static void BroadcastQuit()
    {
        Compact();
        int count = s_shown.Count;
        s_walking++;
        try
        {
            for (int i = 0; i < count; i++)
            {
                s_shown[i]?.InvokeQuit();
            }
        }
        finally
        {
            s_walking--;
        }
    }

    /// <summary>
    /// Carries out the destruction of whole subtrees: every component is hidden first (with its
    /// routines stopped), then every woken component is told <c>OnDestroy</c>, parent first; then
    /// the roots are detached and everything is marked destroyed.
    /// </summary>
    public static void DestroyTrees(IReadOnlyList<Node> roots, bool detach)
    {
        var nodes = RentNodeList();
        try
        {
            for (int r = 0; r < roots.Count; r++)
            {
                if (!roots[r]._destroyed)
                {
                    roots[r].CollectSubtree(nodes);
                }
            }
            for (int n = 0; n < nodes.Count; n++)
            {
                nodes[n]._dying = true;
                nodes[n]._activeInHierarchy = false;
            }
            for (int n = 0; n < nodes.Count; n++)
            {
                var components = nodes[n]._components;
                for (int i = 0; i < components.Count; i++)
                {
                    var component = components[i];
                    if (component._shown)
                    {
                        Hide(component);
                    }
                    component.StopAllRoutines();
                }
            }
            for (int n = 0; n < nodes.Count; n++)
            {
                var components = nodes[n]._components;
                for (int i = 0; i < components.Count; i++)
                {
                    var component = components[i];
                    if (component._woken && !component._destroyed)
                    {
                        component.InvokeDestroy();
                    }
                }
            }
            // Hooks may have added children to the dying nodes; they share the fate.
            nodes.Clear();
            for (int r = 0; r < roots.Count; r++)
            {
                if (!roots[r]._destroyed)
                {
                    roots[r].CollectSubtree(nodes);
                }
            }
            for (int r = 0; r < roots.Count; r++)
            {
                if (detach && !roots[r]._destroyed)
                {
                    var parent = roots[r]._parent;
                    roots[r].DetachFromContainer();
                    parent?.NotifyChildrenChanged();
                }
            }
            for (int n = 0; n < nodes.Count; n++)
            {
                var node = nodes[n];
                var components = node._components;
                for (int i = 0; i < components.Count; i++)
                {
                    var component = components[i];
                    component.StopAllRoutines();
                    component._destroyed = true;
                    component._startQueued = false;
                }
                node._destroyed = true;
            }
        }
        finally
        {
            ReturnNodeList(nodes);
        }
    }

    public static void DestroyTree(Node root)
    {
        s_destroyScratch.Clear();
        s_destroyScratch.Add(root);
        try
        {
            DestroyTrees(s_destroyScratch, detach: true);
        }
        finally
        {
            s_destroyScratch.Clear();
        }
    }

    public static void DestroyComponent(Component component)
    {
        var node = component._node;
        if (component._destroyed || node is null || node._destroyed)
        {
            return;
        }
        if (component._shown)
        {
            Hide(component);
        }
        component.StopAllRoutines();
        if (component._woken)
        {
            component.InvokeDestroy();
        }
        component.StopAllRoutines();
        node._components.Remove(component);
        component._destroyed = true;
        component._startQueued = false;
    }

    public static void Reset()
    {
        s_shown.Clear();
        s_shownHoles = 0;
        s_walking = 0;
        s_pendingStart.Clear();
    }

    /// <summary>Closes the holes left by hidden components; never called while the list is walked.</summary>
    private static void Compact()
    {
        if (s_shownHoles == 0 || s_walking > 0)
        {
            return;
        }
        int write = 0;
        for (int i = 0; i < s_shown.Count; i++)
        {
            var component = s_shown[i];
            if (component is null)
            {
                continue;
            }
            component._activeIndex = write;
            s_shown[write++] = component;
        }
        s_shown.RemoveRange(write, s_shown.Count - write);
        s_shownHoles = 0;
    }
}
