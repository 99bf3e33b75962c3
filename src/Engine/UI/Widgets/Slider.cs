/*
 * Turns pointer positions and assigned numbers into one stored value and shows it through the
 * anchors of two nodes. Presses, drags, the normalized setter, Value and the range setters all end
 * in Set, which clamps, stores, redraws and only then raises the event. FillRect, HandleRect and
 * Direction are plain properties, read at the next Set, OnShow or pointer hit.
 */
using System.Numerics;

namespace Cardlume.Engine;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> (whole numbers when asked),
/// shown by stretching <see cref="FillRect"/> and moving <see cref="HandleRect"/> along the
/// direction; pressing or dragging on it sets the value from the pointer.
/// </summary>
public class Slider : Selectable, IInitializePotentialDragHandler, IDragHandler
{
    private float _minValue;
    private float _maxValue = 1f;
    private bool _wholeNumbers;
    private float _value;
    private UiEvent<float> _onValueChanged = new();

    public UiEvent<float> OnValueChanged => _onValueChanged;

    /// <summary>Anchored from the start to the value (the gauge).</summary>
    public Node? FillRect { get; set; }

    /// <summary>Anchored at the value.</summary>
    public Node? HandleRect { get; set; }

    public SliderDirection Direction { get; set; }

    /// <summary>
    /// Changing a bound clamps the stored value into the new range at once and can raise the event.
    /// From the defaults, MinValue = 10 gives the range 1 to 10 and moves 0 to 1; MaxValue = 20
    /// then moves it to 10.
    /// </summary>
    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            Set(_value, notify: true);
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Set(_value, notify: true);
        }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    public float Value
    {
        get => Clamp(_value);
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range.</summary>
    public float NormalizedValue
    {
        // An empty range reads as 0, which avoids dividing by zero.
        get => _maxValue == _minValue ? 0f : (Value - _minValue) / (_maxValue - _minValue);
        set => Value = float.Lerp(_minValue, _maxValue, Math.Clamp(value, 0f, 1f));
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable())
        {
            SetFromPointer(eventData.Position);
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            SetFromPointer(eventData.Position);
        }
    }

    private void SetFromPointer(Vector2 framePoint)
    {
        // Anchors are fractions of the parent's rectangle, so the pointer is measured in that same
        // parent; the slider's own node serves when neither part has one.
        var area = (FillRect ?? HandleRect)?.Parent ?? Node;
        var local = area.InverseTransformPoint(new Vector3(framePoint, 0f));
        var rect = area.Rect.Rect;
        bool vertical = Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        // With rect.X = -100, a width of 200 and local.X = 50, t is 0.75, or 0.25 for RightToLeft.
        // A pointer beyond the edges gives t outside 0 to 1, which the NormalizedValue setter
        // clamps.
        float t = vertical
            ? (rect.Height == 0 ? 0 : (local.Y - rect.Y) / rect.Height)
            : (rect.Width == 0 ? 0 : (local.X - rect.X) / rect.Width);
        if (Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom)
        {
            t = 1f - t;
        }
        NormalizedValue = t;
    }

    private float Clamp(float value)
    {
        // Math.Clamp throws when its lower bound exceeds the upper, so the bounds are ordered
        // first; MinValue may be above MaxValue.
        float lo = MathF.Min(_minValue, _maxValue), hi = MathF.Max(_minValue, _maxValue);
        value = Math.Clamp(value, lo, hi);
        // MathF.Round takes midpoints to the even number: 2.5 becomes 2 and 3.5 becomes 4.
        return _wholeNumbers ? MathF.Round(value) : value;
    }

    private void Set(float value, bool notify)
    {
        float clamped = Clamp(value);
        bool changed = clamped != _value;
        _value = clamped;
        // Redraws even when the value is unchanged, because a new bound alone moves its fraction.
        // It precedes the event, so listeners find the value and the anchors already up to date.
        UpdateVisuals();
        if (changed && notify)
        {
            _onValueChanged.Invoke(clamped);
        }
    }

    /// <summary>
    /// Only the anchors along the slider's axis follow the value; the other axis stays stretched
    /// from 0 to 1. At t = 0.25 a RightToLeft fill spans 0.75 to 1 and the handle sits at 0.75.
    /// </summary>
    private void UpdateVisuals()
    {
        float t = NormalizedValue;
        bool reverse = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        int axis = Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom ? 1 : 0;
        if (FillRect is { } fill && fill.IsLive())
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (reverse)
            {
                SetAxis(ref min, axis, 1f - t);
            }
            else
            {
                SetAxis(ref max, axis, t);
            }
            SetAnchorsIfChanged(fill, min, max);
        }
        if (HandleRect is { } handle && handle.IsLive())
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            float at = reverse ? 1f - t : t;
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            SetAnchorsIfChanged(handle, min, max);
        }
    }

    private static void SetAxis(ref Vector2 v, int axis, float value)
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

    protected override void OnShow()
    {
        base.OnShow();
        UpdateVisuals();
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        // Gives the clone an event of its own, without the source's listeners.
        _onValueChanged = new UiEvent<float>();
    }
}
