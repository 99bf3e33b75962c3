/*
 * Holds a value in 0..1 and shows it through the handle's anchors within its parent. Pointer input
 * is turned into a value by Along, then passes through Set, which snaps it, moves the handle and
 * raises the event only on a change. A ScrollRect listens to that event and writes back Size and
 * the value each late frame; it uses SetValueWithoutNotify, so following the content does not move
 * it again.
 */
using System.Numerics;

namespace Cardlume.Engine;

/// <summary>
/// A handle of <see cref="Size"/> (a fraction of the bar) at <see cref="Value"/> (0..1) along the
/// bar; dragging the handle moves the value, pressing the bar beside it pages towards the pointer.
/// A scroll view drives and follows it.
/// </summary>
public class Scrollbar : Selectable, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler
{
    /// <summary>
    /// Stored only after Stepped, so it is within 0..1 and on a step when it was set.
    /// </summary>
    private float _value;
    private float _size = 0.2f;
    private int _numberOfSteps;
    /// <summary>
    /// Where the handle was gripped, relative to its centre; OnDrag subtracts it so the handle does
    /// not jump to centre itself on the pointer.
    /// </summary>
    private Vector2 _grabOffset;
    private UiEvent<float> _onValueChanged = new();

    public UiEvent<float> OnValueChanged => _onValueChanged;

    public Node? HandleRect { get; set; }

    public SliderDirection Direction { get; set; }

    public float Value
    {
        get => Stepped(_value);
        set => Set(value, notify: true);
    }

    public float Size
    {
        get => _size;
        set
        {
            // Clamped before the comparison, so repeated out-of-range sizes cause no redraw. No
            // event is raised, as the value stays the same.
            value = Math.Clamp(value, 0f, 1f);
            if (value != _size)
            {
                _size = value;
                UpdateVisuals();
            }
        }
    }

    /// <summary>0 for a continuous value, else the number of positions it snaps to.</summary>
    public int NumberOfSteps
    {
        get => _numberOfSteps;
        set
        {
            _numberOfSteps = Math.Max(0, value);
            // Snaps the present value to the new steps, which raises the event if that moves it.
            Set(_value, notify: true);
        }
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        // Selection and the pressed look come from the base and apply even without a handle.
        base.OnPointerDown(eventData);
        if (!IsInteractable() || HandleRect is not { } handle)
        {
            return;
        }
        var local = handle.InverseTransformPoint(new Vector3(eventData.Position, 0f));
        var rect = handle.Rect.Rect;
        if (rect.Contains(new Vector2(local.X, local.Y)))
        {
            _grabOffset = new Vector2(local.X, local.Y) - rect.Center;
            return;
        }
        // A drag that follows a press beside the handle centres the handle on the pointer.
        _grabOffset = Vector2.Zero;
        // Beside the handle: one page (the handle's size) towards the pointer.
        float along = Along(eventData.Position);
        // A zero-size handle would give a page of nothing, so a tenth of the range is used. With
        // value 0.5 and size 0.2, a press further along goes to 0.7; Set clamps the ends.
        float page = _size <= 0 ? 0.1f : _size;
        Value = along > _value ? _value + page : _value - page;
    }

    /// <summary>
    /// Nothing to prepare, since OnPointerDown has already recorded the grip.
    /// </summary>
    public void OnBeginDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsInteractable())
        {
            return;
        }
        Value = Along(eventData.Position - _grabOffset);
    }

    /// <summary>The value that puts the handle's centre at the point.</summary>
    private float Along(Vector2 framePoint)
    {
        // The handle's anchors are fractions of its parent, so the pointer is measured there too.
        var bar = HandleRect?.Parent ?? Node;
        var local = bar.InverseTransformPoint(new Vector3(framePoint, 0f));
        var rect = bar.Rect.Rect;
        bool vertical = Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        float length = vertical ? rect.Height : rect.Width;
        float free = length * (1f - _size);
        if (free <= 0)
        {
            return 0f;
        }
        // The centre can travel only the free length, starting half a handle in. On a bar 200 long
        // with size 0.2, a point 100 along gives (100 - 20) / 160 = 0.5. Points near the ends fall
        // outside 0..1 and are clamped by Set.
        float pos = (vertical ? local.Y - rect.Y : local.X - rect.X) - length * _size * 0.5f;
        float t = pos / free;
        return Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom ? 1f - t : t;
    }

    private float Stepped(float value)
    {
        value = Math.Clamp(value, 0f, 1f);
        // One step counts as continuous, which also avoids dividing by zero. Five steps give
        // quarters: 0.6 becomes 2.4, rounds to 2 and returns 0.5.
        if (_numberOfSteps > 1)
        {
            value = MathF.Round(value * (_numberOfSteps - 1)) / (_numberOfSteps - 1);
        }
        return value;
    }

    private void Set(float value, bool notify)
    {
        float v = Stepped(value);
        bool changed = v != _value;
        _value = v;
        // The value is stored and the handle moved before the event, so listeners see the finished
        // state.
        UpdateVisuals();
        if (changed && notify)
        {
            _onValueChanged.Invoke(v);
        }
    }

    private void UpdateVisuals()
    {
        if (HandleRect is not { } handle || !handle.IsLive())
        {
            return;
        }
        bool reverse = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        bool vertical = Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        // Scaled by the free share so the handle stays on the bar: value 0.5 with size 0.2 spans
        // 0.4 to 0.6. Across the bar the anchors stay 0..1, filling its thickness.
        float start = (reverse ? 1f - _value : _value) * (1f - _size);
        var min = Vector2.Zero;
        var max = Vector2.One;
        if (vertical)
        {
            min.Y = start;
            max.Y = start + _size;
        }
        else
        {
            min.X = start;
            max.X = start + _size;
        }
        SetAnchorsIfChanged(handle, min, max);
    }

    protected override void OnShow()
    {
        base.OnShow();
        // Places the handle for changes made while it was not live, which UpdateVisuals skips.
        UpdateVisuals();
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        // A separate event keeps the source's listeners from hearing the clone.
        _onValueChanged = new UiEvent<float>();
    }
}
