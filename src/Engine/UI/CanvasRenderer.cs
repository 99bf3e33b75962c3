namespace Cardlume.Engine;

/// <summary>
/// The part of every drawn canvas element that the canvas keeps per renderer: a colour that
/// multiplies the element's own (lighting and dimming use it) and an optional clip rectangle
/// in the root canvas's space (symbols clip themselves to their reel window with it).
/// </summary>
public abstract class CanvasRenderer : Component
{
    private Color _rendererColor = Color.White;
    private Rect _clipRect;
    private bool _hasClip;

    /// <summary>The colour that multiplies everything this renderer draws.</summary>
    public Color RendererColor
    {
        get => _rendererColor;
        set => _rendererColor = value;
    }

    public void SetColor(Color color) => _rendererColor = color;

    public Color GetColor() => _rendererColor;

    public void SetAlpha(float alpha) => _rendererColor = _rendererColor with { A = alpha };

    public float GetAlpha() => _rendererColor.A;

    public bool HasRectClipping => _hasClip;

    /// <summary>The clip rectangle in the root canvas's own space (origin at its pivot, y up).</summary>
    public Rect ClipRect => _clipRect;

    /// <summary>Draws (and hits) only inside the rectangle, given in the root canvas's own space.</summary>
    public void EnableRectClipping(Rect rect)
    {
        _clipRect = rect;
        _hasClip = true;
        CanvasSystem.MarkChanged();
    }

    public void DisableRectClipping()
    {
        _hasClip = false;
        CanvasSystem.MarkChanged();
    }
}
