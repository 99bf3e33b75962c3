using System.Numerics;

namespace Cardlume.Engine;

/// <summary>One live particle (in the system's simulation space).</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Rotation;
    public Color Color;

    // Flight to an attractor: where it set off from and for how long it has flown (-1: not yet).
    public Vector2 FlightStart;
    public float FlightAge;
}
