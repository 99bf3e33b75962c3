namespace Cardlume.Core;

/// <summary>
/// One settable seam: a value (usually a delegate) with its default declared once, beside the member that
/// reads it. A subsystem's registration fills it; every engine reset puts the default back, so a headless
/// test starts from the unfilled client and a seam never keeps a filler of an earlier engine. Main thread only.
/// </summary>
/// <remarks>
/// The members that the client's code calls stay plain static properties (for example
/// <c>WebServerManager.NamedScreens.OpenCardlumeLogin</c>) whose getter and setter go through a seam; the
/// default of a screen that nobody registered is a <see cref="NotBuilt"/> skip.
/// </remarks>
public sealed class Seam<T>
    where T : class
{
    private readonly T _default;
    private T _value;

    public Seam(T @default)
    {
        ArgumentNullException.ThrowIfNull(@default);
        _default = @default;
        _value = @default;
        Seams.Track(this);
    }

    /// <summary>What the seam holds now; setting null is refused.</summary>
    public T Value
    {
        get => _value;
        set => _value = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The default the seam goes back to.</summary>
    internal T Default => _default;

    /// <summary>True once something other than the default was put in.</summary>
    public bool IsFilled => !ReferenceEquals(_value, _default);

    /// <summary>Puts the default back (the engine reset does this for every seam).</summary>
    public void Reset() => _value = _default;
}
