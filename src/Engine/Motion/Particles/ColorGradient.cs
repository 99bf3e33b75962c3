/*
 * Keeps a private list of colour keys sorted by time, which Evaluate relies on to find the pair
 * around a given moment.
 */
namespace Cardlume.Engine;

/// <summary>Colours at times 0..1, blended in straight lines between neighbours and held past the ends.</summary>
public sealed class ColorGradient
{
    private readonly (float Time, Color Color)[] _keys;

    public ColorGradient(params (float Time, Color Color)[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0)
        {
            throw new ArgumentException("A gradient needs at least one colour.", nameof(keys));
        }
        // Sorting works in place, so the copy keeps the caller's array in its own order and later
        // edits to it out of the gradient.
        _keys = ((float, Color)[])keys.Clone();
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    /// <summary>From one colour to another.</summary>
    public static ColorGradient Between(Color from, Color to) => new((0f, from), (1f, to));

    public Color Evaluate(float t)
    {
        var keys = _keys;
        if (t <= keys[0].Time)
        {
            return keys[0].Color;
        }
        if (t >= keys[^1].Time)
        {
            return keys[^1].Color;
        }
        // The end checks leave t strictly between the first and last times, so this search stops
        // inside the array. With keys at 0.2 and 0.6, t = 0.3 gives f = 0.25.
        int i = 1;
        while (keys[i].Time < t)
        {
            i++;
        }
        var (ta, a) = keys[i - 1];
        var (tb, b) = keys[i];
        float span = tb - ta;
        float f = span > 0f ? (t - ta) / span : 1f;
        return new Color(a.R + (b.R - a.R) * f, a.G + (b.G - a.G) * f, a.B + (b.B - a.B) * f, a.A + (b.A - a.A) * f);
    }
}
