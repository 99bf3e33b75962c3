namespace Cardlume.Engine;

/// <summary>What a <see cref="TweenAnimation"/> animates on its node.</summary>
public enum TweenAnimationKind
{
    /// <summary>World position to <c>EndValue</c>.</summary>
    Move,
    LocalMove,

    /// <summary>The rect's anchored position to <c>EndValue</c> (x, y).</summary>
    AnchorPos,

    /// <summary>Local scale to <c>EndValue</c>.</summary>
    Scale,

    /// <summary>World Euler angles to <c>EndValue</c>.</summary>
    Rotate,
    LocalRotate,

    /// <summary>The alpha of the node's canvas group, else of its graphic, to <c>EndValue.X</c>.</summary>
    Fade,

    /// <summary>The colour of the node's graphic to <c>EndColor</c>.</summary>
    Color,
}
