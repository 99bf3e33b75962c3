using System.Numerics;

namespace Cardlume.Lobby;

/// <summary>
/// Where a tutorial page puts what points at a screen object (a ring, a hand, a copy of a button): on that object
/// as its screen draws it, whatever canvas, anchoring or window size holds either. Main thread only.
/// </summary>
public static class TutorialPlacement
{
    /// <summary>
    /// Lays <paramref name="node"/> over <paramref name="target"/> as drawn: centre-anchored in its parent, its centre
    /// on the target's centre moved by <paramref name="offset"/> (world units); with <paramref name="pad"/> its size
    /// is the target's plus the pad, without it the node keeps its own size.
    /// </summary>
    public static void Over(Node node, Node target, Vector2? pad = null, Vector2 offset = default)
    {
        ArgumentNullException.ThrowIfNull(node);
        ArgumentNullException.ThrowIfNull(target);
        var drawn = target.Rect.GetWorldRect();
        var rect = node.Rect;
        var size = rect.Size;
        if (pad is { } padding)
        {
            size = ToParent(node, drawn.Max) - ToParent(node, drawn.Min) + padding;
        }
        rect.SetAnchors(new Vector2(0.5f), new Vector2(0.5f));
        rect.SetSize(size);
        var own = node.Rect.GetWorldRect();
        var centre = drawn.Center + offset;
        var pivot = new Vector2(node.Position.X, node.Position.Y);
        var at = centre + (pivot - own.Center);
        node.Position = new Vector3(at.X, at.Y, node.Position.Z);
    }

    /// <summary>The first button of that name that is active in the loaded scenes, or none.</summary>
    public static Node? FindActiveButton(string name) => FindActiveButton(name, []);

    /// <summary>The same, gathering the buttons into <paramref name="scratch"/>, which is emptied first and after.</summary>
    public static Node? FindActiveButton(string name, List<Button> scratch)
    {
        ArgumentNullException.ThrowIfNull(scratch);
        scratch.Clear();
        Scenes.FindAll(scratch);
        Node? found = null;
        for (int i = 0; i < scratch.Count && found is null; i++)
        {
            if (scratch[i].Node.Name == name)
            {
                found = scratch[i].Node;
            }
        }
        scratch.Clear();
        return found;
    }

    private static Vector2 ToParent(Node node, Vector2 world)
    {
        var local = node.Parent is { } parent ? parent.InverseTransformPoint(new Vector3(world, 0f)) : new Vector3(world, 0f);
        return new Vector2(local.X, local.Y);
    }
}
