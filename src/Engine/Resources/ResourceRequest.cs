namespace Cardlume.Engine;

/// <summary>An asynchronous resource load; it completes at the end of the frame after the request.</summary>
public sealed class ResourceRequest : AsyncOperation
{
    internal ResourceRequest(string path, Type assetType)
    {
        Path = path;
        AssetType = assetType;
    }

    public string Path { get; }

    public Type AssetType { get; }

    /// <summary>The loaded asset once done; null when nothing of the asked type is at the path.</summary>
    public object? Asset { get; private set; }

    public T? GetAsset<T>()
        where T : class => Asset as T;

    internal void Finish(object? asset)
    {
        Asset = asset;
        Complete(asset is null ? $"No {AssetType.Name} at \"{Path}\"." : null);
    }
}
