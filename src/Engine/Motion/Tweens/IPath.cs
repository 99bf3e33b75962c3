using System.Numerics;

namespace Cardlume.Engine;

/// <summary>A path a tween can move a node along: a point for each progress from 0 (start) to 1 (end).</summary>
public interface IPath
{
    Vector3 Evaluate(float progress);
}
