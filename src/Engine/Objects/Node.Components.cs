namespace Cardlume.Engine;

public sealed partial class Node
{
    internal readonly List<Component> _components = new();

    public int ComponentCount => _components.Count;

    public Component GetComponentAt(int index) => _components[index];

    /// <summary>
    /// Adds a component. On a node that is active in the hierarchy it wakes at once and, when
    /// enabled, is shown before this returns; otherwise it wakes at the node's first activation.
    /// </summary>
    public T AddComponent<T>()
        where T : Component, new() => (T)Attach(new T());

    public Component AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException($"{type.FullName} is not a concrete component type.", nameof(type));
        }
        return Attach((Component)Activator.CreateInstance(type)!);
    }

    /// <summary>The first component of type T, or a new one when there is none.</summary>
    public T GetOrAddComponent<T>()
        where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>The first component of type T on this node (interfaces allowed), or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T found)
            {
                return found;
            }
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (type.IsInstanceOfType(_components[i]))
            {
                return _components[i];
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Appends every component of type T on this node to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T found)
            {
                results.Add(found);
            }
        }
    }

    public T[] GetComponents<T>()
        where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return results.ToArray();
    }

    /// <summary>
    /// The first component of type T on this node or below it, depth first in sibling order.
    /// Without <paramref name="includeInactive"/> nodes that are inactive in the hierarchy (and
    /// their subtrees) are skipped.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
        {
            return null;
        }
        var found = GetComponent<T>();
        if (found is not null)
        {
            return found;
        }
        for (int i = 0; i < _children.Count; i++)
        {
            found = _children[i].GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Appends every component of type T on this node and below, depth first in sibling order.</summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results)
        where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
        {
            return;
        }
        GetComponents(results);
        for (int i = 0; i < _children.Count; i++)
        {
            _children[i].GetComponentsInChildren(includeInactive, results);
        }
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(includeInactive, results);
        return results.ToArray();
    }

    /// <summary>
    /// The first component of type T on this node or its ancestors, nearest first. Without
    /// <paramref name="includeInactive"/> nodes inactive in the hierarchy are passed over.
    /// </summary>
    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class
    {
        for (var node = this; node is not null; node = node._parent)
        {
            if (!includeInactive && !node._activeInHierarchy)
            {
                continue;
            }
            var found = node.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    private Component Attach(Component component)
    {
        MainThread.AssertMainThread("AddComponent");
        ThrowIfDestroyed();
        if (component._node is not null)
        {
            throw new InvalidOperationException("The component already belongs to a node.");
        }
        component._node = this;
        _components.Add(component);
        if (_activeInHierarchy)
        {
            LifecycleDriver.WakeAndShow(component);
        }
        return component;
    }
}
