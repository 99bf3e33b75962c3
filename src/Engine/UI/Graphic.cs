using System.Numerics;

namespace Cardlume.Engine;

/// <summary>
/// Something a canvas draws: a colour, an optional gradient, and whether the pointer can hit it.
/// Mesh graphics fill a <see cref="UiMesh"/> in their rect space in <see cref="PopulateMesh"/>;
/// text draws lines instead. Drawing happens only under an active canvas.
/// </summary>
public abstract class Graphic : CanvasRenderer
{
    private Color _color = Color.White;
    private bool _raycastTarget = true;
    internal Color _transitionTint = Color.White;

    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>The alpha of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => _color.A;
        set => _color = _color with { A = value };
    }

    /// <summary>When set, the four corner colours multiply the graphic's colour across its rect.</summary>
    public VertexGradient? Gradient { get; set; }

    /// <summary>Whether the pointer can hit this graphic (and so reach the handlers on it and its parents).</summary>
    public bool RaycastTarget
    {
        get => _raycastTarget;
        set
        {
            _raycastTarget = value;
            CanvasSystem.MarkChanged();
        }
    }

    /// <summary>The texture drawn, or null for plain colour.</summary>
    public virtual Texture? MainTexture => null;

    /// <summary>The nearest canvas at or above this node.</summary>
    public Canvas? Canvas => Node.GetComponentInParent<Canvas>();

    /// <summary>The graphic's rect in its own space (see <see cref="RectTransform.Rect"/>).</summary>
    public Rect LocalRect => Node.Rect.Rect;

    /// <summary>True when the frame point falls on this graphic (inside its rect, whatever its rotation).</summary>
    public virtual bool IsRaycastHit(Vector2 framePoint)
    {
        var local = Node.InverseTransformPoint(new Vector3(framePoint, 0f));
        return LocalRect.Contains(new Vector2(local.X, local.Y));
    }

    /// <summary>Tells the layout that this graphic's preferred size may have changed.</summary>
    public void SetLayoutDirty()
    {
        if (_node is not null)
        {
            LayoutRebuilder.MarkLayoutForRebuild(_node);
        }
    }

    /// <summary>Fills the mesh in rect space; the default is one quad over the rect in the graphic's colour.</summary>
    protected internal virtual void PopulateMesh(UiMesh mesh)
    {
        var r = LocalRect;
        mesh.AddRect(r.Min, r.Max, new Vector2(0, 1), new Vector2(1, 0), Color);
    }

    /// <summary>Draws the graphic; <paramref name="tint"/> carries the renderer colour and the groups' alpha.</summary>
    internal virtual void Draw(IRenderer renderer, UiMesh mesh, Color tint)
    {
        mesh.Clear();
        PopulateMesh(mesh);
        int count = mesh.Count;
        if (count == 0)
        {
            return;
        }
        if (Gradient is { } gradient)
        {
            ApplyGradient(mesh, 0, count, LocalRect, gradient);
        }
        MeshEffects.Apply(Node, mesh);
        var matrix = Node.LocalToWorld;
        tint *= _transitionTint;
        var vertices = mesh.Vertices;
        for (int i = 0; i < vertices.Length; i++)
        {
            ref var v = ref vertices[i];
            var p = Vector3.Transform(new Vector3(v.Position, 0f), matrix);
            v.Position = new Vector2(p.X, p.Y);
            v.Color *= tint;
        }
        renderer.DrawTriangles(MainTexture, vertices);
    }

    internal static void ApplyGradient(UiMesh mesh, int start, int end, Rect box, in VertexGradient gradient)
    {
        float w = box.Width == 0 ? 1f : box.Width;
        float h = box.Height == 0 ? 1f : box.Height;
        for (int i = start; i < end; i++)
        {
            ref var v = ref mesh[i];
            v.Color *= gradient.At((v.Position.X - box.X) / w, (v.Position.Y - box.Y) / h);
        }
    }

    protected override void OnShow()
    {
        CanvasSystem.MarkChanged();
        SetLayoutDirty();
    }

    protected override void OnHide()
    {
        CanvasSystem.MarkChanged();
        SetLayoutDirty();
    }
}
