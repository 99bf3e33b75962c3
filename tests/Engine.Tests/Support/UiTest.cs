using System.Numerics;

namespace Cardlume.Engine.Tests.Support;

/// <summary>A fresh engine with scripted input and the recording renderer, plus click helpers.</summary>
public abstract class UiTest : EngineTest
{
    protected UiTest()
    {
        Script = ScriptedInput.Install();
    }

    protected ScriptedInput Script { get; }

    /// <summary>What the last frame drew.</summary>
    protected static RecordingRenderer Drawn => (RecordingRenderer)Graphics.Renderer;

    /// <summary>A root canvas spanning the 1280 x 720 frame.</summary>
    protected static Node RootCanvas(string name = "Canvas", int order = 0) => Ui.Canvas(name, order).Build();

    /// <summary>Registers plain sprites (one texture each, named like the sprite) so draws can be found by name.</summary>
    protected static void Art(params string[] names)
    {
        foreach (var name in names)
        {
            Sprites.Register(new Sprite(name, new Texture(name, new VectorDrawing(100, 100))));
        }
    }

    /// <summary>The centre of a node's rect on the frame.</summary>
    protected static Vector2 CentreOf(Node node) => node.Rect.GetWorldRect().Center;

    /// <summary>Presses and releases at a point, one frame each.</summary>
    protected void ClickAt(Vector2 point)
    {
        Script.Press(point);
        Host.Step();
        Script.Release();
        Host.Step();
    }

    protected void Click(Node node) => ClickAt(CentreOf(node));

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in steps (one frame each), releases there.</summary>
    protected void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        Script.Press(from);
        Host.Step();
        for (int i = 1; i <= steps; i++)
        {
            Script.MoveTo(Vector2.Lerp(from, to, i / (float)steps));
            Host.Step();
        }
        Script.Release();
        Host.Step();
    }
}
