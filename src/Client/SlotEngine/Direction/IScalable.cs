using System.Numerics;

namespace Cardlume.SlotEngine;

/// <summary>A direction that scales its object.</summary>
public interface IScalable
{
    Vector3 StartScale { get; }

    Vector3 DestScale { get; }

    void SetStartScale();

    void SetDestScale();
}
