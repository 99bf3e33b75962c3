/*
 * Turns the live particles into quads in the node's own space, working out size and colour afresh
 * from each particle's age. Nothing is written back to the particles, so drawing does not affect
 * the simulation.
 */
using System.Numerics;

namespace Cardlume.Engine;

/// <summary>Drawing facet: one textured quad per particle.</summary>
public sealed partial class ParticleSystem
{
    protected internal override void PopulateMesh(UiMesh mesh)
    {
        var texture = MainTexture;
        // uvMin belongs to the quad's lower left corner and texture v runs down, so its v is the
        // larger one. A 32 by 32 region at (32, 0) in a 128 by 64 texture gives (0.25, 0.5) and
        // (0.5, 0).
        Vector2 uvMin = new(0f, 1f), uvMax = new(1f, 0f);
        if (Sprite is { } sprite && texture is not null)
        {
            var region = sprite.Region;
            uvMin = new Vector2(region.X / texture.Width, region.YMax / texture.Height);
            uvMax = new Vector2(region.XMax / texture.Width, region.Y / texture.Height);
        }
        var tint = Color;
        bool world = SimulateInWorldSpace && _node is not null;
        var toLocal = world ? _node!.WorldToLocal : Matrix4x4.Identity;
        for (int i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            float life = Math.Clamp(p.Age / p.Lifetime, 0f, 1f);
            float size = p.Size * (SizeOverLifetime?.Evaluate(life) ?? 1f);
            var color = p.Color * tint;
            if (ColorOverLifetime is { } gradient)
            {
                color *= gradient.Evaluate(life);
            }
            if (size <= 0f || color.A <= 0f)
            {
                continue;
            }
            var centre = p.Position;
            // Only the centre is converted; size and rotation are applied afterwards, in node
            // space.
            if (world)
            {
                var local = Vector3.Transform(new Vector3(centre, 0f), toLocal);
                centre = new Vector2(local.X, local.Y);
            }
            float half = size * 0.5f;
            float angle = p.Rotation * (MathF.PI / 180f);
            // Half-side vectors of the turned square: size 10 at 90 degrees gives ax = (0, 5) and
            // ay = (-5, 0).
            var ax = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * half;
            var ay = new Vector2(-ax.Y, ax.X);
            mesh.AddQuad(
                new Vertex(centre - ax - ay, uvMin, color),
                new Vertex(centre - ax + ay, new Vector2(uvMin.X, uvMax.Y), color),
                new Vertex(centre + ax + ay, uvMax, color),
                new Vertex(centre + ax - ay, new Vector2(uvMax.X, uvMin.Y), color));
        }
    }
}
