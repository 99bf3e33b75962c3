using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;

namespace Cardlume.LocalServer.Assets;

/// <summary>
/// The files the server puts into its asset folder at start: "lang.csv", the data tables
/// ("&lt;table&gt;.txt"), the content packs under "packs/" and "catalog.json", which lists every pack
/// in the shape the client's content catalogue reads: "name" (the content key), "file", "size",
/// "sha256" (lower-case hex), "labels" (the key again, so the pack answers to its label) and
/// "assets" (the addresses, each also the path of its archive entry), beside the server's own
/// "version" that the client ignores. Building the packs takes a moment, so a folder
/// whose catalogue is of the current content version and whose packs all match their listed size
/// and SHA-256 keeps its packs; the small files are compared and rewritten when they differ.
/// </summary>
public static class AssetContent
{
    public const string CatalogFile = "catalog.json";
    public const string SupportPage = "support.html";

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Writes the content into <paramref name="folder"/> and gives the packs as listed.</summary>
    public static IReadOnlyList<ContentPack> Write(string folder, ILogger log)
    {
        Directory.CreateDirectory(folder);
        WriteIfChanged(folder, LanguageFile.FileName, Utf8.GetBytes(LanguageFile.Build()));
        foreach (var (table, text) in DataTables.Build())
        {
            WriteIfChanged(folder, DataTables.FileName(table), Utf8.GetBytes(text));
        }

        WriteIfChanged(folder, SupportPage, Utf8.GetBytes(
            "<!DOCTYPE html><html><head><meta charset=\"utf-8\"><title>Cardlume support</title></head>" +
            "<body><h1>Cardlume support</h1><p>This is a local test server; there is no support desk behind it.</p></body></html>\n"));

        foreach (var (file, width, height, from, to) in LobbyPictures.All)
        {
            WriteIfChanged(folder, file, LobbyPictures.Draw(file, width, height, from, to));
        }

        foreach (var (file, width, height, members) in LuckyBoxPictures.All)
        {
            WriteIfChanged(folder, file, LuckyBoxPictures.Draw(width, height, members));
        }

        if (ReadCurrentCatalog(folder) is { } kept)
        {
            return kept;
        }

        var packs = new List<ContentPack>();
        foreach (var (key, archive, addresses) in ContentPacks.Build())
        {
            var file = ContentPacks.FileOf(key);
            WriteIfChanged(folder, file, archive);
            packs.Add(new ContentPack(key, file, archive.Length, Convert.ToHexStringLower(SHA256.HashData(archive)), addresses));
        }

        WriteIfChanged(folder, CatalogFile, Utf8.GetBytes(CatalogText(packs)));
        log.LogInformation("Content packs written: {Count} into {Folder}", packs.Count, folder);
        return packs;
    }

    /// <summary>The packs of the folder's catalogue, or null when it is missing, of another version or a pack is absent.</summary>
    public static IReadOnlyList<ContentPack>? ReadCurrentCatalog(string folder)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, CatalogFile)));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            return null;
        }

        if (root is not JsonObject catalog
            || catalog["version"] is not JsonValue version || !version.TryGetValue<int>(out var number) || number != ContentPacks.ContentVersion
            || catalog["packs"] is not JsonArray listed)
        {
            return null;
        }

        var packs = new List<ContentPack>();
        foreach (var node in listed)
        {
            if (ReadPack(node) is not { } pack || !AssetNames.TryResolve(folder, pack.File, out var path) || !IsIntact(path, pack))
            {
                return null;
            }

            packs.Add(pack);
        }

        return packs.Select(pack => pack.Key).SequenceEqual(ContentPacks.ExpectedKeys()) ? packs : null;
    }

    private static bool IsIntact(string path, ContentPack pack)
    {
        try
        {
            if (new FileInfo(path) is not { Exists: true } file || file.Length != pack.Size)
            {
                return false;
            }

            using var stream = File.OpenRead(path);
            return Convert.ToHexStringLower(SHA256.HashData(stream)) == pack.Sha256;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static ContentPack? ReadPack(JsonNode? node)
    {
        if (node is not JsonObject pack
            || pack["name"] is not JsonValue key || !key.TryGetValue<string>(out var keyText)
            || pack["file"] is not JsonValue file || !file.TryGetValue<string>(out var fileText)
            || pack["size"] is not JsonValue size || !size.TryGetValue<long>(out var sizeValue)
            || pack["sha256"] is not JsonValue hash || !hash.TryGetValue<string>(out var hashText)
            || pack["assets"] is not JsonArray addresses)
        {
            return null;
        }

        var list = new List<string>();
        foreach (var address in addresses)
        {
            if (address is not JsonValue value || !value.TryGetValue<string>(out var text))
            {
                return null;
            }

            list.Add(text);
        }

        return new ContentPack(keyText, fileText, sizeValue, hashText, list);
    }

    private static string CatalogText(IReadOnlyList<ContentPack> packs)
    {
        var catalog = new JsonObject
        {
            ["version"] = ContentPacks.ContentVersion,
            ["packs"] = new JsonArray([.. packs.Select(pack => (JsonNode)new JsonObject
            {
                ["name"] = pack.Key,
                ["file"] = pack.File,
                ["size"] = pack.Size,
                ["sha256"] = pack.Sha256,
                ["labels"] = new JsonArray(JsonValue.Create(pack.Key)),
                ["assets"] = new JsonArray([.. pack.Addresses.Select(address => JsonValue.Create(address))]),
            })]),
        };
        return catalog.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    /// <summary>Writes through a temporary file and a move, so a reader never sees half a file.</summary>
    private static void WriteIfChanged(string folder, string name, byte[] content)
    {
        var path = Path.Combine(folder, name);
        if (File.Exists(path) && new FileInfo(path).Length == content.Length && File.ReadAllBytes(path).AsSpan().SequenceEqual(content))
        {
            return;
        }

        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temporary = path + ".part";
        File.WriteAllBytes(temporary, content);
        File.Move(temporary, path, overwrite: true);
    }
}
