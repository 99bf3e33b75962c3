namespace Cardlume.Engine;

/// <summary>How a stock figure moves in an animation.</summary>
public enum SkeletonMotionStyle
{
    /// <summary>Chosen from the animation's name (see <see cref="SkeletonFigures"/>).</summary>
    Auto,

    /// <summary>A slow rise and fall of the chest: resting.</summary>
    Breathe,

    /// <summary>Crouch, leap, land: arriving, winning, opening.</summary>
    Jump,

    /// <summary>A raised arm waving (a figure), or a swing from side to side (an emblem).</summary>
    Wave,

    /// <summary>A gentle lean from side to side.</summary>
    Sway,

    /// <summary>The setup pose, held.</summary>
    Still,
}
