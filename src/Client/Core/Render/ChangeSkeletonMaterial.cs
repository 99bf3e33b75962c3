namespace Cardlume.Core;

/// <summary>Draws a skeleton with another picture (a costume loaded for the dating screen).</summary>
public sealed class ChangeSkeletonMaterial
{
    /// <summary>
    /// The skeleton's textured parts show <paramref name="texture"/> from now on. The engine draws a
    /// skeleton with one texture and no materials, so the override texture is the whole change.
    /// </summary>
    public void Init(SkeletonGraphic graphic, Texture texture) => graphic.OverrideTexture = texture;
}
