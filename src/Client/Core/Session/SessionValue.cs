namespace Cardlume.Core;

/// <summary>
/// A static of the client whose value belongs to the session: each <see cref="ClientSession"/> holds its own,
/// made from the default on first use, so a restart or an engine reset starts it afresh. Reading and writing
/// cost an array read; nothing is allocated after the first use in a session.
/// </summary>
/// <remarks>
/// The name the code calls stays a plain static member that forwards here (a field becomes a property, an event
/// gets add and remove accessors), so callers do not change:
/// <code>
/// private static readonly SessionValue&lt;P_ConnectGame?&gt; s_connectGame_save = new();
///
/// public static P_ConnectGame? connectGame_save
/// {
///     get => s_connectGame_save.Value;
///     set => s_connectGame_save.Value = value;
/// }
/// </code>
/// </remarks>
public sealed class SessionValue<T>
{
    private readonly int _slot;
    private readonly Func<T>? _create;

    /// <summary>A value that starts as <c>default(T)</c> in every session.</summary>
    public SessionValue()
        : this(null, keptAtRestart: false)
    {
    }

    /// <summary>A value that each session makes with <paramref name="create"/> on first use.</summary>
    public SessionValue(Func<T> create)
        : this(create ?? throw new ArgumentNullException(nameof(create)), keptAtRestart: false)
    {
    }

    private SessionValue(Func<T>? create, bool keptAtRestart)
    {
        _create = create;
        _slot = ClientSession.NewSlot(keptAtRestart);
    }

    /// <summary>
    /// A value that a restart hands to the next session as it stands (an engine reset does not): only what the
    /// player keeps through a restart, such as the identity provider's sign-in.
    /// </summary>
    public static SessionValue<T> KeptAtRestart(Func<T> create) =>
        new(create ?? throw new ArgumentNullException(nameof(create)), keptAtRestart: true);

    /// <summary>The current session's value.</summary>
    public T Value
    {
        get => ClientSession.Current.BoxOf(_slot, _create).Value;
        set => ClientSession.Current.BoxOf(_slot, _create).Value = value;
    }

    /// <summary>The current session's value, by reference (for compare-exchange and the like).</summary>
    public ref T Ref => ref ClientSession.Current.BoxOf(_slot, _create).Value;
}
