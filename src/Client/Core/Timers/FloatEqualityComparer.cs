namespace Cardlume.Core;

/// <summary>
/// Compares durations exactly: two keys are the same when the float values are equal (no tolerance, so a
/// value one bit away is another key; 0 and negative 0 are the same key). The hash is the float's own, which
/// agrees with that equality.
/// </summary>
public sealed class FloatEqualityComparer : IEqualityComparer<float>
{
    public static readonly FloatEqualityComparer Instance = new();

    public bool Equals(float x, float y) => x == y;

    public int GetHashCode(float obj) => obj.GetHashCode();
}
