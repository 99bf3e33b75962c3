namespace Cardlume.Core;

/// <summary>
/// Base of the plain single objects: one <typeparamref name="T"/> made with its constructor on the first call of
/// the accessor and kept for the life of the client session (<see cref="ClientSession"/>): a restart or an engine reset
/// drops it, and the next call makes a new one. Main thread only.
/// </summary>
public abstract class cSingletonNative<T>
    where T : class, new()
{
    private static readonly SessionValue<T> _instance = new(static () => new T());

    public static T GetInstance() => _instance.Value;
}
