/*
 * Draws the dot as a small vector picture on first use and shares that one texture with later
 * callers.
 */
namespace Cardlume.Engine;

/// <summary>The default particle picture: a white dot fading towards its edge.</summary>
internal static class ParticleDot
{
    private static Texture? s_texture;

    public static Texture Texture
    {
        get
        {
            // A disposed texture is replaced here, so callers should read the property again
            // rather than keep the result.
            if (s_texture is null || s_texture.IsDisposed)
            {
                // Largest circle first, so the smaller, more opaque ones land on top.
                var drawing = new VectorDrawing(32, 32)
                    .Circle(new System.Numerics.Vector2(16, 16), 15, Color.White with { A = 0.35f })
                    .Circle(new System.Numerics.Vector2(16, 16), 11, Color.White with { A = 0.7f })
                    .Circle(new System.Numerics.Vector2(16, 16), 7, Color.White);
                s_texture = new Texture("particle:dot", drawing);
            }
            return s_texture;
        }
    }
}
