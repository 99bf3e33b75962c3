using System.Numerics;
using Cardlume.Engine;
using Cardlume.Engine.Legacy;

namespace Cardlume.Client.Tests.Core.LegacyUI;

/// <summary>A toolkit root at the middle of the 1280 x 720 screen: one toolkit unit per pixel, toolkit origin at pixel (640, 360).</summary>
public abstract class LegacyUITest : HostTest
{
    protected static readonly Vector2 ScreenCentre = new(640f, 360f);

    protected LegacyUITest()
    {
        RootNode = new Node("UI Root");
        RootNode.AddComponent<UIRoot>();
    }

    protected Node RootNode { get; }

    protected static UISprite Sprite(Node parent, string name, float width, float height = 40f)
    {
        var sprite = new Node(name, parent).AddComponent<UISprite>();
        sprite.SetDimensions(width, height);
        return sprite;
    }
}
