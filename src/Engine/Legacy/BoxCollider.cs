using System.Numerics;

namespace Cardlume.Engine.Legacy;

/// <summary>
/// The hit area of an object of the older toolkit: a box about <see cref="Center"/> of
/// <see cref="Size"/> in the node's space (a zero size takes the widget's rectangle). Only
/// colliders catch the pointer for this toolkit; they do it through the canvas hit test, so
/// canvas order and clipping panels apply. The collider tells the components on its node:
/// <see cref="IPressHandler"/> on press and release, <see cref="IDragDeltaHandler"/> while a drag
/// that began here moves, and <see cref="IClickHandler"/> when the release comes over the collider
/// within <see cref="ClickTime"/> seconds of the press and the pointer never went further than
/// <see cref="ClickDistance"/> pixels from where it went down. It draws nothing.
/// </summary>
public class BoxCollider : Graphic, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Longest press, in unscaled seconds, that still clicks.</summary>
    public const float ClickTime = 0.5f;

    /// <summary>Furthest the pointer may move from the press, in window pixels, for a click.</summary>
    public const float ClickDistance = 20f;

    private double _pressTime;
    private Vector2 _pressPosition;
    private float _furthest;
    private bool _pressed;

    public Vector3 Center { get; set; }

    /// <summary>The box's size; zero takes the widget's rectangle (or nothing without one).</summary>
    public Vector3 Size { get; set; }

    /// <summary>A label that ray tests may filter on.</summary>
    public string Tag { get; set; } = "Untagged";

    public bool IsPressed => _pressed;

    /// <summary>The box in the node's own space.</summary>
    public Rect LocalBox
    {
        get
        {
            if (Size.X > 0f || Size.Y > 0f)
            {
                return new Rect(Center.X - Size.X * 0.5f, Center.Y - Size.Y * 0.5f, Size.X, Size.Y);
            }
            return Node.HasRect ? Node.Rect.Rect : default;
        }
    }

    public override bool IsRaycastHit(Vector2 framePoint)
    {
        var local = Node.InverseTransformPoint(new Vector3(framePoint, 0f));
        var box = LocalBox;
        return box.Width > 0f && box.Height > 0f && box.Contains(new Vector2(local.X, local.Y));
    }

    protected internal override void PopulateMesh(UiMesh mesh)
    {
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        _pressed = true;
        _pressTime = Time.UnscaledTotalTime;
        _pressPosition = eventData.Position;
        _furthest = 0f;
        UICamera.NotePress(Node);
        Tell(this, true, static (h, pressed) => ((IPressHandler)h).OnPress(pressed), typeof(IPressHandler));
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!_pressed)
        {
            return;
        }
        _pressed = false;
        Track(eventData.Position);
        Tell(this, false, static (h, pressed) => ((IPressHandler)h).OnPress(pressed), typeof(IPressHandler));
        bool over = eventData.PointerCurrentRaycast is { } hit && IsUnder(hit, Node);
        bool quick = Time.UnscaledTotalTime - _pressTime <= ClickTime;
        if (eventData.EligibleForClick && over && quick && _furthest <= ClickDistance)
        {
            Tell(this, false, static (h, _) => ((IClickHandler)h).OnClick(), typeof(IClickHandler));
        }
        UICamera.NoteRelease(Node);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        Track(eventData.Position);
        Tell(this, false, static (h, _) => ((IDragDeltaHandler)h).OnDragStart(), typeof(IDragDeltaHandler));
    }

    public void OnDrag(PointerEventData eventData)
    {
        Track(eventData.Position);
        var delta = eventData.Delta;
        Tell(this, delta, static (h, d) => ((IDragDeltaHandler)h).OnDrag(d), typeof(IDragDeltaHandler));
    }

    public void OnEndDrag(PointerEventData eventData) =>
        Tell(this, false, static (h, _) => ((IDragDeltaHandler)h).OnDragEnd(), typeof(IDragDeltaHandler));

    private void Track(Vector2 position)
    {
        float pixels = Vector2.Distance(position, _pressPosition) * CanvasSystem.FramePixelsPerUnit;
        _furthest = MathF.Max(_furthest, pixels);
    }

    private static bool IsUnder(Node node, Node ancestor)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            if (ReferenceEquals(n, ancestor))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Calls every shown component of the node that implements <paramref name="kind"/>; a throwing one is logged.</summary>
    private static void Tell<TArg>(BoxCollider self, TArg arg, Action<Component, TArg> call, Type kind)
    {
        var node = self.Node;
        for (int i = 0; i < node.ComponentCount; i++)
        {
            var c = node.GetComponentAt(i);
            if (c.IsActiveAndEnabled && kind.IsInstanceOfType(c))
            {
                try
                {
                    call(c, arg);
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"{c.GetType().Name} on \"{node.GetPath()}\"");
                }
            }
        }
    }

    protected override void OnWake() => LegacySystem.EnsureRegistered();

    protected override void OnHide()
    {
        base.OnHide();
        if (_pressed)
        {
            _pressed = false;
            UICamera.NoteRelease(Node);
        }
    }
}
