using System.Numerics;

namespace Cardlume.SlotEngine;

/// <summary>
/// One drawn pay line or win box: its object and line renderer, and its fade (in, hold, out, then hidden), which
/// its drawer advances every frame.
/// </summary>
public sealed class SlotLineObject
{
    private float _elapsed;
    private float _show;
    private float _hold;
    private float _hide;

    private SlotLineObject(Node node, UiLineRenderer renderer)
    {
        Node = node;
        Renderer = renderer;
    }

    public Node Node { get; }

    public UiLineRenderer Renderer { get; }

    /// <summary>The fade is running.</summary>
    public bool IsFading { get; private set; }

    /// <summary>Starts the fade from transparent in <paramref name="color"/>: in over <paramref name="show"/>, held, out over <paramref name="hide"/>.</summary>
    public void StartFade(Color color, float show, float hold, float hide)
    {
        Renderer.Color = new Color(color.R, color.G, color.B, 0f);
        _elapsed = 0f;
        _show = show;
        _hold = hold;
        _hide = hide;
        IsFading = true;
        Advance(0f);
    }

    /// <summary>Moves the fade on by <paramref name="delta"/> seconds; at its end the object hides (it stays for reuse).</summary>
    public void Advance(float delta)
    {
        if (!IsFading)
        {
            return;
        }
        _elapsed += delta;
        float alpha;
        if (_elapsed < _show)
        {
            alpha = _elapsed / _show;
        }
        else if (_elapsed < _show + _hold)
        {
            alpha = 1f;
        }
        else if (_elapsed < _show + _hold + _hide)
        {
            alpha = 1f - (_elapsed - _show - _hold) / _hide;
        }
        else
        {
            IsFading = false;
            Node.SetActive(false);
            return;
        }
        var c = Renderer.Color;
        Renderer.Color = new Color(c.R, c.G, c.B, alpha);
    }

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
        IsFading = false;
        Node.SetActive(false);
        EngineObject.Destroy(Node);
    }
}
