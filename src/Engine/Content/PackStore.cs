using System.Security.Cryptography;
using System.Text;

namespace Cardlume.Engine;

/// <summary>
/// The packs on disk, under "content" in the data folder:
/// "packs/&lt;id&gt;/" holds an installed pack with its marker file ".installed" (the archive's
/// fingerprint, written last), "downloads/" holds archives being fetched ("….zip.part") and
/// "staging/" holds archives being unpacked. A pack counts as installed only when its folder
/// carries the marker of the catalogue's current archive, so a download cut off at any step is
/// never taken for an installed pack.
/// </summary>
internal static class PackStore
{
    public const string MarkerFileName = ".installed";
    public const string CatalogCopyFileName = "catalog.json";

    /// <summary>Held while a pack moves into place or packs are deleted.</summary>
    public static readonly object DiskLock = new();

    public static string Root => Path.Combine(Device.DataFolder, "content");

    public static string PacksFolder => Path.Combine(Root, "packs");

    public static string DownloadsFolder => Path.Combine(Root, "downloads");

    public static string StagingFolder => Path.Combine(Root, "staging");

    public static string CatalogCopyPath => Path.Combine(Root, CatalogCopyFileName);

    /// <summary>A folder name for a pack: its name with unsafe characters replaced, and a hash so that names never collide.</summary>
    public static string IdOf(string name)
    {
        var safe = new StringBuilder(name.Length);
        foreach (char c in name)
        {
            safe.Append(char.IsAsciiLetterOrDigit(c) || c is '_' or '-' ? c : '_');
        }
        if (safe.Length > 60)
        {
            safe.Length = 60;
        }
        return safe + "-" + ShortHash(name, 8);
    }

    public static string FingerprintOf(string file, long size, string? sha256) =>
        ShortHash(file + "\n" + size + "\n" + (sha256 ?? string.Empty), 16);

    public static string FolderOf(ContentPack pack) => Path.Combine(PacksFolder, pack.Id);

    public static string ArchivePathOf(ContentPack pack) => Path.Combine(DownloadsFolder, pack.Id + "-" + pack.Fingerprint + ".zip");

    public static bool IsInstalled(ContentPack pack)
    {
        var marker = Path.Combine(FolderOf(pack), MarkerFileName);
        try
        {
            return File.Exists(marker) && File.ReadAllText(marker).Trim() == pack.Fingerprint;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Checks the downloaded archive and moves its contents into place (worker thread). Returns
    /// null when installed, else why not; an archive that fails its checks is deleted, since
    /// fetching it again from the same catalogue would give the same bytes.
    /// </summary>
    public static async Task<string?> InstallAsync(ContentPack pack, string archive, string staging, string folder, CancellationToken cancel)
    {
        long length = new FileInfo(archive).Length;
        if (length != pack.Size)
        {
            HttpTransport.TryDelete(archive);
            return $"Pack \"{pack.Name}\" arrived with {length} bytes instead of {pack.Size}.";
        }
        if (pack.Sha256 is { } expected)
        {
            string actual;
            await using (var stream = File.OpenRead(archive))
            {
                actual = Convert.ToHexStringLower(await SHA256.HashDataAsync(stream, cancel).ConfigureAwait(false));
            }
            if (actual != expected)
            {
                HttpTransport.TryDelete(archive);
                return $"Pack \"{pack.Name}\" does not match its checksum.";
            }
        }
        try
        {
            cancel.ThrowIfCancellationRequested();
            PackArchive.Extract(archive, staging);
            File.WriteAllText(Path.Combine(staging, MarkerFileName), pack.Fingerprint);
            // The swap and a cache clear on the main thread exclude each other, so a cleared
            // pack cannot reappear from a download that was stopped at the last moment.
            lock (DiskLock)
            {
                cancel.ThrowIfCancellationRequested();
                if (Directory.Exists(folder))
                {
                    Directory.Delete(folder, recursive: true);
                }
                Directory.CreateDirectory(Path.GetDirectoryName(folder)!);
                Directory.Move(staging, folder);
            }
        }
        catch (InvalidDataException e)
        {
            DeleteFolder(staging);
            HttpTransport.TryDelete(archive);
            return $"Pack \"{pack.Name}\" was refused: {e.Message}";
        }
        catch (OperationCanceledException)
        {
            DeleteFolder(staging);
            throw;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DeleteFolder(staging);
            return $"Pack \"{pack.Name}\" could not be unpacked: {e.Message}";
        }
        HttpTransport.TryDelete(archive);
        return null;
    }

    /// <summary>Deletes a pack's installed folder and every download of it.</summary>
    public static bool Delete(ContentPack pack)
    {
        lock (DiskLock)
        {
            return DeleteUnlocked(pack);
        }
    }

    private static bool DeleteUnlocked(ContentPack pack)
    {
        bool deleted = DeleteFolder(FolderOf(pack));
        if (Directory.Exists(DownloadsFolder))
        {
            foreach (var file in Directory.GetFiles(DownloadsFolder, pack.Id + "-*"))
            {
                try
                {
                    File.Delete(file);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    deleted = false;
                }
            }
        }
        return deleted;
    }

    /// <summary>Deletes downloads of a pack left from other versions of its archive.</summary>
    public static void DeleteStaleDownloads(ContentPack pack)
    {
        if (!Directory.Exists(DownloadsFolder))
        {
            return;
        }
        var current = Path.GetFileName(ArchivePathOf(pack));
        foreach (var file in Directory.GetFiles(DownloadsFolder, pack.Id + "-*"))
        {
            var name = Path.GetFileName(file);
            if (name != current && name != current + ".part")
            {
                HttpTransport.TryDelete(file);
            }
        }
    }

    /// <summary>Deletes every pack, download and staging folder; the catalogue copy stays.</summary>
    public static bool DeleteAll()
    {
        lock (DiskLock)
        {
            return DeleteFolder(PacksFolder) & DeleteFolder(DownloadsFolder) & DeleteFolder(StagingFolder);
        }
    }

    /// <summary>Bytes of packs, downloads and staging folders on disk.</summary>
    public static long SizeOnDisk() => SizeOf(PacksFolder) + SizeOf(DownloadsFolder) + SizeOf(StagingFolder);

    public static bool DeleteFolder(string folder)
    {
        try
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static long SizeOf(string folder)
    {
        if (!Directory.Exists(folder))
        {
            return 0;
        }
        long total = 0;
        foreach (var file in new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories))
        {
            total += file.Length;
        }
        return total;
    }

    private static string ShortHash(string text, int hexDigits) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..hexDigits];
}
