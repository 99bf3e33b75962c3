namespace Cardlume.Engine;

public enum HorizontalWrapMode
{
    /// <summary>Lines break at the rect's width (between words; inside a word longer than the width).</summary>
    Wrap,

    /// <summary>Lines break only at line breaks and may run past the rect.</summary>
    Overflow,
}
