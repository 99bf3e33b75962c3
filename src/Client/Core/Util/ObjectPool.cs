namespace Cardlume.Core;

/// <summary>
/// Free objects kept for reuse, last released first out. The pool owns nothing: it neither creates,
/// resets, deactivates nor destroys an object; those steps belong to the factory that uses it.
/// Main thread only.
/// </summary>
public sealed class ObjectPool<T>
{
    private readonly Stack<T> stack = new();

    /// <summary>Number of free objects.</summary>
    public int GetObjectCount() => stack.Count;

    /// <summary>The most recently released object, or the default value when none is free.</summary>
    public T? GetObject() => stack.TryPop(out var item) ? item : default;

    /// <summary>
    /// Keeps the object for reuse. An object already free is not added again, so a double release
    /// cannot hand one object to two users. The check scans the free objects; pools stay small.
    /// </summary>
    public void ReleaseObject(T go)
    {
        if (!stack.Contains(go))
        {
            stack.Push(go);
        }
    }

    /// <summary>Forgets every free object without touching them.</summary>
    public void Reset() => stack.Clear();
}
