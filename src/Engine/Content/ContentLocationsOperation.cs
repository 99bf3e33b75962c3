namespace Cardlume.Engine;

/// <summary>The locations a key (pack name, label or address) resolves to.</summary>
public sealed class ContentLocationsOperation : AsyncOperation
{
    internal ContentLocationsOperation(string key)
    {
        Key = key;
    }

    public string Key { get; }

    /// <summary>Every address of every pack the key names, in catalogue order; empty for an unknown key.</summary>
    public IReadOnlyList<ContentLocation> Locations { get; private set; } = [];

    internal void Finish(IReadOnlyList<ContentLocation> locations, string? error)
    {
        Locations = locations;
        Complete(error);
    }
}
