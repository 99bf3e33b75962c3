/*
 * Keeps a road's newest columns in view. Each change the scoreboard view reports sets the
 * content's width from the drawn cells and then tweens its x position until the right end meets
 * the viewport's right edge.
 */
using System.Numerics;

namespace Cardlume.Baccarat;

/// <summary>A scrolling strip of one road: it widens its content to the drawn cells and glides to show the newest columns.</summary>
public sealed class BCR_NL_UIScoreboardScroll : Component
{
    /// <summary>
    /// Added to the drawn width before it is compared with the viewport, leaving room after the
    /// last column.
    /// </summary>
    public const float EXTRA_WIDTH = 76f;
    public const float GLIDE = 0.5f;

    public ScrollRect? scrollview;
    public Node? content;
    public BCR_NL_ViewScoreboard? viewScoreboard;

    private Action? _onChange;
    /// <summary>
    /// Read by the running glide on every step, so it may change only after the old glide is
    /// stopped.
    /// </summary>
    private float _from;

    protected override void OnWake()
    {
        var node = Node.Find("scrollview");
        scrollview = node?.GetComponent<ScrollRect>();
        content = node?.Find("Viewport/Content");
        viewScoreboard = content?.Find("viewScoreboard")?.GetComponent<BCR_NL_ViewScoreboard>();
    }

    protected override void OnShow()
    {
        _onChange ??= OnChangeScoreboard;
        if (viewScoreboard is not null)
        {
            viewScoreboard.OnChangeScoreboard += _onChange;
        }
    }

    protected override void OnHide()
    {
        if (viewScoreboard is not null)
        {
            viewScoreboard.OnChangeScoreboard -= _onChange;
        }
    }

    private void OnChangeScoreboard()
    {
        if (content is null || viewScoreboard is null || scrollview?.Node is not { } view)
        {
            return;
        }
        var rect = content.Rect;
        float viewport = view.Rect.Size.X;
        // The grid under the cells fills the strip even before the road reaches its right end.
        float width = MathF.Max(viewScoreboard.GetDrawnWidth() + EXTRA_WIDTH, viewport);
        rect.SizeDelta = new Vector2(width, rect.SizeDelta.Y);
        if (width < viewport)
        {
            rect.AnchoredPosition = new Vector2(0f, rect.AnchoredPosition.Y);
            return;
        }
        // Stopped before the position is read, so the new glide starts where the content stands
        // and two tweens never write x together.
        Tweens.Kill(content, false);
        _from = rect.AnchoredPosition.X;
        // Zero or negative: with a viewport of 400 and a width of 576 the content ends at -176.
        float target = viewport - width;
        content.TweenValue(0f, 1f, GLIDE, v =>
        {
            // Moves in proportion to v: from 0 to -176, a v of 0.5 gives -88. The clamp keeps x
            // between start and target.
            float x = _from + Math.Clamp(v, 0f, 1f) * (target - _from);
            content.Rect.AnchoredPosition = new Vector2(x, content.Rect.AnchoredPosition.Y);
        });
    }
}
