using System.Numerics;

namespace Cardlume.Engine;

public sealed partial class Node
{
    internal Node? _parent;
    internal Scene? _scene;
    internal readonly List<Node> _children = new();

    public Node? Parent => _parent;

    public Node Root
    {
        get
        {
            var node = this;
            while (node._parent is not null)
            {
                node = node._parent;
            }
            return node;
        }
    }

    public int ChildCount => _children.Count;

    public Node GetChild(int index) => _children[index];

    /// <summary>The children in sibling order, enumerable without allocation.</summary>
    public ChildList Children => new(this);

    /// <summary>The position among the siblings (or among the scene's roots for a root).</summary>
    public int SiblingIndex
    {
        get
        {
            if (_parent is not null)
            {
                return _parent._children.IndexOf(this);
            }
            return _scene is null ? 0 : _scene._roots.IndexOf(this);
        }
    }

    /// <summary>Moves the node among its siblings; the index is clamped to the valid range.</summary>
    public void SetSiblingIndex(int index)
    {
        MainThread.AssertMainThread("SetSiblingIndex");
        var list = SiblingList();
        if (list is null)
        {
            return;
        }
        int current = list.IndexOf(this);
        index = Math.Clamp(index, 0, list.Count - 1);
        if (current == index)
        {
            return;
        }
        list.RemoveAt(current);
        list.Insert(index, this);
        Touch();
        _parent?.NotifyChildrenChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>True when <paramref name="ancestor"/> is this node or one of its ancestors.</summary>
    public bool IsChildOf(Node? ancestor)
    {
        for (var node = this; node is not null; node = node._parent)
        {
            if (ReferenceEquals(node, ancestor))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Moves the node under <paramref name="parent"/> as its last child, or makes it a root of its
    /// scene when null. With <paramref name="worldPositionStays"/> the world position, rotation and
    /// scale are kept (the local values change); without it the local values are kept as they are.
    /// Activation follows the new parent: the move may wake, show or hide components.
    /// </summary>
    public void SetParent(Node? parent, bool worldPositionStays = true)
    {
        MainThread.AssertMainThread("SetParent");
        ThrowIfDestroyed();
        if (parent is not null)
        {
            if (parent._destroyed)
            {
                throw new InvalidOperationException($"Cannot move \"{_name}\" under the destroyed node \"{parent._name}\".");
            }
            if (parent.IsChildOf(this))
            {
                throw new InvalidOperationException($"Cannot move \"{_name}\" under itself or its own descendant \"{parent._name}\".");
            }
        }
        if (ReferenceEquals(parent, _parent) && (parent is not null || _scene is not null))
        {
            return;
        }

        Vector3 worldPosition = default;
        Quaternion worldRotation = default;
        Vector3 worldScale = default;
        if (worldPositionStays)
        {
            worldPosition = Position;
            worldRotation = Rotation;
            worldScale = LossyScale;
        }

        var oldParent = _parent;
        var targetScene = parent is not null ? parent._scene : (_scene ?? Scenes.CreationTarget);
        DetachFromContainer();
        if (parent is not null)
        {
            _parent = parent;
            parent._children.Add(this);
        }
        else
        {
            targetScene!._roots.Add(this);
        }
        if (!ReferenceEquals(targetScene, _scene))
        {
            SetSceneRecursive(targetScene);
        }
        MarkTransformDirty();
        if (worldPositionStays)
        {
            ApplyWorldPlacement(worldPosition, worldRotation, worldScale);
        }
        Touch();
        oldParent?.NotifyChildrenChanged();
        NotifyParentChanged();
        parent?.NotifyChildrenChanged();
        RefreshActiveInHierarchy();
    }

    /// <summary>Puts a node that is in no container yet into place (construction and copies).</summary>
    internal void AttachFresh(Node? parent, (Vector3 Position, Quaternion Rotation, Vector3 Scale)? world)
    {
        var targetScene = parent is not null ? parent._scene : Scenes.CreationTarget;
        if (parent is not null)
        {
            _parent = parent;
            parent._children.Add(this);
        }
        else
        {
            targetScene!._roots.Add(this);
        }
        SetSceneRecursive(targetScene);
        MarkTransformDirty();
        if (world is { } w)
        {
            ApplyWorldPlacement(w.Position, w.Rotation, w.Scale);
        }
        Touch();
        parent?.NotifyChildrenChanged();
        RefreshActiveInHierarchy();
    }

    /// <summary>Takes the node out of its parent's children or its scene's roots.</summary>
    internal void DetachFromContainer()
    {
        if (_parent is not null)
        {
            _parent._children.Remove(this);
            _parent.Touch();
            _parent = null;
        }
        else
        {
            _scene?._roots.Remove(this);
        }
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        _scene = scene;
        for (int i = 0; i < _children.Count; i++)
        {
            _children[i].SetSceneRecursive(scene);
        }
    }

    /// <summary>This node followed by all its descendants, depth first in sibling order.</summary>
    internal void CollectSubtree(List<Node> into)
    {
        into.Add(this);
        for (int i = 0; i < _children.Count; i++)
        {
            _children[i].CollectSubtree(into);
        }
    }

    private List<Node>? SiblingList() => _parent is not null ? _parent._children : _scene?._roots;

    internal void NotifyChildrenChanged()
    {
        for (int i = 0; i < _components.Count; i++)
        {
            _components[i].InvokeChildrenChanged();
        }
    }

    private void NotifyParentChanged()
    {
        for (int i = 0; i < _components.Count; i++)
        {
            _components[i].InvokeParentChanged();
        }
        for (int i = 0; i < _children.Count; i++)
        {
            _children[i].NotifyParentChanged();
        }
    }
}
