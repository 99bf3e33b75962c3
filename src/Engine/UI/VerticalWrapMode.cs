namespace Cardlume.Engine;

public enum VerticalWrapMode
{
    /// <summary>Lines that do not fit the rect's height are not drawn.</summary>
    Truncate,

    /// <summary>Every line is drawn, past the rect if need be.</summary>
    Overflow,
}
