using RlColor = Raylib_cs.Color;

namespace Cardlume.Engine.Raylib;

/// <summary>
/// How a line of glyphs is coloured and slanted, in window pixels: one premultiplied colour, or
/// four corner colours across the line box; italic lines lean right above the baseline.
/// </summary>
internal readonly struct TextPaint
{
    /// <summary>The lean of italic text: horizontal pixels per pixel above the baseline.</summary>
    public const float ItalicShear = 0.2f;

    private readonly RlColor _solid;
    private readonly VertexGradient _colors;
    private readonly bool _gradient;
    private readonly float _left, _top, _width, _height, _shear, _baseline;

    public TextPaint(RlColor solid)
    {
        _solid = solid;
        _colors = default;
        _gradient = false;
        _left = _top = _width = _height = _shear = _baseline = 0f;
    }

    public TextPaint(in VertexGradient colors, float left, float top, float width, float height, float shear, float baseline)
    {
        _solid = NativeColor.Premultiplied(colors.TopLeft);
        _colors = colors;
        _gradient = colors.TopLeft != colors.TopRight || colors.TopLeft != colors.BottomLeft || colors.TopLeft != colors.BottomRight;
        _left = left;
        _top = top;
        _width = width;
        _height = height;
        _shear = shear;
        _baseline = baseline;
    }

    public RlColor ColorAt(float x, float y)
    {
        if (!_gradient)
        {
            return _solid;
        }
        float fx = _width > 0f ? Math.Clamp((x - _left) / _width, 0f, 1f) : 0f;
        float fy = _height > 0f ? Math.Clamp(1f - (y - _top) / _height, 0f, 1f) : 0f;
        return NativeColor.Premultiplied(_colors.At(fx, fy));
    }

    public float Slant(float x, float y) => _shear == 0f ? x : x + _shear * (_baseline - y);
}
