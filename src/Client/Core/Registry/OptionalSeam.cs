namespace Cardlume.Core;

/// <summary>
/// A settable seam that may stand empty: like <see cref="Seam{T}"/>, filled by a subsystem's registration and put
/// back to its default (by default empty) at every engine reset, but null is a value it may hold. Main thread only.
/// </summary>
public sealed class OptionalSeam<T>
    where T : class
{
    private readonly T? _default;
    private T? _value;

    public OptionalSeam(T? @default = null)
    {
        _default = @default;
        _value = @default;
        Seams.Track(Reset);
    }

    /// <summary>What the seam holds now.</summary>
    public T? Value
    {
        get => _value;
        set => _value = value;
    }

    /// <summary>Puts the default back (the engine reset does this for every seam).</summary>
    public void Reset() => _value = _default;
}
