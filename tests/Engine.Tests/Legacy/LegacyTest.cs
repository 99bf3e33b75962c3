using System.Numerics;
using Cardlume.Engine.Legacy;
using Cardlume.Engine.Tests.Support;

namespace Cardlume.Engine.Tests.Legacy;

/// <summary>A toolkit root at the middle of the 1280 x 720 frame (toolkit origin = frame point 640, 360).</summary>
public abstract class LegacyTest : UiTest
{
    protected static readonly Vector2 Centre = new(640f, 360f);

    protected LegacyTest()
    {
        RootNode = new Node("UI Root");
        RootNode.AddComponent<UIRoot>();
    }

    protected Node RootNode { get; }

    /// <summary>A sprite widget with a collider of its size at a toolkit position.</summary>
    protected static Node Button(Node parent, string name, Vector2 position, float width = 100f, float height = 60f)
    {
        var node = new Node(name, parent);
        var sprite = node.AddComponent<UISprite>();
        sprite.SetDimensions(width, height);
        node.LocalPosition = new Vector3(position, 0f);
        node.AddComponent<BoxCollider>();
        return node;
    }

    protected static Vector2 FramePoint(Node node) => new(node.Position.X, node.Position.Y);
}
