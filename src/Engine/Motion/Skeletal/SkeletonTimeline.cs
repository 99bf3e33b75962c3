/*
 * Samples a value at a given time by easing between the two keys around it. Sample reads Keys and
 * SampleColor reads Colors, so the array that matches the call must hold at least one key, in
 * ascending time order. Times outside the keys get the first or last value.
 */
namespace Cardlume.Engine;

/// <summary>Keys driving one value of one bone or slot.</summary>
internal sealed class SkeletonTimeline
{
    public SkeletonTimeline(SkeletonTimelineKind kind, int target, SkeletonKey[] keys, SkeletonColorKey[] colors)
    {
        Kind = kind;
        Target = target;
        Keys = keys;
        Colors = colors;
    }

    public SkeletonTimelineKind Kind { get; }

    /// <summary>The bone index (or slot index for colours).</summary>
    public int Target { get; }

    public SkeletonKey[] Keys { get; }

    public SkeletonColorKey[] Colors { get; }

    public (float X, float Y) Sample(float time)
    {
        var keys = Keys;
        if (time <= keys[0].Time)
        {
            return (keys[0].X, keys[0].Y);
        }
        if (time >= keys[^1].Time)
        {
            return (keys[^1].X, keys[^1].Y);
        }
        int i = 1;
        // Ends in range because the last key is known to be later than time. With keys at 0, 1 and
        // 3, time 2 stops at i = 2, between the keys at 1 and 3.
        while (keys[i].Time < time)
        {
            i++;
        }
        var a = keys[i - 1];
        var b = keys[i];
        float span = b.Time - a.Time;
        // The earlier key's ease shapes the whole stretch up to the next key.
        float t = span > 0f ? Easing.Evaluate(a.Ease, (time - a.Time) / span) : 1f;
        return (a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);
    }

    public Color SampleColor(float time)
    {
        var keys = Colors;
        if (time <= keys[0].Time)
        {
            return keys[0].Color;
        }
        if (time >= keys[^1].Time)
        {
            return keys[^1].Color;
        }
        int i = 1;
        while (keys[i].Time < time)
        {
            i++;
        }
        var a = keys[i - 1];
        var b = keys[i];
        float span = b.Time - a.Time;
        float t = span > 0f ? Easing.Evaluate(a.Ease, (time - a.Time) / span) : 1f;
        return new Color(
            a.Color.R + (b.Color.R - a.Color.R) * t,
            a.Color.G + (b.Color.G - a.Color.G) * t,
            a.Color.B + (b.Color.B - a.Color.B) * t,
            a.Color.A + (b.Color.A - a.Color.A) * t);
    }
}
