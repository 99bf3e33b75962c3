using System.Numerics;

namespace Cardlume.Engine;

/// <summary>Sends a mesh filled in a graphic's own space to the renderer, as the canvas does for plain graphics.</summary>
internal static class MotionDraw
{
    public static void Emit(IRenderer renderer, UiMesh mesh, Graphic graphic, Color tint, Texture? texture)
    {
        if (mesh.Count == 0)
        {
            return;
        }
        var matrix = graphic.Node.LocalToWorld;
        tint *= graphic._transitionTint;
        var vertices = mesh.Vertices;
        for (int i = 0; i < vertices.Length; i++)
        {
            ref var v = ref vertices[i];
            var p = Vector3.Transform(new Vector3(v.Position, 0f), matrix);
            v.Position = new Vector2(p.X, p.Y);
            v.Color *= tint;
        }
        renderer.DrawTriangles(texture, vertices);
    }
}
