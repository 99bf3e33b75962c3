/*
 * Turns touches into moves and scales of objBase, frame by frame. OnFrame reads up to two touches,
 * refreshes the pixel-to-unit ratio that the later conversions need, records where new touches
 * start, then hands moved ones to Drag or Pinch, which both end in ApplyMoveLimit. The fields
 * posTouch, scaleSave and beginTouch carry the gesture from frame to frame until ClearTouches ends
 * it. Both nodes must be supplied first, with objChild directly under objBase; until then frames
 * do nothing.
 */
using System.Numerics;
using Cardlume.Engine.Legacy;

namespace Cardlume.Core;

/// <summary>
/// One-finger drag and two-finger pinch zoom of a picture on an older-toolkit screen.
/// <see cref="objBase"/> is moved and scaled; <see cref="objChild"/> is the content under it. A
/// pinch zooms about the point between the fingers, and the content's rectangle
/// (<see cref="moveLimit"/> half size at scale 1) always keeps touching the screen. Touches that
/// begin on a collider tagged <see cref="filterTag"/> (the screen's buttons) are ignored.
/// </summary>
public sealed class LegacyZoomInOutMoveUtil : Component
{
    /// <summary>
    /// A zero vector in posTouch means "not recorded", so a position within 0.00001 units of the
    /// screen's centre also reads as unset.
    /// </summary>
    private const float ZeroSquared = 1e-10f;

    public Node? objBase;

    public Node? objChild;

    /// <summary>Per touch: slot 0 the previous or start position, slot 1 the current one, in toolkit units from the screen's centre.</summary>
    public Vector3[,] posTouch = new Vector3[2, 2];

    /// <summary>
    /// Scale gained when the fingers spread by one full screen width.
    /// </summary>
    public float speed = 5f;

    public float scaleSpeed = 6f;

    public float minScale = 1f;

    public float maxScale = 5f;

    public Vector2 moveLimit = new(30f, 250f);

    public UIRoot? mRoot;

    public UICamera? legacyCamera;

    public float ratio;

    public float legacyScreenSize_X;

    public float legacyScreenSize_Y;

    public float scaleSave = 1f;

    public string? filterTag;

    /// <summary>
    /// Set once a touch has begun off the filtered colliders; a one-finger drag needs it, a pinch
    /// does not check it.
    /// </summary>
    public bool beginTouch;

    public bool multTouch = true;

    public bool jumpPos;

    /// <summary>Where the fingers come from; the pointer and the Control-wheel pinch unless replaced.</summary>
    public ILegacyTouchSource touchSource = new PointerTouchSource();

    public void Set(Node objBase, Node objChild, string filterTag)
    {
        this.objBase = objBase;
        this.objChild = objChild;
        this.filterTag = filterTag;
    }

    public float GetScale() => objBase?.LocalScale.X ?? 1f;

    public Vector3 GetLocalPosition() => objBase?.LocalPosition ?? Vector3.Zero;

    protected override System.Collections.IEnumerator? OnStart()
    {
        mRoot ??= GetComponentInParent<UIRoot>(includeInactive: true);
        legacyCamera ??= GetComponentInParent<UICamera>(includeInactive: true);
        return null;
    }

    /// <summary>
    /// Each showing starts again from the centre at scale 1, dropping the offset that an earlier
    /// pinch left on the child.
    /// </summary>
    protected override void OnShow()
    {
        if (objBase is null || objChild is null)
        {
            return;
        }
        objBase.LocalPosition = Vector3.Zero;
        objChild.LocalPosition = Vector3.Zero;
        objBase.LocalScale = Vector3.One;
    }

    /// <summary>
    /// The copy gets its own touch array, so two components can't write into one gesture, and
    /// starts with the pointer source even if another was set on the original.
    /// </summary>
    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        posTouch = new Vector3[2, 2];
        touchSource = new PointerTouchSource();
    }

    protected override void OnFrame()
    {
        if (!objBase.IsLive() || !objChild.IsLive())
        {
            return;
        }
        int count = touchSource.TouchCount;
        if (count == 0)
        {
            ClearTouches();
            return;
        }
        var root = mRoot ?? UIRoot.Find(Node);
        if (root is null || Screen.Height <= 0)
        {
            return;
        }
        // Toolkit units per window pixel. The height check above keeps this from dividing by zero.
        ratio = root.ActiveHeight / Screen.Height;
        legacyScreenSize_X = MathF.Ceiling(ratio * Screen.Width);
        legacyScreenSize_Y = MathF.Ceiling(ratio * Screen.Height);

        int looked = Math.Min(count, 2);
        for (int i = 0; i < looked; i++)
        {
            // Lifting either finger ends the whole gesture. The one still down can't drag on,
            // because beginTouch stays false until a new touch begins.
            if (touchSource.GetTouch(i).HasEnded)
            {
                ClearTouches();
                return;
            }
        }

        for (int i = 0; i < looked; i++)
        {
            var touch = touchSource.GetTouch(i);
            if (touch.Phase != LegacyTouchPhase.Began)
            {
                continue;
            }
            if (IsOnFilteredCollider(touch.Position))
            {
                return;
            }
            posTouch[i, 0] = ToToolkit(touch.Position);
            if (i == 1)
            {
                // Dragging keeps slot 0 of the first finger up to date, so the midpoint is right
                // even if that finger moved before the second landed: (100, 0) and (300, 0) give
                // (200, 0).
                MovePivot((posTouch[0, 0] + posTouch[1, 0]) * 0.5f);
                scaleSave = objBase.LocalScale.X;
            }
            beginTouch = true;
        }

        for (int i = 0; i < looked; i++)
        {
            var touch = touchSource.GetTouch(i);
            if (touch.Phase != LegacyTouchPhase.Moved)
            {
                continue;
            }
            if (count == 1)
            {
                if (beginTouch)
                {
                    Drag(i, ToToolkit(touch.Position));
                }
            }
            else
            {
                Pinch(i, ToToolkit(touch.Position));
            }
        }
    }

    private void Drag(int i, Vector3 position)
    {
        StoreCurrent(i, position);
        objBase!.LocalPosition += posTouch[i, 1] - posTouch[i, 0];
        // The current position becomes the next start, so each frame adds just the newest
        // movement.
        posTouch[i, 0] = posTouch[i, 1];
        ApplyMoveLimit();
    }

    /// <summary>
    /// Scale is worked out from the saved scale and the starting distance, not from the last frame,
    /// so errors don't build up. With scaleSave 1, speed 5 and a width of 1280, spreading from 200
    /// to 456 gives 1 + 256 / 1280 * 5 = 2.
    /// </summary>
    private void Pinch(int i, Vector3 position)
    {
        StoreCurrent(i, position);
        if (IsZero(posTouch[0, 1]) || IsZero(posTouch[1, 1]))
        {
            return;
        }
        float now = Vector3.Distance(posTouch[0, 1], posTouch[1, 1]);
        float start = Vector3.Distance(posTouch[0, 0], posTouch[1, 0]);
        float scale = scaleSave + (now - start) / legacyScreenSize_X * speed;
        // Math.Clamp throws when its minimum exceeds its maximum, hence the larger of the two as
        // upper bound.
        scale = Math.Clamp(scale, minScale, MathF.Max(minScale, maxScale));
        objBase!.LocalScale = new Vector3(scale, scale, 1f);
        ApplyMoveLimit();
    }

    /// <summary>
    /// A missing start is filled with the current position, so the first movement measured is zero
    /// rather than a jump from the centre.
    /// </summary>
    private void StoreCurrent(int i, Vector3 position)
    {
        if (IsZero(posTouch[i, 0]))
        {
            posTouch[i, 0] = position;
        }
        posTouch[i, 1] = position;
    }

    /// <summary>Keeps the content's rectangle touching the screen on both axes.</summary>
    private void ApplyMoveLimit()
    {
        var baseNode = objBase!;
        float s = baseNode.LocalScale.X;
        var position = baseNode.LocalPosition;
        // The child's offset is in the base's scaled space; multiplying by the scale brings it
        // into the units of the base's position.
        var child = objChild!.LocalPosition * s;
        position.X = Limit(position.X, child.X, moveLimit.X * s, legacyScreenSize_X * 0.5f);
        position.Y = Limit(position.Y, child.Y, moveLimit.Y * s, legacyScreenSize_Y * 0.5f);
        baseNode.LocalPosition = position;
    }

    /// <summary>
    /// Limits the content's centre but returns a base position, hence the subtracted offset. With
    /// half size 30, half screen 640 and no offset, a base at 700 is pulled back to 670, where the
    /// content's near edge meets the screen's edge at 640.
    /// </summary>
    private static float Limit(float basePosition, float childOffset, float halfSize, float halfScreen)
    {
        float centre = basePosition + childOffset;
        if (centre - halfSize > halfScreen)
        {
            return halfScreen + halfSize - childOffset;
        }
        if (centre + halfSize < -halfScreen)
        {
            return -halfScreen - halfSize - childOffset;
        }
        return basePosition;
    }

    /// <summary>Moves the base to a point without moving the content, so the zoom centres there.</summary>
    private void MovePivot(Vector3 point)
    {
        var baseNode = objBase!;
        var child = objChild!;
        int sibling = child.SiblingIndex;
        // Detaching the child while the base moves keeps the picture still on screen; the base's
        // new offset ends up in the child's local position. Reattaching can change the sibling
        // order, so the index is restored.
        child.SetParent(baseNode.Parent, worldPositionStays: true);
        baseNode.LocalPosition = point;
        child.SetParent(baseNode, worldPositionStays: true);
        child.SetSiblingIndex(sibling);
    }

    private bool IsOnFilteredCollider(Vector2 pixel)
    {
        float perUnit = CanvasSystem.FramePixelsPerUnit <= 0f ? 1f : CanvasSystem.FramePixelsPerUnit;
        var framePoint = pixel / perUnit;
        // Without a camera among the parents, the static raycast is used instead.
        bool hit = legacyCamera is not null ? legacyCamera.RaycastFrom(framePoint, out var found) : UICamera.Raycast(framePoint, out found);
        return hit && filterTag is not null && found.Collider.Tag == filterTag;
    }

    /// <summary>
    /// Puts the origin at the screen's centre. With ratio 0.5 in a 2560 by 1440 window, pixel
    /// (1920, 720) becomes (320, 0).
    /// </summary>
    private Vector3 ToToolkit(Vector2 pixel) =>
        new((pixel.X - Screen.Width * 0.5f) * ratio, (pixel.Y - Screen.Height * 0.5f) * ratio, 0f);

    private void ClearTouches()
    {
        Array.Clear(posTouch);
        beginTouch = false;
    }

    private static bool IsZero(Vector3 point) => point.LengthSquared() < ZeroSquared;
}
