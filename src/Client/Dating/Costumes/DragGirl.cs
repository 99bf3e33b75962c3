using System.Numerics;

namespace Cardlume.Dating;

/// <summary>
/// Lets an object be dragged and springs it back: while pressed, drags move it by the drag scaled by
/// <see cref="movement"/>; once released it eases back to where it started, closing a tenth of the distance per
/// hundredth of a second.
/// </summary>
public sealed class DragGirl : Component
{
    public const float Spring = 10f;

    public Vector2 movement = Vector2.One;
    public Vector3 startPosition;
    public bool isPressed;

    public void OnPress(bool pressed) => isPressed = pressed;

    public void OnDrag(float dx, float dy)
    {
        var p = Node.LocalPosition;
        Node.LocalPosition = new Vector3(p.X + dx * movement.X, p.Y + dy * movement.Y, p.Z);
    }

    protected override void OnWake() => startPosition = Node.LocalPosition;

    protected override void OnFrame()
    {
        if (isPressed)
        {
            return;
        }
        var p = Node.LocalPosition;
        var step = Math.Min(1f, Time.DeltaTime * Spring);
        Node.LocalPosition = new Vector3(p.X + (startPosition.X - p.X) * step, p.Y + (startPosition.Y - p.Y) * step, p.Z);
    }
}
