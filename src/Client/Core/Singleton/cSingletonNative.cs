namespace Cardlume.Core;

/// <summary>
/// Base of the plain single objects: one <typeparamref name="T"/> made with its constructor on the first call of
/// the accessor and kept for the life of the process. Main thread only.
/// </summary>
public abstract class cSingletonNative<T>
    where T : class, new()
{
    private static T? _instance;

    public static T GetInstance() => _instance ??= new T();
}
