namespace Cardlume.Widgets;

/// <summary>What a list item's animation value (0 to 1) does to it (<see cref="ScrollAnimationItem"/>).</summary>
public enum ScrollAnimationType
{
    /// <summary>The item's height is its own height times the value.</summary>
    Clip = 0,

    /// <summary>The item's canvas-group alpha is the value.</summary>
    Fade = 1,

    ClipFade = 2,

    /// <summary>The content enters from the right.</summary>
    SlideLeft = 3,

    /// <summary>The content enters from the left.</summary>
    SlideRight = 4,
}
