using System.Numerics;

namespace Cardlume.Engine;

/// <summary>
/// A shine sweep: a slanted band of light, soft at its edges, that crosses the node's rect from
/// left to right in <see cref="Duration"/> seconds, clipped to the rect; looping, it waits
/// <see cref="Interval"/> seconds between sweeps. It plays whenever it is shown (with
/// <see cref="PlayOnEnable"/>); its colour is the band's brightest. Put it on the node after the
/// graphic it shines over.
/// </summary>
public sealed class ShineEffect : Graphic, IMotionEffect
{
    private bool _registered;
    private float _time;

    public ShineEffect()
    {
        RaycastTarget = false;
        Color = Color.White with { A = 0.6f };
    }

    public float Duration { get; set; } = 0.8f;

    public float Interval { get; set; } = 1f;

    public bool Loop { get; set; } = true;

    /// <summary>The band's width as a fraction of the rect's width.</summary>
    public float Width { get; set; } = 0.3f;

    /// <summary>Slant of the band, in degrees from upright (positive leans right at the top).</summary>
    public float Angle { get; set; } = 20f;

    public bool PlayOnEnable { get; set; } = true;

    public bool UnscaledTime { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>How far the current sweep has gone, 0..1 (1 between sweeps).</summary>
    public float Progress => Duration <= 0f ? 1f : Math.Clamp(_time / Duration, 0f, 1f);

    /// <summary>Starts a sweep from the left edge.</summary>
    public void Play()
    {
        IsPlaying = true;
        _time = 0f;
    }

    public void Stop() => IsPlaying = false;

    void IMotionEffect.Step(MotionTime time)
    {
        if (!IsPlaying)
        {
            return;
        }
        _time += time.For(UnscaledTime);
        if (_time < Duration)
        {
            return;
        }
        if (!Loop)
        {
            IsPlaying = false;
        }
        else if (_time >= Duration + Interval)
        {
            float cycle = MathF.Max(Duration + Interval, 0.0001f);
            _time %= cycle;
        }
    }

    protected internal override void PopulateMesh(UiMesh mesh)
    {
        if (!IsPlaying || _time >= Duration)
        {
            return;
        }
        var rect = LocalRect;
        float half = MathF.Max(0f, Width) * rect.Width * 0.5f;
        if (half <= 0f || rect.Height <= 0f)
        {
            return;
        }
        float slant = MathF.Tan(Math.Clamp(Angle, -80f, 80f) * (MathF.PI / 180f)) * rect.Height * 0.5f;
        float reach = half + MathF.Abs(slant);
        float centre = rect.X - reach + (rect.Width + 2f * reach) * Progress;
        var bright = Color;
        var clear = bright with { A = 0f };
        float bottom = rect.Y, top = rect.YMax;
        // Two halves: clear at the outer edges, brightest along the middle line.
        Span<Vertex> band = stackalloc Vertex[4];
        band[0] = V(centre - half - slant, bottom, clear);
        band[1] = V(centre - half + slant, top, clear);
        band[2] = V(centre + slant, top, bright);
        band[3] = V(centre - slant, bottom, bright);
        ClipAndAdd(band, rect, mesh);
        band[0] = V(centre - slant, bottom, bright);
        band[1] = V(centre + slant, top, bright);
        band[2] = V(centre + half + slant, top, clear);
        band[3] = V(centre + half - slant, bottom, clear);
        ClipAndAdd(band, rect, mesh);
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (!_registered)
        {
            _registered = true;
            EffectSystem.Instance.Effects.Add(this);
        }
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnHide()
    {
        base.OnHide();
        IsPlaying = false;
        if (_registered)
        {
            _registered = false;
            EffectSystem.Instance.Effects.Remove(this);
        }
    }

    protected override void OnClone(Component source, CloneContext context) => _registered = false;

    private static Vertex V(float x, float y, Color color) => new(new Vector2(x, y), new Vector2(0.5f, 0.5f), color);

    /// <summary>Cuts a convex polygon to the rect (colours blended along cut edges) and adds it as a fan.</summary>
    private static void ClipAndAdd(ReadOnlySpan<Vertex> polygon, Rect rect, UiMesh mesh)
    {
        Span<Vertex> a = stackalloc Vertex[12];
        Span<Vertex> b = stackalloc Vertex[12];
        polygon.CopyTo(a);
        int n = polygon.Length;
        n = ClipEdge(a, n, b, 0, rect.X, keepAbove: true);
        n = ClipEdge(b, n, a, 0, rect.XMax, keepAbove: false);
        n = ClipEdge(a, n, b, 1, rect.Y, keepAbove: true);
        n = ClipEdge(b, n, a, 1, rect.YMax, keepAbove: false);
        for (int i = 1; i + 1 < n; i++)
        {
            mesh.AddTriangle(a[0], a[i], a[i + 1]);
        }
    }

    private static int ClipEdge(Span<Vertex> input, int count, Span<Vertex> output, int axis, float limit, bool keepAbove)
    {
        int written = 0;
        for (int i = 0; i < count; i++)
        {
            var current = input[i];
            var next = input[(i + 1) % count];
            float c = axis == 0 ? current.Position.X : current.Position.Y;
            float d = axis == 0 ? next.Position.X : next.Position.Y;
            bool currentIn = keepAbove ? c >= limit : c <= limit;
            bool nextIn = keepAbove ? d >= limit : d <= limit;
            if (currentIn)
            {
                output[written++] = current;
            }
            if (currentIn != nextIn)
            {
                float t = (limit - c) / (d - c);
                output[written++] = new Vertex(
                    Vector2.Lerp(current.Position, next.Position, t),
                    current.Uv,
                    Color.Lerp(current.Color, next.Color, t));
            }
        }
        return written;
    }
}
