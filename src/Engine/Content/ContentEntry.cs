namespace Cardlume.Engine;

/// <summary>What a builder registered in code gets when its address loads: the pack and the address's file.</summary>
public sealed class ContentEntry
{
    internal ContentEntry(string address, ContentPack pack, string? filePath)
    {
        Address = address;
        Pack = pack;
        FilePath = filePath;
    }

    public string Address { get; }

    public ContentPack Pack { get; }

    /// <summary>The full path of the address's file in the installed pack, or null when it has none.</summary>
    public string? FilePath { get; }

    /// <summary>The file's bytes, or null when there is no file.</summary>
    public byte[]? ReadBytes() => FilePath is not null && File.Exists(FilePath) ? File.ReadAllBytes(FilePath) : null;
}
