using System.Numerics;

namespace Cardlume.Engine;

/// <summary>
/// A texture repeated over the rect <see cref="TextureScale"/> times and shifted by
/// <see cref="TextureOffset"/> (in texture widths and heights, wrapping round), for scrolling
/// backgrounds and flowing light. With a <see cref="Rate"/> it scrolls by itself, on game time.
/// </summary>
public sealed class ScrollingTexture : Graphic, IMotionEffect
{
    private bool _registered;

    public ScrollingTexture()
    {
        RaycastTarget = false;
    }

    public Texture? Texture { get; set; }

    /// <summary>Texture fractions; the part past 1 wraps round to the other side.</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>How many times the texture fits across and up the rect.</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Offset change per second (each axis wraps within -1..1, keeping its sign).</summary>
    public Vector2 Rate { get; set; }

    public bool UnscaledTime { get; set; }

    public override Texture? MainTexture => Texture;

    void IMotionEffect.Step(MotionTime time)
    {
        if (Rate == Vector2.Zero)
        {
            return;
        }
        var o = TextureOffset + Rate * time.For(UnscaledTime);
        TextureOffset = new Vector2(o.X % 1f, o.Y % 1f);
    }

    protected internal override void PopulateMesh(UiMesh mesh)
    {
        var rect = LocalRect;
        var scale = TextureScale;
        if (rect.Width <= 0f || rect.Height <= 0f || scale.X <= 0f || scale.Y <= 0f)
        {
            return;
        }
        var color = Color;
        // Walk the texture span across the rect, cutting it where the texture wraps.
        float u = TextureOffset.X;
        float uEnd = u + scale.X;
        while (u < uEnd - 1e-6f)
        {
            float uNext = MathF.Min(MathF.Floor(u + 1e-6f) + 1f, uEnd);
            float x0 = rect.X + (u - TextureOffset.X) / scale.X * rect.Width;
            float x1 = rect.X + (uNext - TextureOffset.X) / scale.X * rect.Width;
            float fu0 = u - MathF.Floor(u + 1e-6f);
            float fu1 = fu0 + (uNext - u);
            float v = TextureOffset.Y;
            float vEnd = v + scale.Y;
            while (v < vEnd - 1e-6f)
            {
                float vNext = MathF.Min(MathF.Floor(v + 1e-6f) + 1f, vEnd);
                float y0 = rect.Y + (v - TextureOffset.Y) / scale.Y * rect.Height;
                float y1 = rect.Y + (vNext - TextureOffset.Y) / scale.Y * rect.Height;
                float fv0 = v - MathF.Floor(v + 1e-6f);
                float fv1 = fv0 + (vNext - v);
                // Texture v runs down: the lower edge of the piece is the larger v.
                mesh.AddRect(new Vector2(x0, y0), new Vector2(x1, y1), new Vector2(fu0, 1f - fv0), new Vector2(fu1, 1f - fv1), color);
                v = vNext;
            }
            u = uNext;
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (!_registered)
        {
            _registered = true;
            EffectSystem.Instance.Effects.Add(this);
        }
    }

    protected override void OnHide()
    {
        base.OnHide();
        if (_registered)
        {
            _registered = false;
            EffectSystem.Instance.Effects.Remove(this);
        }
    }

    protected override void OnClone(Component source, CloneContext context) => _registered = false;
}
