namespace Cardlume.Core;

/// <summary>
/// A static of the client that lives as long as the engine, not as a session: what the executable hands over once
/// from its options (set before the first session starts), what a type installed into the engine's own registries
/// (which only an engine reset empties), a platform kit's own state (it outlives a sign-out, as a phone's kit does)
/// and a registry filled at registration. A restart keeps it; every engine reset makes it afresh from its default,
/// as it does the seams. Each one is listed with its reason in the client's structure test.
/// </summary>
public sealed class EngineValue<T>
{
    private readonly Func<T> _create;

    /// <summary>A value that starts as <c>default(T)</c> after every engine reset.</summary>
    public EngineValue()
        : this(static () => default!)
    {
    }

    /// <summary>A value that every engine reset makes afresh with <paramref name="create"/>.</summary>
    public EngineValue(Func<T> create)
    {
        _create = create ?? throw new ArgumentNullException(nameof(create));
        Value = create();
        Seams.Track(Reset);
    }

    /// <summary>What the value holds now.</summary>
    public T Value { get; set; }

    /// <summary>Makes the value afresh from its default (every engine reset does this).</summary>
    public void Reset() => Value = _create();
}
