/*
 * Measures the content against the viewport and turns the result into moves and normalised
 * positions. The drag, wheel and per-frame code ask CalculateOffset for a correction and write
 * through SetContentPosition, while the normalised setters and the scrollbars go through
 * SetNormalized. Nothing measured is stored, so a call made after a move sees the new place, which
 * the clamped paths rely on. Moves found in viewport space are added to the anchored position as
 * they stand, so the content's parent has to share the viewport's scale and orientation.
 */
using System.Numerics;

namespace Cardlume.Engine;

/// <summary>Bounds facet: the content's and the viewport's rects in the viewport's space.</summary>
public partial class ScrollRect
{
    /// <summary>
    /// Looked up on each use, so a viewport that is no longer live falls back to the scroll view's
    /// own node.
    /// </summary>
    private Node View => Viewport is { } v && v.IsLive() ? v : Node;

    /// <summary>A frame point in the viewport's space.</summary>
    private Vector2 ToView(Vector2 framePoint)
    {
        var p = View.InverseTransformPoint(new Vector3(framePoint, 0f));
        return new Vector2(p.X, p.Y);
    }

    private Rect ViewBounds() => View.Rect.Rect;

    /// <summary>The content's rect in the viewport's space, grown to the viewport's size when smaller (about its pivot).</summary>
    private Rect ContentBounds()
    {
        if (Content is null)
        {
            return default;
        }
        Span<Vector3> corners = stackalloc Vector3[4];
        Content.Rect.GetWorldCorners(corners);
        var view = View;
        // Inverted extremes let the first corner replace both; taking all four corners gives the
        // enclosing box even when the content is rotated.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            var p = view.InverseTransformPoint(corners[i]);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        var viewSize = ViewBounds().Size;
        var size = max - min;
        var pivot = Content.Rect.Pivot;
        // The pivot decides which side takes the missing length. With a view of 100, content of 60
        // and a pivot of 0.25, min moves down by 10 and max up by 30; a vertical pivot of 1 puts
        // all of it below, so short content rests at the top.
        for (int axis = 0; axis < 2; axis++)
        {
            float diff = Get(viewSize, axis) - Get(size, axis);
            if (diff > 0)
            {
                Set(ref min, axis, Get(min, axis) - diff * Get(pivot, axis));
                Set(ref max, axis, Get(max, axis) + diff * (1f - Get(pivot, axis)));
            }
        }
        return Rect.FromMinMax(min, max);
    }

    /// <summary>The move that would bring the content (shifted by <paramref name="delta"/>) back inside on the scrolling axes.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == ScrollMovementType.Unrestricted || Content is null)
        {
            return offset;
        }
        var content = ContentBounds();
        var view = ViewBounds();
        var min = content.Min + delta;
        var max = content.Max + delta;
        // ContentBounds is never smaller than the view, so at most one edge per axis can show a
        // gap. With a view of 0..100 and content of 0..300 shifted by 20, min is 20 and the offset
        // is -20.
        if (Horizontal)
        {
            if (min.X > view.X)
            {
                offset.X = view.X - min.X;
            }
            else if (max.X < view.XMax)
            {
                offset.X = view.XMax - max.X;
            }
        }
        if (Vertical)
        {
            if (max.Y < view.YMax)
            {
                offset.Y = view.YMax - max.Y;
            }
            else if (min.Y > view.Y)
            {
                offset.Y = view.Y - min.Y;
            }
        }
        return offset;
    }

    /// <summary>Moves the content, on the scrolling axes only.</summary>
    private void SetContentPosition(Vector2 position)
    {
        if (Content is null)
        {
            return;
        }
        var current = Content.Rect.AnchoredPosition;
        if (!Horizontal)
        {
            position.X = current.X;
        }
        if (!Vertical)
        {
            position.Y = current.Y;
        }
        // Written only on a real difference, so content at rest leaves its rect untouched.
        if (position != current)
        {
            Content.Rect.AnchoredPosition = position;
        }
    }

    /// <summary>
    /// The share of the hidden length lying before the view's min edge: content of 300 starting at
    /// -50 in a view of 0..100 gives 50 / 200 = 0.25. Content that fits has no hidden length, so it
    /// reports only 0 or 1 and avoids dividing by zero.
    /// </summary>
    private float GetNormalized(int axis)
    {
        var content = ContentBounds();
        var view = ViewBounds();
        float contentSize = Get(content.Size, axis), viewSize = Get(view.Size, axis);
        float contentMin = Get(content.Min, axis), viewMin = Get(view.Min, axis);
        if (contentSize <= viewSize)
        {
            return viewMin > contentMin ? 1f : 0f;
        }
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    /// <summary>
    /// Inverse of GetNormalized: 0.25 with 200 hidden puts the content's min 50 before the view's.
    /// The value is not clamped, and neither Horizontal nor Vertical is consulted. Moves under
    /// 0.0001 are dropped, so rounding noise does not shift the content.
    /// </summary>
    private void SetNormalized(int axis, float value)
    {
        if (Content is null)
        {
            return;
        }
        var content = ContentBounds();
        var view = ViewBounds();
        float hidden = Get(content.Size, axis) - Get(view.Size, axis);
        float wantedMin = Get(view.Min, axis) - value * hidden;
        float move = wantedMin - Get(content.Min, axis);
        if (MathF.Abs(move) < 1e-4f)
        {
            return;
        }
        var position = Content.Rect.AnchoredPosition;
        Set(ref position, axis, Get(position, axis) + move);
        Content.Rect.AnchoredPosition = position;
    }

    /// <summary>
    /// How far the content may show past its edge for a given pull, with the pull's sign. It
    /// flattens out below viewSize: in a view of 100, a pull of 50 shows about 21.6.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize)
    {
        if (viewSize <= 0)
        {
            return 0f;
        }
        return (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);
    }

    /// <summary>A critically damped spring towards the target, as the usual game-engine smoothing does.</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        // Keeps omega finite when the elasticity is zero or negative.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float result = target + (change + temp) * exp;
        // Never overshoot.
        if ((target - current > 0f) == (result > target))
        {
            result = target;
            velocity = 0f;
        }
        return result;
    }
}
