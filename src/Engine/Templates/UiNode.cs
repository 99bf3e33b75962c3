using System.Numerics;

namespace Cardlume.Engine;

/// <summary>
/// A description of one node of a canvas tree: its name, rect, components and children, made
/// into real nodes by <see cref="Build"/>. Rect calls refer to the parent's rect; the default is
/// a 100 x 100 rect centred on the parent.
/// <code>
/// Resources.RegisterTemplate("02_template/Popup/pop_common", () =>
///     Ui.Canvas("pop_common", sortingOrder: 10).Children(
///         Ui.Image("dim", "img_dim").Stretch().Color(0, 0, 0, 0.6f),
///         Ui.Image("bg", "pop_bg").Size(700, 460).Sliced(),
///         Ui.Text("tf_title", "Notice", 30).Pos(0, 190).Size(600, 40),
///         Ui.Button("btn_close", "btn_close").Anchor(1, 1).Pos(-40, -40).Size(64, 64))
///     .Build());
/// </code>
/// </summary>
public sealed class UiNode
{
    private readonly List<UiNode> _children = new();
    private readonly List<Action<Node>> _steps = new();

    public UiNode(string name)
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>The anchor point on the parent (0..1 each axis), both anchors at once.</summary>
    public UiNode Anchor(float x, float y) => Step(n => n.Rect.SetAnchors(new Vector2(x, y), new Vector2(x, y)));

    public UiNode Anchors(float minX, float minY, float maxX, float maxY) =>
        Step(n => n.Rect.SetAnchors(new Vector2(minX, minY), new Vector2(maxX, maxY)));

    public UiNode Pivot(float x, float y) => Step(n => n.Rect.Pivot = new Vector2(x, y));

    /// <summary>The pivot's place from the anchor point.</summary>
    public UiNode Pos(float x, float y) => Step(n => n.Rect.AnchoredPosition = new Vector2(x, y));

    /// <summary>The rect's size (with spread anchors: the size added to the anchors' span).</summary>
    public UiNode Size(float width, float height) => Step(n => n.Rect.SizeDelta = new Vector2(width, height));

    /// <summary>Centre position and size at once, with centred anchors and pivot.</summary>
    public UiNode Rect(float x, float y, float width, float height) => Step(n =>
    {
        n.Rect.SizeDelta = new Vector2(width, height);
        n.Rect.AnchoredPosition = new Vector2(x, y);
    });

    /// <summary>Fills the parent, inset by the given margins.</summary>
    public UiNode Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0) => Step(n =>
    {
        n.Rect.SetAnchors(Vector2.Zero, Vector2.One);
        n.Rect.OffsetMin = new Vector2(left, bottom);
        n.Rect.OffsetMax = new Vector2(-right, -top);
    });

    public UiNode Scale(float scale) => Step(n => n.LocalScale = new Vector3(scale, scale, 1f));

    public UiNode Rotate(float degrees) => Step(n => n.LocalRotation = Rotation.AroundZ(degrees));

    public UiNode Active(bool active) => Step(n => n.SetActive(active));

    /// <summary>Adds a component and configures it.</summary>
    public UiNode With<T>(Action<T>? configure = null)
        where T : Component, new() => Step(n =>
        {
            var component = n.AddComponent<T>();
            configure?.Invoke(component);
        });

    /// <summary>Configures a component added earlier (or adds it).</summary>
    public UiNode Configure<T>(Action<T> configure)
        where T : Component, new() => Step(n => configure(n.GetOrAddComponent<T>()));

    /// <summary>The colour of the node's graphic.</summary>
    public UiNode Color(float r, float g, float b, float a = 1f) => Configure<Graphic>(new Color(r, g, b, a));

    public UiNode Color(Color color) => Configure<Graphic>(color);

    /// <summary>Makes the node's image sliced.</summary>
    public UiNode Sliced() => Step(n =>
    {
        if (n.GetComponent<Image>() is { } image)
        {
            image.Type = ImageType.Sliced;
        }
    });

    /// <summary>Stops the node's graphic from taking the pointer.</summary>
    public UiNode NoRaycast() => Step(n =>
    {
        if (n.GetComponent<Graphic>() is { } graphic)
        {
            graphic.RaycastTarget = false;
        }
    });

    /// <summary>Runs any code on the node while it is built.</summary>
    public UiNode Do(Action<Node> step) => Step(step);

    public UiNode Children(params UiNode[] children)
    {
        _children.AddRange(children);
        return this;
    }

    public UiNode Child(UiNode child)
    {
        _children.Add(child);
        return this;
    }

    /// <summary>
    /// Makes the nodes: this one under <paramref name="parent"/> (or as a root of the scene or
    /// template being built), then its steps in order, then its children.
    /// </summary>
    public Node Build(Node? parent = null)
    {
        var node = parent is null ? new Node(Name) : new Node(Name, parent);
        _ = node.Rect;
        // Children come first so that configuring steps can already find them by path.
        for (int i = 0; i < _children.Count; i++)
        {
            _children[i].Build(node);
        }
        for (int i = 0; i < _steps.Count; i++)
        {
            _steps[i](node);
        }
        return node;
    }

    private UiNode Configure<T>(Color color)
        where T : Graphic
    {
        return Step(n =>
        {
            if (n.GetComponent<T>() is { } graphic)
            {
                graphic.Color = color;
            }
        });
    }

    private UiNode Step(Action<Node> step)
    {
        _steps.Add(step);
        return this;
    }
}
