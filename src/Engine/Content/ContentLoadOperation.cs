namespace Cardlume.Engine;

/// <summary>An asset loading by address; done in a later frame.</summary>
public sealed class ContentLoadOperation<T> : AsyncOperation, IContentLoad
    where T : class
{
    internal ContentLoadOperation(string address)
    {
        Address = address;
    }

    public string Address { get; }

    /// <summary>The asset once done, or null when the load failed (see <see cref="AsyncOperation.Error"/>).</summary>
    public T? Result { get; private set; }

    object? IContentLoad.Asset => Result;

    internal void Finish(T? result, string? error)
    {
        Result = error is null ? result : null;
        Complete(error ?? (result is null ? $"Nothing of type {typeof(T).Name} at \"{Address}\"." : null));
    }
}
