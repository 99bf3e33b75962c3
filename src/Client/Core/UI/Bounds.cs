using System.Numerics;

namespace Cardlume.Core;

/// <summary>An axis-aligned box given by its centre and half size.</summary>
public struct Bounds
{
    public Bounds(Vector3 center, Vector3 size)
    {
        Center = center;
        Extents = size * 0.5f;
    }

    public Vector3 Center { get; set; }

    /// <summary>Half the size on each axis.</summary>
    public Vector3 Extents { get; set; }

    public readonly Vector3 Size => Extents * 2f;

    public readonly Vector3 Min => Center - Extents;

    public readonly Vector3 Max => Center + Extents;

    /// <summary>Grows the box to the smallest one that also holds the point.</summary>
    public void Encapsulate(Vector3 point)
    {
        SetMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));
    }

    public void SetMinMax(Vector3 min, Vector3 max)
    {
        Extents = (max - min) * 0.5f;
        Center = min + Extents;
    }

    public override readonly string ToString() => $"Center {Center}, Extents {Extents}";
}
