namespace Cardlume.Engine;

/// <summary>
/// One downloadable archive as the remote catalogue lists it: a zip file under the remote base
/// address with the addresses it provides. An address either names a file inside the archive
/// (data: pictures, sounds, text) or only marks content that is built in code and unlocked by
/// the pack (scenes, templates).
/// </summary>
public sealed class ContentPack
{
    private readonly Dictionary<string, string> _files;

    internal ContentPack(
        string name,
        string file,
        long size,
        string? sha256,
        IReadOnlyList<string> labels,
        IReadOnlyList<string> dependencies,
        IReadOnlyList<string> addresses,
        Dictionary<string, string> files)
    {
        Name = name;
        File = file;
        Size = size;
        Sha256 = sha256;
        Labels = labels;
        Dependencies = dependencies;
        Addresses = addresses;
        _files = files;
        Id = PackStore.IdOf(name);
        Fingerprint = PackStore.FingerprintOf(file, size, sha256);
    }

    /// <summary>The pack's key, such as "InstallTimeContent" or "slotmachine/abc".</summary>
    public string Name { get; }

    /// <summary>The archive's path under the remote base address.</summary>
    public string File { get; }

    /// <summary>The archive's length in bytes.</summary>
    public long Size { get; }

    /// <summary>Lower-case hex SHA-256 of the archive, when the catalogue gives one.</summary>
    public string? Sha256 { get; }

    public IReadOnlyList<string> Labels { get; }

    /// <summary>Names of packs this one needs; they download with it.</summary>
    public IReadOnlyList<string> Dependencies { get; }

    public IReadOnlyList<string> Addresses { get; }

    /// <summary>The safe folder name of the pack on disk.</summary>
    internal string Id { get; }

    /// <summary>Changes whenever the archive changes; an installed copy with another one is stale.</summary>
    internal string Fingerprint { get; }

    /// <summary>The path inside the archive of an address's file ("/"-separated), or null.</summary>
    internal string? FileOf(string address) => _files.GetValueOrDefault(address);

    public override string ToString() => Name;
}
