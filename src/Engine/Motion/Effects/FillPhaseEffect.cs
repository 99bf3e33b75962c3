namespace Cardlume.Engine;

/// <summary>
/// The white-out of a picture: draws the shape of the other graphics on its node (images, raw
/// images) again in <see cref="FillColor"/>, <see cref="FillPhase"/> strong, over them, so 0
/// shows the picture and 1 its silhouette. Put it on the node after the graphics it covers.
/// Skeletons have their own fill phase.
/// </summary>
public sealed class FillPhaseEffect : Graphic
{
    public FillPhaseEffect()
    {
        RaycastTarget = false;
    }

    public float FillPhase { get; set; }

    public Color FillColor { get; set; } = Color.White;

    /// <summary>Nothing of its own to fill: it draws the other graphics' shapes.</summary>
    protected internal override void PopulateMesh(UiMesh mesh)
    {
    }

    internal override void Draw(IRenderer renderer, UiMesh mesh, Color tint)
    {
        float phase = Math.Clamp(FillPhase, 0f, 1f);
        if (phase <= 0f || _node is null)
        {
            return;
        }
        for (int i = 0; i < _node.ComponentCount; i++)
        {
            if (_node.GetComponentAt(i) is not Graphic { IsActiveAndEnabled: true } graphic || graphic is FillPhaseEffect or Text or SkeletonGraphic)
            {
                continue;
            }
            mesh.Clear();
            graphic.PopulateMesh(mesh);
            var fill = FillColor;
            var vertices = mesh.Vertices;
            for (int v = 0; v < vertices.Length; v++)
            {
                ref var vertex = ref vertices[v];
                vertex.Color = fill with { A = fill.A * phase * vertex.Color.A };
            }
            var texture = graphic.MainTexture;
            MotionDraw.Emit(renderer, mesh, graphic, tint * graphic.RendererColor, texture is null ? null : Silhouettes.Of(texture));
        }
    }
}
