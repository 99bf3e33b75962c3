/*
 * Turns pointer and wheel input into a per-frame set of zero, one or two touches. TouchCount and
 * GetTouch both call Update, which computes the set on the first read in a frame and leaves it
 * unchanged for later reads. A running pinch takes precedence over the pointer, so pointer touches
 * are reported only once it has ended.
 */
using System.Numerics;

namespace Cardlume.Core;

/// <summary>
/// The desktop's stand-in for fingers: the pointer held down is one touch, and turning the wheel
/// with Control held is a two-finger pinch about the pointer (each wheel step spreads or closes the
/// fingers by <see cref="PixelsPerWheelStep"/>; the fingers lift once the wheel has rested for
/// <see cref="PinchRestSeconds"/>).
/// </summary>
public sealed class PointerTouchSource : ILegacyTouchSource
{
    public const float PinchStartSpread = 200f;

    public const float PixelsPerWheelStep = 40f;

    public const float PinchRestSeconds = 0.25f;

    private readonly LegacyTouch[] _touches = new LegacyTouch[2];
    private int _count;
    /// <summary>
    /// Starts at -1 so that a first read in frame 0 still computes the touches.
    /// </summary>
    private int _frame = -1;
    private bool _pinching;
    private float _spread;
    private float _pending;
    private float _rest;
    private Vector2 _pivot;

    public int TouchCount
    {
        get
        {
            Update();
            return _count;
        }
    }

    public LegacyTouch GetTouch(int index)
    {
        Update();
        // The cast turns a negative index into a huge one, so one comparison rejects both ends.
        if ((uint)index >= (uint)_count)
        {
            throw new ArgumentOutOfRangeException(nameof(index));
        }
        return _touches[index];
    }

    private void Update()
    {
        if (_frame == Time.FrameCount)
        {
            return;
        }
        _frame = Time.FrameCount;
        float toPixels = CanvasSystem.FramePixelsPerUnit;
        _pending += Input.PinchDelta;
        if (!_pinching && _pending != 0f)
        {
            _pinching = true;
            _spread = PinchStartSpread;
            _rest = 0f;
            _pivot = Input.PointerPosition * toPixels;
            SetPinch(LegacyTouchPhase.Began);
            // _pending is kept, so the opening wheel movement is applied on the next update: Began
            // reports a spread of 200, then a pending 1 gives Moved at 240.
            return;
        }
        if (_pinching)
        {
            if (_pending != 0f)
            {
                // The floor of 1 keeps the two touches from meeting or crossing.
                _spread = MathF.Max(1f, _spread + _pending * PixelsPerWheelStep);
                _pending = 0f;
                _rest = 0f;
                SetPinch(LegacyTouchPhase.Moved);
                return;
            }
            _rest += Time.UnscaledDeltaTime;
            if (_rest < PinchRestSeconds)
            {
                SetPinch(LegacyTouchPhase.Stationary);
                return;
            }
            // The ending touches still count as two this frame; the pointer is looked at again
            // from the next update.
            _pinching = false;
            SetPinch(LegacyTouchPhase.Ended);
            return;
        }

        var position = Input.PointerPosition * toPixels;
        if (Input.PointerDown)
        {
            SetOne(position, LegacyTouchPhase.Began);
        }
        else if (Input.PointerUp)
        {
            SetOne(position, LegacyTouchPhase.Ended);
        }
        else if (Input.PointerHeld)
        {
            SetOne(position, Input.PointerDelta != Vector2.Zero ? LegacyTouchPhase.Moved : LegacyTouchPhase.Stationary);
        }
        else
        {
            _count = 0;
        }
    }

    private void SetOne(Vector2 position, LegacyTouchPhase phase)
    {
        _touches[0] = new LegacyTouch(position, phase);
        _count = 1;
    }

    private void SetPinch(LegacyTouchPhase phase)
    {
        // The touches lie level with the pivot, so a spread of 200 puts them 100 pixels to either
        // side.
        var half = new Vector2(_spread * 0.5f, 0f);
        _touches[0] = new LegacyTouch(_pivot - half, phase);
        _touches[1] = new LegacyTouch(_pivot + half, phase);
        _count = 2;
    }
}
