namespace Cardlume.Engine;

/// <summary>Where particles are born around the emitter's origin.</summary>
public enum EmitterShape
{
    Point,

    /// <summary>Anywhere in a circle of <c>ShapeRadius</c>.</summary>
    Circle,

    /// <summary>Anywhere in a rectangle of <c>ShapeSize</c>, centred on the origin.</summary>
    Rectangle,
}
