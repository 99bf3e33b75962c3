using System.Numerics;

namespace Cardlume.Engine.Legacy;

/// <summary>What a camera ray hit: the collider and the point in world space.</summary>
public readonly record struct RaycastHit(BoxCollider Collider, Vector3 Point)
{
    public Node Node => Collider.Node;
}
