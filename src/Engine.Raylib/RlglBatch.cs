using Raylib_cs;

namespace Cardlume.Engine.Raylib;

/// <summary>
/// Starts immediate-mode geometry in Rlgl's batch so that the mode and the texture both hold.
/// Rlgl resets a draw's texture to its default when the mode changes, and a texture change on a
/// draw that has vertices opens a new draw in the default (quads) mode; setting the texture,
/// then the mode, then the texture again ends in the wanted pair in every case. Untextured
/// geometry names the default (white) texture, or it would take the last one set.
/// </summary>
internal static class RlglBatch
{
    public static void Begin(DrawMode mode, uint textureId, int vertexCount)
    {
        uint id = textureId == 0 ? Rlgl.GetTextureIdDefault() : textureId;
        Rlgl.CheckRenderBatchLimit(vertexCount + 4);
        Rlgl.SetTexture(id);
        Rlgl.Begin((int)mode);
        Rlgl.SetTexture(id);
    }

    public static void End() => Rlgl.End();
}
