using System.Numerics;

namespace Cardlume.Engine;

/// <summary>
/// Maps progress along a curve made of segments to an even speed: the curve is sampled once and
/// the samples' running lengths are looked up, so equal progress steps cover equal distances.
/// </summary>
internal sealed class ArcLength
{
    private const int SamplesPerSegment = 24;

    private readonly float[] _lengths;
    private readonly int _segments;

    public ArcLength(int segments, Func<int, float, Vector3> point)
    {
        _segments = segments;
        _lengths = new float[segments * SamplesPerSegment + 1];
        var previous = point(0, 0f);
        int k = 1;
        for (int s = 0; s < segments; s++)
        {
            for (int i = 1; i <= SamplesPerSegment; i++)
            {
                var p = point(s, i / (float)SamplesPerSegment);
                _lengths[k] = _lengths[k - 1] + Vector3.Distance(previous, p);
                previous = p;
                k++;
            }
        }
    }

    public float Total => _lengths[^1];

    /// <summary>The segment and the parameter within it at a fraction of the whole length.</summary>
    public (int Segment, float T) Locate(float progress)
    {
        progress = Math.Clamp(progress, 0f, 1f);
        float total = Total;
        float u;
        if (total <= 0f)
        {
            u = progress * _segments;
        }
        else
        {
            float target = progress * total;
            int lo = 0;
            int hi = _lengths.Length - 1;
            while (hi - lo > 1)
            {
                int mid = (lo + hi) >> 1;
                if (_lengths[mid] < target)
                {
                    lo = mid;
                }
                else
                {
                    hi = mid;
                }
            }
            float span = _lengths[hi] - _lengths[lo];
            float f = span > 0f ? (target - _lengths[lo]) / span : 0f;
            u = (lo + f) / SamplesPerSegment;
        }
        int segment = Math.Min((int)u, _segments - 1);
        return (segment, Math.Clamp(u - segment, 0f, 1f));
    }
}
