/*
 * Turns the catalogue's JSON into a list of ContentPack objects in the order listed. Read checks
 * the root, then takes one pack at a time: its own fields first, then its assets, then its labels
 * and dependencies. RequiredString and Strings do the field checks and throw with the position of
 * the bad entry. A throw abandons the whole catalogue, so a caller never gets a partial list.
 */
using System.Text.Json;

namespace Cardlume.Engine;

/// <summary>
/// Reads the remote catalogue, "catalog.json":
/// <code>
/// { "packs": [ { "name": "slotmachine/abc", "file": "packs/slotmachine_abc.zip", "size": 1234,
///                "sha256": "…", "labels": ["slotmachine/abc"], "dependencies": ["common"],
///                "assets": [ "slotmachine/abc",
///                            { "address": "Assets/AssetBundle/sounds/Reel", "file": "sounds/Reel.wav" } ] } ] }
/// </code>
/// An asset given as a bare string is an address whose file, if the archive has one, sits at the
/// same path. "sha256", "labels", "dependencies" and "assets" may be left out.
/// </summary>
internal static class CatalogReader
{
    /// <summary>
    /// JSON that does not parse surfaces as the parser's JsonException, while the rules checked
    /// here throw FormatException. An empty "packs" list is valid and gives an empty result.
    /// </summary>
    public static List<ContentPack> Read(ReadOnlySpan<byte> json)
    {
        // The parser needs memory it can hold on to, which a span cannot give, hence the copy. The
        // strings taken out are independent of the document, so the packs outlive its disposal.
        using var document = JsonDocument.Parse(json.ToArray(), new JsonDocumentOptions
        {
            AllowTrailingCommas = true,
            CommentHandling = JsonCommentHandling.Skip,
        });
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("packs", out var packs) || packs.ValueKind != JsonValueKind.Array)
        {
            throw new FormatException("The catalogue has no \"packs\" list.");
        }
        var result = new List<ContentPack>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        int index = 0;
        foreach (var pack in packs.EnumerateArray())
        {
            // Positions count from zero and go into the messages, as in
            // "packs[0].assets[2].address is missing or empty."
            var where = $"packs[{index++}]";
            if (pack.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException(where + " is not an object.");
            }
            var name = RequiredString(pack, "name", where);
            var file = RequiredString(pack, "file", where);
            // An unacceptable archive path rejects the catalogue, unlike an asset path below,
            // which only loses its file entry.
            if (!PackArchive.IsSafeRelativePath(file))
            {
                throw new FormatException($"{where}.file \"{file}\" is not a plain relative path.");
            }
            // Zero is a valid size; a negative number, a fraction such as 1.5 or one too large for
            // 64 bits is refused.
            if (!pack.TryGetProperty("size", out var sizeElement) || !sizeElement.TryGetInt64(out long size) || size < 0)
            {
                throw new FormatException(where + ".size is missing or not a byte count.");
            }
            // Lower-casing gives the hash one spelling whatever case the catalogue uses; a pack
            // without one carries null.
            string? sha = pack.TryGetProperty("sha256", out var shaElement) && shaElement.ValueKind == JsonValueKind.String
                ? shaElement.GetString()!.ToLowerInvariant()
                : null;
            if (sha is not null && (sha.Length != 64 || !sha.All(char.IsAsciiHexDigit)))
            {
                throw new FormatException(where + ".sha256 is not 64 hex digits.");
            }
            // Names compare by exact characters, so "Common" and "common" count as two packs.
            if (!names.Add(name))
            {
                throw new FormatException($"Pack \"{name}\" is listed twice.");
            }
            // Both collections are filled from the same assets, but an address can be in the list
            // without having a file. If an address repeats within a pack, the list keeps both
            // entries and the later accepted path replaces the earlier one.
            var addresses = new List<string>();
            var files = new Dictionary<string, string>(StringComparer.Ordinal);
            if (pack.TryGetProperty("assets", out var assets))
            {
                int assetIndex = 0;
                foreach (var asset in assets.EnumerateArray())
                {
                    var assetWhere = $"{where}.assets[{assetIndex++}]";
                    string address;
                    string path;
                    if (asset.ValueKind == JsonValueKind.String)
                    {
                        address = asset.GetString()!;
                        path = address;
                    }
                    else if (asset.ValueKind == JsonValueKind.Object)
                    {
                        address = RequiredString(asset, "address", assetWhere);
                        path = asset.TryGetProperty("file", out var fileElement) && fileElement.ValueKind == JsonValueKind.String
                            ? fileElement.GetString()!
                            : address;
                    }
                    else
                    {
                        throw new FormatException(assetWhere + " is neither an address nor an object.");
                    }
                    // Only a bare string can be empty here, since RequiredString has already
                    // refused an empty "address" in an object.
                    if (address.Length == 0)
                    {
                        throw new FormatException(assetWhere + " has an empty address.");
                    }
                    addresses.Add(address);
                    // A path that could leave the pack folder never names a file; the address still counts.
                    if (PackArchive.IsSafeRelativePath(path))
                    {
                        files[address] = path;
                    }
                }
            }
            result.Add(new ContentPack(
                name,
                file,
                size,
                sha,
                Strings(pack, "labels", where),
                Strings(pack, "dependencies", where),
                addresses,
                files));
        }
        return result;
    }

    /// <summary>
    /// The element must already be known to be an object, because looking up a property on another
    /// kind throws; both callers check that first. Text of only spaces passes.
    /// </summary>
    private static string RequiredString(JsonElement element, string property, string where)
    {
        if (!element.TryGetProperty(property, out var value) || value.ValueKind != JsonValueKind.String || value.GetString() is not { Length: > 0 } text)
        {
            throw new FormatException($"{where}.{property} is missing or empty.");
        }
        return text;
    }

    /// <summary>
    /// A missing property gives an empty list, but one that is present must be an array of
    /// non-empty strings, so "labels": null throws. Order and duplicates are kept, and dependency
    /// names are not matched against the listed packs.
    /// </summary>
    private static List<string> Strings(JsonElement element, string property, string where)
    {
        var list = new List<string>();
        if (!element.TryGetProperty(property, out var value))
        {
            return list;
        }
        if (value.ValueKind != JsonValueKind.Array)
        {
            throw new FormatException($"{where}.{property} is not a list.");
        }
        foreach (var item in value.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.String || item.GetString() is not { Length: > 0 } text)
            {
                throw new FormatException($"{where}.{property} holds something other than a name.");
            }
            list.Add(text);
        }
        return list;
    }
}
