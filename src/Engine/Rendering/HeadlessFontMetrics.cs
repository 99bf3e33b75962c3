namespace Cardlume.Engine;

/// <summary>
/// Fixed advances: half the size per Latin character, the whole size per Hangul or other wide
/// character, a tenth more when bold. Lines are 1.2 times the size.
/// </summary>
public sealed class HeadlessFontMetrics : IFontMetrics
{
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        float units = 0f;
        foreach (char c in text)
        {
            units += c < 0x1100 ? 0.5f : 1f;
        }
        return units * fontSize * (bold ? 1.1f : 1f);
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;
}
