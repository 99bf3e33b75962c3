using System.Numerics;

namespace Cardlume.SlotEngine;

/// <summary>A direction that moves its object along a spline through path points.</summary>
public interface IMovePath
{
    int CountPath { get; }

    Vector3[]? Vec { get; }

    Spline? Spline { get; }

    PathGO[]? ArrayPathGO { get; }

    void SetPathGO();

    void SetVector();
}
