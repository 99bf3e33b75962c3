namespace Cardlume.Engine;

/// <summary>Where one address lives: its pack and, for data, its file inside the pack.</summary>
public sealed class ContentLocation
{
    internal ContentLocation(string address, ContentPack pack)
    {
        Address = address;
        Pack = pack;
    }

    public string Address { get; }

    public ContentPack Pack { get; }

    /// <summary>The path inside the pack, or null for content built in code.</summary>
    public string? File => Pack.FileOf(Address);

    public override string ToString() => Address;
}
