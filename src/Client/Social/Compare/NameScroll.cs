namespace Cardlume.Social;

/// <summary>
/// A name that may be wider than its box: after the layout is brought up to date it is put back at its place,
/// and when wider it scrolls to show its end (by its excess and 5 units more) over 1.5 seconds, back and forth
/// without end.
/// </summary>
public static class NameScroll
{
    public const float Seconds = 1.5f;
    public const float Margin = 5f;

    public static void Fit(Text? label, float width)
    {
        if (label is null)
        {
            return;
        }
        Canvas.ForceUpdateCanvases();
        var node = label.Node;
        Tweens.Kill(node);
        node.LocalPosition = System.Numerics.Vector3.Zero;
        float wide = label.PreferredWidth;
        if (wide <= width)
        {
            return;
        }
        node.TweenLocalMoveX(-(wide - width + Margin), Seconds).SetLoops(-1, LoopType.Yoyo);
    }
}
