using System.Numerics;

namespace Cardlume.SlotEngine;

/// <summary>One drawn pay line or win box: its object and line renderer, and the hiding at the end of its fade.</summary>
public sealed class SlotLineObject
{
    private SlotLineObject(Node node, UiLineRenderer renderer)
    {
        Node = node;
        Renderer = renderer;
        Hide = () =>
        {
            Tweens.Kill(Node, false);
            if (Node.IsLive())
            {
                Node.SetActive(false);
            }
        };
    }

    public Node Node { get; }

    public UiLineRenderer Renderer { get; }

    /// <summary>Hides the object (it stays for reuse).</summary>
    public Action Hide { get; }

    /// <summary>A line object named <paramref name="name"/> under <paramref name="parent"/> at <paramref name="position"/>, transparent.</summary>
    public static SlotLineObject Create(string name, Node parent, Vector2 position, float thickness, LineMode mode)
    {
        var node = new Node(name, parent);
        node.LocalScale = Vector3.One;
        node.LocalPosition = new Vector3(position.X, position.Y, 0f);
        var renderer = node.AddComponent<UiLineRenderer>();
        renderer.Thickness = thickness;
        renderer.Mode = mode;
        renderer.Color = new Color(1f, 1f, 1f, 0f);
        return new SlotLineObject(node, renderer);
    }

    /// <summary>Cancels its fades and destroys it at once.</summary>
    public void Destroy()
    {
        Tweens.Kill(Node, false);
        Node.SetActive(false);
        EngineObject.Destroy(Node);
    }
}
