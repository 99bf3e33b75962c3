using System.Numerics;

namespace Cardlume.Engine;

/// <summary>
/// A scroll view: dragging (or the wheel) moves <see cref="Content"/> inside
/// <see cref="Viewport"/> on the allowed axes. Clamped content stops at its edges; elastic
/// content can be pulled past them (with growing resistance) and springs back over about
/// <see cref="Elasticity"/> seconds; with <see cref="Inertia"/> it keeps moving after release and
/// slows by <see cref="DecelerationRate"/> per second. Normalised positions run 0..1 (x: left to
/// right, y: bottom to top). Movement runs on unscaled time, after motion, before layout.
/// </summary>
public partial class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _velocity;
    private Vector2 _previousPosition;
    private Vector2 _lastNormalized = new(float.NaN);
    private bool _dragging;
    private UiEvent<Vector2> _onValueChanged = new();

    public Node? Content { get; set; }

    /// <summary>The visible area; the scroll view's own node when not set.</summary>
    public Node? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Elastic;

    /// <summary>Roughly how long elastic content takes to spring back, in seconds.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of the speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 20f;

    public Scrollbar? HorizontalScrollbar { get; set; }

    public Scrollbar? VerticalScrollbar { get; set; }

    /// <summary>Raised with the normalised position whenever the content moved.</summary>
    public UiEvent<Vector2> OnValueChanged => _onValueChanged;

    /// <summary>Content speed in canvas units per second.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public bool IsDragging => _dragging;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public void StopMovement() => _velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData eventData) => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content is null)
        {
            return;
        }
        // From where the pointer went down, so the content keeps up with the whole movement.
        _pointerStart = ToView(eventData.PressPosition);
        _contentStart = Content.Rect.AnchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || Content is null)
        {
            return;
        }
        var delta = ToView(eventData.Position) - _pointerStart;
        var position = _contentStart + delta;
        // The correction that would bring the content back inside, were it moved there.
        var offset = CalculateOffset(position - Content.Rect.AnchoredPosition);
        if (MovementType != ScrollMovementType.Unrestricted)
        {
            position += offset;
        }
        if (MovementType == ScrollMovementType.Elastic)
        {
            // Past the edge the content follows the pointer with growing resistance.
            var view = ViewBounds().Size;
            if (offset.X != 0)
            {
                position.X -= RubberDelta(offset.X, view.X);
            }
            if (offset.Y != 0)
            {
                position.Y -= RubberDelta(offset.Y, view.Y);
            }
        }
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content is null)
        {
            return;
        }
        var delta = eventData.ScrollDelta;
        // A view that only scrolls sideways turns the wheel into sideways movement.
        if (!Vertical && Horizontal)
        {
            delta = new Vector2(-delta.Y, 0f);
        }
        var position = Content.Rect.AnchoredPosition + new Vector2(delta.X, -delta.Y) * ScrollSensitivity;
        SetContentPosition(position);
        if (MovementType == ScrollMovementType.Clamped)
        {
            SetContentPosition(Content.Rect.AnchoredPosition + CalculateOffset(Vector2.Zero));
        }
    }

    protected override void OnLateFrame()
    {
        if (Content is null || !Content.IsLive())
        {
            return;
        }
        float dt = Time.UnscaledDeltaTime;
        var position = Content.Rect.AnchoredPosition;
        var offset = CalculateOffset(Vector2.Zero);
        if (!_dragging && dt > 0 && (offset != Vector2.Zero || _velocity != Vector2.Zero))
        {
            for (int axis = 0; axis < 2; axis++)
            {
                float off = Get(offset, axis);
                float v = Get(_velocity, axis);
                float p = Get(position, axis);
                if (MovementType == ScrollMovementType.Elastic && off != 0)
                {
                    p = SmoothDamp(p, p + off, ref v, Elasticity, dt);
                    if (MathF.Abs(v) < 1f)
                    {
                        v = 0f;
                    }
                }
                else if (Inertia)
                {
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1f)
                    {
                        v = 0f;
                    }
                    p += v * dt;
                }
                else
                {
                    v = 0f;
                }
                Set(ref position, axis, p);
                Set(ref _velocity, axis, v);
            }
            if (MovementType == ScrollMovementType.Clamped)
            {
                SetContentPosition(position);
                position += CalculateOffset(Vector2.Zero);
            }
            SetContentPosition(position);
        }
        if (_dragging && Inertia && dt > 0)
        {
            var speed = (position - _previousPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, speed, MathF.Min(1f, dt * 10f));
        }
        _previousPosition = Content.Rect.AnchoredPosition;
        var normalized = NormalizedPosition;
        UpdateScrollbars(normalized);
        if (normalized != _lastNormalized)
        {
            bool first = float.IsNaN(_lastNormalized.X);
            _lastNormalized = normalized;
            if (!first)
            {
                _onValueChanged.Invoke(normalized);
            }
        }
    }

    protected override void OnShow()
    {
        HorizontalScrollbar?.OnValueChanged.AddListener(OnHorizontalBar);
        VerticalScrollbar?.OnValueChanged.AddListener(OnVerticalBar);
    }

    protected override void OnHide()
    {
        HorizontalScrollbar?.OnValueChanged.RemoveListener(OnHorizontalBar);
        VerticalScrollbar?.OnValueChanged.RemoveListener(OnVerticalBar);
        _dragging = false;
        _velocity = Vector2.Zero;
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        _onValueChanged = new UiEvent<Vector2>();
    }

    private void OnHorizontalBar(float value) => SetNormalized(0, value);

    private void OnVerticalBar(float value) => SetNormalized(1, value);

    private void UpdateScrollbars(Vector2 normalized)
    {
        var view = ViewBounds().Size;
        var content = ContentBounds().Size;
        if (HorizontalScrollbar is { } h && h.IsLive())
        {
            h.Size = content.X > 0 ? Math.Clamp(view.X / content.X, 0f, 1f) : 1f;
            h.SetValueWithoutNotify(normalized.X);
        }
        if (VerticalScrollbar is { } v && v.IsLive())
        {
            v.Size = content.Y > 0 ? Math.Clamp(view.Y / content.Y, 0f, 1f) : 1f;
            v.SetValueWithoutNotify(normalized.Y);
        }
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0)
        {
            v.X = value;
        }
        else
        {
            v.Y = value;
        }
    }
}
