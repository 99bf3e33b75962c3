using System.Numerics;

namespace Cardlume.Core;

/// <summary>
/// Scrolls the texture of the object's scrolling picture by <see cref="UVaniRate"/> per second,
/// wrapping each axis into (-1, 1) with the sign of the motion.
/// </summary>
public sealed class UV_Scroll : Component
{
    /// <summary>Kept for the scenes; the engine's scrolling picture has a single texture.</summary>
    public int materialIndex;

    public string textureName = "_MainTex";

    public Vector2 UVaniRate = new(1f, 1f);

    public Vector2 texcoord = Vector2.Zero;

    public Vector2 TexUVScale;

    private ScrollingTexture? _renderer;

    protected override System.Collections.IEnumerator? OnStart()
    {
        _renderer = GetComponent<ScrollingTexture>();
        if (_renderer is not null)
        {
            TexUVScale = _renderer.TextureScale;
        }
        return null;
    }

    protected override void OnLateFrame()
    {
        var step = texcoord + UVaniRate * Time.DeltaTime;
        texcoord = new Vector2(step.X % 1f, step.Y % 1f);
        if (_renderer is not null && _renderer.Enabled)
        {
            _renderer.TextureOffset = texcoord;
        }
    }
}
