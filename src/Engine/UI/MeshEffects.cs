/*
 * Draws shadows and outlines as shifted, recoloured copies of a graphic. Apply adds the copies to
 * a filled mesh, while CountTextCopies and TextCopy list the same effects one by one for text.
 * Both ways visit the node's enabled Shadow components, Outline included, in component order.
 */
using System.Numerics;

namespace Cardlume.Engine;

/// <summary>Applies the shadow and outline components of a node to a filled mesh.</summary>
internal static class MeshEffects
{
    public static void Apply(Node node, UiMesh mesh)
    {
        for (int c = 0; c < node.ComponentCount; c++)
        {
            if (node.GetComponentAt(c) is not Shadow { Enabled: true } effect)
            {
                continue;
            }
            // Taken anew for each effect, so a later effect also copies the copies of earlier
            // ones: 4 vertices under two outlines become 20, then 100.
            int original = mesh.Count;
            for (int k = 0; k < effect.CopyCount; k++)
            {
                int start = mesh.Count;
                mesh.AddCopy(0, original, effect.CopyOffset(k), effect.EffectColor);
                if (effect.UseGraphicAlpha)
                {
                    for (int i = start; i < mesh.Count; i++)
                    {
                        ref var v = ref mesh[i];
                        // The copy starts at vertex 0 of the source, so i - start is the vertex it
                        // came from, and a faded graphic fades its shadow equally.
                        v.Color = v.Color with { A = v.Color.A * mesh[i - start].Color.A };
                    }
                }
            }
            // The copies go under the graphic: drawn first.
            mesh.MoveTailTo(0, original);
        }
    }

    /// <summary>The text copies of a node's effects: how many, and each one's offset and colour.</summary>
    public static int CountTextCopies(Node node)
    {
        int count = 0;
        for (int c = 0; c < node.ComponentCount; c++)
        {
            if (node.GetComponentAt(c) is Shadow { Enabled: true } effect)
            {
                count += effect.CopyCount;
            }
        }
        return count;
    }

    public static (Vector2 Offset, Color Color, bool UseAlpha) TextCopy(Node node, int index)
    {
        for (int c = 0; c < node.ComponentCount; c++)
        {
            if (node.GetComponentAt(c) is Shadow { Enabled: true } effect)
            {
                if (index < effect.CopyCount)
                {
                    return (effect.CopyOffset(index), effect.EffectColor, effect.UseGraphicAlpha);
                }
                // Makes the index relative to the next effect: with two outlines, index 5 is copy
                // 1 of the second.
                index -= effect.CopyCount;
            }
        }
        return (Vector2.Zero, Color.Clear, false);
    }
}
