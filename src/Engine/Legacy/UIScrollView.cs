using System.Numerics;

namespace Cardlume.Engine.Legacy;

/// <summary>
/// Scrolls the content of the clipping panel on the same node by moving the panel's node (and its
/// clip offset the other way). Drags come from colliders under it that carry a
/// <see cref="UIDragScrollView"/>. After release the content keeps its momentum, slowing by
/// <see cref="Dampen"/> per second, and (with <see cref="UIScrollDragEffect.MomentumAndSpring"/>)
/// springs back inside the clip region when it was left outside. The content is every widget
/// under the node.
/// </summary>
public class UIScrollView : Component
{
    /// <summary>Strength of the spring that brings content back inside.</summary>
    public const float RestrictStrength = 13f;

    private Vector3 _momentum;
    private bool _pressed;
    private bool _dragStarted;
    private bool _moving;
    private UIPanel? _panel;

    public UIScrollMovement Movement { get; set; } = UIScrollMovement.Horizontal;

    public UIScrollDragEffect DragEffect { get; set; } = UIScrollDragEffect.MomentumAndSpring;

    /// <summary>Keep the content inside the clip region.</summary>
    public bool RestrictWithinPanel { get; set; } = true;

    /// <summary>How fast the momentum dies (per second, exponential).</summary>
    public float Dampen { get; set; } = 9f;

    public Action? OnDragStarted { get; set; }

    public Action? OnDragFinished { get; set; }

    /// <summary>Called once the content comes to rest after a drag.</summary>
    public Action? OnStoppedMoving { get; set; }

    public UIPanel Panel => _panel is { } p && p.IsLive() ? p : _panel = Node.GetOrAddComponent<UIPanel>();

    /// <summary>Speed in toolkit units per second along the movement axes.</summary>
    public Vector3 CurrentMomentum
    {
        get => _momentum;
        set => _momentum = value;
    }

    public bool IsDragging => _pressed && _dragStarted;

    /// <summary>The content's bounds in the panel's space.</summary>
    public Bounds Bounds => NGUIMath.CalculateRelativeWidgetBounds(Node, Node);

    public bool CanMoveHorizontally => Movement is UIScrollMovement.Horizontal or UIScrollMovement.Unrestricted;

    public bool CanMoveVertically => Movement is UIScrollMovement.Vertical or UIScrollMovement.Unrestricted;

    public void Press(bool pressed)
    {
        if (pressed)
        {
            _pressed = true;
            _dragStarted = false;
            _momentum = Vector3.Zero;
            DisableSpring();
            return;
        }
        if (!_pressed)
        {
            return;
        }
        _pressed = false;
        if (DragEffect == UIScrollDragEffect.None)
        {
            _momentum = Vector3.Zero;
        }
        if (RestrictWithinPanel && Panel.HasClipping && DragEffect != UIScrollDragEffect.Momentum && RestrictWithinBounds(false))
        {
            _momentum = Vector3.Zero;
        }
        if (_dragStarted)
        {
            _dragStarted = false;
            OnDragFinished?.Invoke();
        }
        _moving = true;
    }

    /// <summary>A drag by a frame-unit delta.</summary>
    public void Drag(Vector2 delta)
    {
        if (!_pressed)
        {
            return;
        }
        if (!_dragStarted)
        {
            _dragStarted = true;
            OnDragStarted?.Invoke();
        }
        var scale = Node.Parent?.LossyScale ?? Vector3.One;
        var local = new Vector3(scale.X != 0 ? delta.X / scale.X : 0f, scale.Y != 0 ? delta.Y / scale.Y : 0f, 0f);
        local = Mask(local);
        MoveRelative(local);
        float dt = Time.UnscaledDeltaTime;
        if (dt > 0f)
        {
            _momentum = Vector3.Lerp(_momentum, local / dt, 0.5f);
        }
    }

    /// <summary>Moves the content by a local amount.</summary>
    public void MoveRelative(Vector3 relative) => SpringPanel.Move(Node, relative);

    /// <summary>Moves the content by a world amount.</summary>
    public void MoveAbsolute(Vector3 absolute)
    {
        var a = Node.InverseTransformPoint(absolute);
        var b = Node.InverseTransformPoint(Vector3.Zero);
        MoveRelative(a - b);
    }

    /// <summary>Puts the content's top-left edge at the clip region's top-left edge.</summary>
    public void ResetPosition()
    {
        DisableSpring();
        _momentum = Vector3.Zero;
        var b = Bounds;
        var v = ViewBounds();
        var d = Vector3.Zero;
        if (CanMoveHorizontally)
        {
            d.X = v.X - b.Min.X;
        }
        if (CanMoveVertically)
        {
            d.Y = v.YMax - b.Max.Y;
        }
        MoveRelative(d);
    }

    /// <summary>The move (local) that brings the content inside the clip region on the movement axes.</summary>
    public Vector3 CalculateConstrainOffset()
    {
        var b = Bounds;
        var v = ViewBounds();
        var d = Vector3.Zero;
        if (CanMoveHorizontally)
        {
            if (b.Size.X <= v.Width || b.Min.X > v.X)
            {
                d.X = v.X - b.Min.X;
            }
            else if (b.Max.X < v.XMax)
            {
                d.X = v.XMax - b.Max.X;
            }
        }
        if (CanMoveVertically)
        {
            if (b.Size.Y <= v.Height || b.Max.Y < v.YMax)
            {
                d.Y = v.YMax - b.Max.Y;
            }
            else if (b.Min.Y > v.Y)
            {
                d.Y = v.Y - b.Min.Y;
            }
        }
        return d;
    }

    /// <summary>Brings the content back inside, at once or with a spring; false when it was inside.</summary>
    public bool RestrictWithinBounds(bool instant)
    {
        var d = CalculateConstrainOffset();
        if (d.LengthSquared() < 1e-6f)
        {
            return false;
        }
        if (instant)
        {
            MoveRelative(d);
        }
        else
        {
            SpringPanel.Begin(Node, Node.LocalPosition + d, RestrictStrength);
        }
        return true;
    }

    /// <summary>Stops a running spring of the panel.</summary>
    public void DisableSpring() => SpringPanel.Stop(Node);

    protected override void OnFrame()
    {
        if (_pressed || !_moving)
        {
            return;
        }
        float dt = Time.UnscaledDeltaTime;
        if (_momentum.LengthSquared() > 1f)
        {
            MoveRelative(_momentum * dt);
            _momentum *= MathF.Exp(-Dampen * dt);
            if (RestrictWithinPanel && Panel.HasClipping && DragEffect == UIScrollDragEffect.MomentumAndSpring
                && CalculateConstrainOffset().LengthSquared() > 1e-6f)
            {
                _momentum = Vector3.Zero;
                RestrictWithinBounds(false);
            }
            return;
        }
        _momentum = Vector3.Zero;
        if (Node.GetComponent<SpringPanel>() is { Enabled: true })
        {
            return;
        }
        _moving = false;
        OnStoppedMoving?.Invoke();
    }

    protected override void OnHide()
    {
        _pressed = false;
        _dragStarted = false;
        _momentum = Vector3.Zero;
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        OnDragStarted = null;
        OnDragFinished = null;
        OnStoppedMoving = null;
    }

    private Vector3 Mask(Vector3 v) => new(CanMoveHorizontally ? v.X : 0f, CanMoveVertically ? v.Y : 0f, 0f);

    private Rect ViewBounds()
    {
        var r = Panel.FinalClipRegion;
        var size = Panel.GetViewSize();
        return new Rect(r.X - size.X * 0.5f, r.Y - size.Y * 0.5f, size.X, size.Y);
    }
}
