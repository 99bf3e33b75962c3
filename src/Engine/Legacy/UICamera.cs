using System.Numerics;

namespace Cardlume.Engine.Legacy;

/// <summary>
/// The older toolkit's camera: picks colliders with a ray through a frame point and keeps the
/// toolkit's pointer state (the selected object is the last collider pressed; the pressed object
/// is the one held now). The toolkit draws through the canvas, so the camera sees the frame: a
/// frame point maps to the world point with the same x and y.
/// </summary>
public class UICamera : Component
{
    private static readonly List<Graphic> s_hits = new();
    private static Node? s_selected;
    private static Node? s_pressed;

    /// <summary>The object of the collider pressed last, or null.</summary>
    public static Node? SelectedObject
    {
        get => s_selected is { } n && n.IsLive() ? n : null;
        set => s_selected = value;
    }

    /// <summary>The object whose collider is held down now, or null.</summary>
    public static Node? PressedObject => s_pressed is { } n && n.IsLive() ? n : null;

    /// <summary>The object whose collider is under the pointer, or null.</summary>
    public static Node? HoveredObject => Raycast(Input.PointerPosition, out var hit) ? hit.Node : null;

    public static bool IsPressed(Node node) => ReferenceEquals(PressedObject, node);

    /// <summary>
    /// The topmost enabled collider at a frame point (canvas order and clipping panels apply;
    /// other canvas graphics do not block the ray).
    /// </summary>
    public static bool Raycast(Vector2 framePoint, out RaycastHit hit)
    {
        CanvasSystem.RaycastAll(framePoint, s_hits);
        for (int i = 0; i < s_hits.Count; i++)
        {
            if (s_hits[i] is BoxCollider collider)
            {
                s_hits.Clear();
                hit = new RaycastHit(collider, new Vector3(framePoint, collider.Node.Position.Z));
                return true;
            }
        }
        s_hits.Clear();
        hit = default;
        return false;
    }

    /// <summary>As <see cref="Raycast(Vector2, out RaycastHit)"/>, through this camera.</summary>
    public bool RaycastFrom(Vector2 framePoint, out RaycastHit hit) => Raycast(framePoint, out hit);

    /// <summary>A frame point as a world point.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 framePoint) => new(framePoint, 0f);

    /// <summary>A world point as a frame point.</summary>
    public Vector2 WorldToScreenPoint(Vector3 worldPoint) => new(worldPoint.X, worldPoint.Y);

    internal static void NotePress(Node node)
    {
        s_selected = node;
        s_pressed = node;
    }

    internal static void NoteRelease(Node node)
    {
        if (ReferenceEquals(s_pressed, node))
        {
            s_pressed = null;
        }
    }

    /// <summary>Forgets the pointer state (engine reset).</summary>
    internal static void Reset()
    {
        s_selected = null;
        s_pressed = null;
        s_hits.Clear();
    }
}
