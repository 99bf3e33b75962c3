using System.Numerics;

namespace Cardlume.Widgets;

/// <summary>Applies an animation value from 0 to 1 to a list item as a clip, a fade or a slide of its content.</summary>
public sealed class ScrollAnimationItem : Component
{
    /// <summary>The rectangle of the item's content (scene data).</summary>
    public Node? mContentRootTrans;

    public ScrollAnimationType mAnimaionType;

    public float mAnimationValue = 1f;

    /// <summary>The item's own height when it was created.</summary>
    public float mItemHeight;

    /// <summary>Shows the content, keeps the value and applies it by the item's type.</summary>
    public void SetAnimationValue(float value)
    {
        mContentRootTrans?.SetActive(true);
        mAnimationValue = value;
        switch (mAnimaionType)
        {
            case ScrollAnimationType.Clip:
                SetHeight(mItemHeight * value);
                break;
            case ScrollAnimationType.Fade:
                SetAlpha(value);
                break;
            case ScrollAnimationType.ClipFade:
                SetHeight(mItemHeight * value);
                SetAlpha(value);
                break;
            case ScrollAnimationType.SlideLeft:
                SetContentX(Node.Rect.Width * (1f - value));
                break;
            case ScrollAnimationType.SlideRight:
                SetContentX(-Node.Rect.Width * (1f - value));
                break;
        }
    }

    /// <summary>Puts the item back as it stands without animation.</summary>
    public void ResetItemAnimation()
    {
        switch (mAnimaionType)
        {
            case ScrollAnimationType.Clip:
                SetHeight(mItemHeight);
                break;
            case ScrollAnimationType.Fade:
                SetAlpha(1f);
                break;
            case ScrollAnimationType.ClipFade:
                SetHeight(mItemHeight);
                SetAlpha(1f);
                break;
            case ScrollAnimationType.SlideLeft:
            case ScrollAnimationType.SlideRight:
                SetContentX(0f);
                break;
        }
    }

    public void HideContent() => mContentRootTrans?.SetActive(false);

    protected override void OnWake() => mItemHeight = Node.Rect.Height;

    protected override void OnShow() => ResetItemAnimation();

    private void SetHeight(float height) => Node.Rect.SetHeight(height);

    private void SetAlpha(float alpha)
    {
        if (GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = alpha;
        }
    }

    private void SetContentX(float x)
    {
        if (mContentRootTrans is not null)
        {
            mContentRootTrans.Rect.AnchoredPosition = new Vector2(x, 0f);
        }
    }
}
