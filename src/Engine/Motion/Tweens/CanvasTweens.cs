namespace Cardlume.Engine;

/// <summary>
/// Tween shortcuts for canvas parts: colours and fades of graphics (images, texts, raw images,
/// skeletons), fades of canvas groups, font sizes of texts and fill amounts of images. Each
/// belongs to its component, so killing the node's tweens stops it too.
/// </summary>
public static class CanvasTweens
{
    public static Tween TweenColor(this Graphic graphic, Color to, float duration) =>
        Tweens.To(graphic, static g => ((Graphic)g).Color, static (g, c) => ((Graphic)g).Color = c, to, duration);

    /// <summary>Tweens the alpha of the graphic's colour.</summary>
    public static Tween TweenFade(this Graphic graphic, float to, float duration) =>
        Tweens.ToAlpha(graphic, static g => ((Graphic)g).Color, static (g, c) => ((Graphic)g).Color = c, to, duration);

    public static Tween TweenFade(this CanvasGroup group, float to, float duration) =>
        Tweens.To(group, static g => ((CanvasGroup)g).Alpha, static (g, a) => ((CanvasGroup)g).Alpha = a, to, duration);

    public static Tween TweenFontSize(this Text text, float to, float duration) =>
        Tweens.To(text, static t => ((Text)t).FontSize, static (t, size) => ((Text)t).FontSize = size, to, duration);

    public static Tween TweenFillAmount(this Image image, float to, float duration) =>
        Tweens.To(image, static i => ((Image)i).FillAmount, static (i, f) => ((Image)i).FillAmount = f, to, duration);
}
