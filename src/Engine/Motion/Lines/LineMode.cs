namespace Cardlume.Engine;

public enum LineMode
{
    /// <summary>One line through every point, mitred at the corners.</summary>
    Joined,

    /// <summary>Separate lines between points 0 and 1, 2 and 3, and so on.</summary>
    Segments,
}
