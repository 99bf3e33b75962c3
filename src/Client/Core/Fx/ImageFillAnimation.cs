namespace Cardlume.Core;

/// <summary>
/// A fill amount that the object's animation clips drive, copied to the image each frame; it drops
/// to 0 when the object is hidden, so the next showing starts empty until the animation sets it.
/// </summary>
public sealed class ImageFillAnimation : Component, IFillTarget
{
    public float fillAmount = 1f;

    public Image? mSprite;

    float IFillTarget.FillAmount
    {
        get => fillAmount;
        set => fillAmount = value;
    }

    protected override void OnWake() => mSprite = GetComponent<Image>();

    protected override void OnShow() => Apply();

    protected override void OnFrame() => Apply();

    protected override void OnHide() => fillAmount = 0f;

    private void Apply()
    {
        if (mSprite is not null)
        {
            mSprite.FillAmount = fillAmount;
        }
    }
}
