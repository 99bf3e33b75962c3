namespace Cardlume.Engine;

/// <summary>Text measuring, for layout. The headless one is deterministic; the window's reads its font.</summary>
public interface IFontMetrics
{
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold);

    /// <summary>The height of one line box at this size.</summary>
    float LineHeight(float fontSize);

    /// <summary>Asks for the characters of a text that may be drawn later, so that a font loading characters as it meets them has them by then.</summary>
    void Want(ReadOnlySpan<char> text)
    {
    }
}
