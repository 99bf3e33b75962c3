/*
 * Blends every channel linearly by adding a share of the measured difference to the start colour.
 * TweenMeasured starts the base routine, then calls Measure; the routine feeds curve values to
 * OnUpdate.
 */
namespace Cardlume.SlotEngine.Tessel;

/// <summary>Colours an image, a text and a raw image (each when set) from start to end; the value is held within 0 to 1.</summary>
public sealed class TweenColor : TweenMeasured
{
    public Image? mImage;
    public RawImage? mRawImage;
    public Text? m_text;
    public Color mStartColor = new(1f, 1f, 1f, 1f);
    public Color mEndColor = new(1f, 1f, 225f / 255f, 200f / 255f);
    public Color mDistance = new(1f, 1f, 1f, 1f);

    protected override void OnWake() => mInit = true;

    public override void OnUpdate(float value)
    {
        // An overshooting curve is cut off here, so no channel passes its start or end.
        float t = Math.Clamp(value, 0f, 1f);
        var c = new Color(
            mStartColor.R + mDistance.R * t,
            mStartColor.G + mDistance.G * t,
            mStartColor.B + mDistance.B * t,
            mStartColor.A + mDistance.A * t);
        if (mImage is not null)
        {
            mImage.Color = c;
        }
        if (m_text is not null)
        {
            m_text.Color = c;
        }
        if (mRawImage is not null)
        {
            mRawImage.Color = c;
        }
    }

    /// <summary>
    /// Signed per channel, and mSpeed plays no part: default alpha gives 200/255 - 1, about -0.216,
    /// so t 0.5 shows about 0.892.
    /// </summary>
    protected override void Measure() => mDistance = new Color(
        mEndColor.R - mStartColor.R, mEndColor.G - mStartColor.G, mEndColor.B - mStartColor.B, mEndColor.A - mStartColor.A);
}
