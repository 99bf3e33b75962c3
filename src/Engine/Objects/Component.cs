using System.Collections;

namespace Cardlume.Engine;

/// <summary>
/// Behaviour attached to a <see cref="Node"/>. The engine calls the protected hooks in a fixed
/// order (see src/Engine/README.md); derived classes override the hooks they need and cannot
/// change when they run. A component is added with <see cref="Node.AddComponent{T}"/>.
/// </summary>
public abstract partial class Component : EngineObject
{
    internal Node? _node;
    private bool _enabled = true;
    internal bool _woken;
    internal bool _shown;
    internal bool _started;
    internal bool _startQueued;
    internal int _activeIndex = -1;

    protected Component()
    {
    }

    /// <summary>The node the component is attached to.</summary>
    public Node Node => _node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node.");

    /// <summary>The node's name.</summary>
    public override string Name
    {
        get => _node?.Name ?? GetType().Name;
        set
        {
            if (_node is not null)
            {
                _node.Name = value;
            }
        }
    }

    /// <summary>
    /// A disabled component gets no frame calls and is hidden; enabling it again shows it.
    /// Its routines keep running while only the component is disabled.
    /// </summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            MainThread.AssertMainThread("Component.Enabled");
            _enabled = value;
            if (_node is null || _destroyed)
            {
                return;
            }
            if (value)
            {
                if (_woken && !_shown && _node._activeInHierarchy)
                {
                    LifecycleDriver.Show(this);
                }
            }
            else if (_shown)
            {
                LifecycleDriver.Hide(this);
            }
        }
    }

    /// <summary>True between <c>OnShow</c> and <c>OnHide</c>: enabled on a node active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _shown;

    /// <summary>Once, when the component first finds itself on a node active in the hierarchy.</summary>
    protected virtual void OnWake()
    {
    }

    /// <summary>At every activation or enabling, after <see cref="OnWake"/> the first time.</summary>
    protected virtual void OnShow()
    {
    }

    /// <summary>At every deactivation or disabling, and before <see cref="OnDestroy"/>.</summary>
    protected virtual void OnHide()
    {
    }

    /// <summary>
    /// Once, before the first <see cref="OnFrame"/>, after <see cref="OnShow"/>. A returned
    /// enumerator is started as a routine of this component.
    /// </summary>
    protected virtual IEnumerator? OnStart() => null;

    /// <summary>Every frame while shown, once started.</summary>
    protected virtual void OnFrame()
    {
    }

    /// <summary>Every frame after motion (tweens, animators, particles) while shown, once started.</summary>
    protected virtual void OnLateFrame()
    {
    }

    /// <summary>Once, when the destruction is carried out, for a component that woke.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>When the application quits, for shown components.</summary>
    protected virtual void OnQuit()
    {
    }

    /// <summary>When the window is minimised (true) and restored (false), for shown components.</summary>
    protected virtual void OnPause(bool paused)
    {
    }

    /// <summary>
    /// On a copy made by <see cref="EngineObject.Instantiate(Node, Node?, bool)"/>, after all
    /// fields were copied from <paramref name="source"/> and references into the copied tree were
    /// pointed at the copies (see <see cref="CloneContext"/>), before the copy wakes. Override to
    /// give the copy its own collections or listeners.
    /// </summary>
    protected virtual void OnClone(Component source, CloneContext context)
    {
    }

    /// <summary>After the node or one of its ancestors moved to another parent.</summary>
    protected virtual void OnParentChanged()
    {
    }

    /// <summary>After a child of the node was added, removed or moved among its siblings.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    public T? GetComponent<T>()
        where T : class => Node.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => Node.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class => Node.GetComponentInParent<T>(includeInactive);

    internal Component CopyFor(Node node)
    {
        var copy = (Component)MemberwiseClone();
        copy.RenewIdentity();
        copy._node = node;
        copy._woken = false;
        copy._shown = false;
        copy._started = false;
        copy._startQueued = false;
        copy._activeIndex = -1;
        copy._routines = null;
        return copy;
    }

    internal void InvokeWake() => Guard(this, static c => c.OnWake(), "OnWake");

    internal void InvokeShow() => Guard(this, static c => c.OnShow(), "OnShow");

    internal void InvokeHide() => Guard(this, static c => c.OnHide(), "OnHide");

    internal void InvokeFrame()
    {
        try
        {
            OnFrame();
        }
        catch (Exception e)
        {
            Report(e, "OnFrame");
        }
    }

    internal void InvokeLateFrame()
    {
        try
        {
            OnLateFrame();
        }
        catch (Exception e)
        {
            Report(e, "OnLateFrame");
        }
    }

    internal IEnumerator? InvokeStart()
    {
        try
        {
            return OnStart();
        }
        catch (Exception e)
        {
            Report(e, "OnStart");
            return null;
        }
    }

    internal void InvokeDestroy() => Guard(this, static c => c.OnDestroy(), "OnDestroy");

    internal void InvokeQuit() => Guard(this, static c => c.OnQuit(), "OnQuit");

    internal void InvokePause(bool paused)
    {
        try
        {
            OnPause(paused);
        }
        catch (Exception e)
        {
            Report(e, "OnPause");
        }
    }

    internal void InvokeClone(Component source, CloneContext context)
    {
        try
        {
            OnClone(source, context);
        }
        catch (Exception e)
        {
            Report(e, "OnClone");
        }
    }

    internal void InvokeParentChanged() => Guard(this, static c => c.OnParentChanged(), "OnParentChanged");

    internal void InvokeChildrenChanged() => Guard(this, static c => c.OnChildrenChanged(), "OnChildrenChanged");

    private static void Guard(Component component, Action<Component> hook, string name)
    {
        try
        {
            hook(component);
        }
        catch (Exception e)
        {
            component.Report(e, name);
        }
    }

    private void Report(Exception e, string hook)
    {
        Log.Exception(e, $"{GetType().Name}.{hook} on \"{_node?.GetPath()}\"");
    }
}
