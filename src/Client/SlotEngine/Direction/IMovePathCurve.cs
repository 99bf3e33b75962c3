using System.Numerics;

namespace Cardlume.SlotEngine;

/// <summary>A direction that moves its object along an arcing cubic Bezier curve.</summary>
public interface IMovePathCurve
{
    float AdjustX { get; }

    float AdjustY { get; }

    Vector3[]? Vec { get; }

    BezierPath? TweenPath { get; }
}
