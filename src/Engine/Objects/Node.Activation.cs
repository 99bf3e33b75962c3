namespace Cardlume.Engine;

public sealed partial class Node
{
    private bool _activeSelf = true;
    internal bool _activeInHierarchy;
    internal bool _dying;

    /// <summary>The node's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this node and all its ancestors are active and its scene is loaded.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>
    /// Sets the node's own flag. When that changes the node's state in the hierarchy, components of
    /// the affected subtree are woken and shown (parent first), or hidden and their routines
    /// stopped.
    /// </summary>
    public void SetActive(bool value)
    {
        MainThread.AssertMainThread("SetActive");
        if (_destroyed || _activeSelf == value)
        {
            return;
        }
        _activeSelf = value;
        Touch();
        RefreshActiveInHierarchy();
    }

    private bool ComputeActiveInHierarchy() =>
        _activeSelf && !_dying && (_parent is not null ? _parent._activeInHierarchy : _scene is { IsLoaded: true });

    internal void RefreshActiveInHierarchy()
    {
        bool now = ComputeActiveInHierarchy();
        if (now == _activeInHierarchy)
        {
            return;
        }
        var changed = LifecycleDriver.RentNodeList();
        try
        {
            SetHierarchyFlag(now, changed);
            if (now)
            {
                LifecycleDriver.Activate(changed);
            }
            else
            {
                LifecycleDriver.Deactivate(changed);
            }
        }
        finally
        {
            LifecycleDriver.ReturnNodeList(changed);
        }
    }

    /// <summary>
    /// Sets the flag on the whole affected subtree before any hook runs, so that a parent's
    /// hook already sees its children in their new state.
    /// </summary>
    private void SetHierarchyFlag(bool value, List<Node> changed)
    {
        _activeInHierarchy = value;
        changed.Add(this);
        for (int i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            if (child.ComputeActiveInHierarchy() != child._activeInHierarchy)
            {
                child.SetHierarchyFlag(value, changed);
            }
        }
    }
}
