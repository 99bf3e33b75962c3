namespace Cardlume.Engine.Legacy;

public enum UIScrollDragEffect
{
    /// <summary>Stops where the drag left it.</summary>
    None,

    /// <summary>Keeps moving after release, slowing down.</summary>
    Momentum,

    /// <summary>Keeps moving, then springs back inside the clip region.</summary>
    MomentumAndSpring,
}
