namespace Cardlume.Engine;

/// <summary>A source of content keys: every pack name, label and address of one catalogue, in catalogue order.</summary>
public sealed class ContentLocator
{
    internal ContentLocator(string id, IReadOnlyList<string> keys)
    {
        Id = id;
        Keys = keys;
    }

    public string Id { get; }

    public IReadOnlyList<string> Keys { get; }
}
