using System.Numerics;

namespace Cardlume.Dating;

/// <summary>
/// Zoom and drag of the full view's picture, the desktop's form of a phone's pinch: the wheel (with Control or
/// without) scales <see cref="objBase"/> about the pointer between <see cref="minScale"/> and
/// <see cref="maxScale"/>, and a press that begins on the picture (the character, or nothing at all) drags it.
/// The middle of the content (<see cref="moveLimit"/> half size at scale 1 around <see cref="objChild"/>) always
/// keeps touching the screen. A wheel turn or a press over anything else (the costume strip, the drawers, the
/// buttons) is left to that.
/// </summary>
public sealed class FillViewZoom : Component
{
    /// <summary>How much one wheel step adds to or takes from the scale.</summary>
    public const float ScalePerWheelStep = 0.15f;

    public Node? objBase;

    public Node? objChild;

    public float minScale = 1f;

    public float maxScale = 5f;

    public Vector2 moveLimit = new(30f, 250f);

    /// <summary>A press that began on the picture is held: pointer moves drag it.</summary>
    public bool dragging;

    public void Set(Node zoomBase, Node child)
    {
        objBase = zoomBase;
        objChild = child;
    }

    public float GetScale() => objBase?.LocalScale.X ?? 1f;

    /// <summary>Scales the base to a scale (clamped to the limits) keeping the world point under the pointer in place.</summary>
    public void ZoomAt(Vector2 point, float scale)
    {
        if (objBase is not { } zoomBase)
        {
            return;
        }
        float before = GetScale();
        float after = Math.Clamp(scale, minScale, MathF.Max(minScale, maxScale));
        if (before <= 0f || after == before)
        {
            return;
        }
        var pivot = new Vector3(point, zoomBase.Position.Z);
        var position = zoomBase.Position;
        zoomBase.LocalScale = new Vector3(after, after, 1f);
        zoomBase.Position = pivot - (pivot - position) * (after / before);
        ApplyMoveLimit();
    }

    /// <summary>Moves the base by a world offset, within the limit.</summary>
    public void MoveBy(Vector2 delta)
    {
        if (objBase is not { } zoomBase)
        {
            return;
        }
        zoomBase.Position += new Vector3(delta, 0f);
        ApplyMoveLimit();
    }

    protected override void OnShow() => ResetView();

    protected override void OnHide() => dragging = false;

    protected override void OnFrame()
    {
        if (!objBase.IsLive() || !objChild.IsLive())
        {
            return;
        }
        var point = Input.PointerPosition;
        float wheel = Input.WheelDelta + Input.PinchDelta;
        if (wheel != 0f && IsOnPicture(point))
        {
            ZoomAt(point, GetScale() + wheel * ScalePerWheelStep);
        }
        if (Input.PointerDown)
        {
            dragging = IsOnPicture(point);
        }
        else if (!Input.PointerHeld)
        {
            dragging = false;
        }
        else if (dragging && Input.PointerDelta != Vector2.Zero)
        {
            MoveBy(Input.PointerDelta);
        }
    }

    private void ResetView()
    {
        dragging = false;
        if (objBase is null || objChild is null)
        {
            return;
        }
        objBase.LocalPosition = Vector3.Zero;
        objChild.LocalPosition = Vector3.Zero;
        objBase.LocalScale = Vector3.One;
    }

    // The picture is what lies under the pointer when nothing but the character (or nothing) takes it.
    private bool IsOnPicture(Vector2 point)
    {
        if (!Node.Rect.GetWorldRect().Contains(point))
        {
            return false;
        }
        var hit = CanvasSystem.Raycast(point);
        return hit is null || (objBase is { } zoomBase && hit.Node.IsChildOf(zoomBase));
    }

    // The middle of the content keeps touching the screen on both axes.
    private void ApplyMoveLimit()
    {
        var zoomBase = objBase!;
        var child = objChild!;
        var screen = Node.Rect.GetWorldRect();
        var content = child.Rect.GetWorldRect();
        float perUnit = child.Rect.Width > 0f ? content.Width / child.Rect.Width : GetScale();
        var centre = new Vector2(child.Position.X, child.Position.Y);
        var half = moveLimit * perUnit;
        float dx = Shift(centre.X - half.X, centre.X + half.X, screen.X, screen.XMax);
        float dy = Shift(centre.Y - half.Y, centre.Y + half.Y, screen.Y, screen.YMax);
        if (dx != 0f || dy != 0f)
        {
            zoomBase.Position += new Vector3(dx, dy, 0f);
        }
    }

    private static float Shift(float min, float max, float screenMin, float screenMax)
    {
        if (min > screenMax)
        {
            return screenMax - min;
        }
        if (max < screenMin)
        {
            return screenMin - max;
        }
        return 0f;
    }
}
