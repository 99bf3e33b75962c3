using System.Globalization;
using System.IO.Compression;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Cardlume.LocalServer.Content;

namespace Cardlume.LocalServer.Assets;

/// <summary>
/// Builds the content packs: zip archives whose entries are content addresses. Every pack holds
/// "manifest.json" (its key, its content version and its addresses) and data only: pictures as PNG
/// files and theme data as JSON; a pack never carries code. The install-time pack holds what the
/// lobby shows before any machine is downloaded (avatars, slot titles and icons, a lobby background, the shop
/// deals' season pages);
/// each machine's pack holds its large picture and its theme data. The lobby tile art of each machine is an
/// address of the install-time pack ("…/slotmachine_skeleton/&lt;machine id&gt;.prefab", a small JSON of its
/// theme) that the client builds in code once the pack is installed. The large pictures are noise that
/// does not compress, so that every pack is over the 1 MiB the client tolerates as already installed
/// and a pack that is not on the device is really downloaded. Archives are built deterministically:
/// the same content gives the same bytes on every run.
/// </summary>
public static class ContentPacks
{
    public const string InstallTimeKey = "InstallTimeContent";
    public const string SlotKeyPrefix = "slotmachine/";
    public const string ManifestEntry = "manifest.json";
    public const int ContentVersion = 4;

    private const string Texture = "Assets/AssetBundle/texture/";
    private const string TileArt = "Assets/AssetBundle/prefab/slotmachine_skeleton/";
    private const string Emoticon = "Assets/AssetBundle/prefab/emoticon/";
    private const string ShopPage = "Assets/AssetBundle/prefab/shop/";
    private const string CharacterSkeleton = "Assets/AssetBundle/skeleton/character/";
    private const string DefaultCharacter = "GCR00";
    private const int LargeWidth = 640;
    private const int LargeHeight = 600;
    private static readonly DateTimeOffset EntryTime = new(2030, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static string FileOf(string key) => "packs/" + key + ".zip";

    public static string SlotKey(string gameId) => SlotKeyPrefix + gameId;

    /// <summary>The keys of every pack in catalogue order.</summary>
    public static IReadOnlyList<string> ExpectedKeys() => [InstallTimeKey, .. SlotMachines.All.Select(machine => SlotKey(machine.GameId))];

    /// <summary>Every pack's key with its archive bytes, the install-time pack first.</summary>
    public static IEnumerable<(string Key, byte[] Archive, IReadOnlyList<string> Addresses)> Build()
    {
        yield return Pack(InstallTimeKey, InstallTimeEntries());
        foreach (var machine in SlotMachines.All)
        {
            yield return Pack(SlotKey(machine.GameId), SlotEntries(machine));
        }
    }

    private static IEnumerable<(string Address, byte[] Data)> InstallTimeEntries()
    {
        foreach (var avatar in Levels.Avatars)
        {
            yield return (Texture + "profile/" + avatar.Id + ".png", PngImage.Swatch(avatar.Id, 128, 128));
            yield return (Texture + "profile_circle/" + avatar.Id + ".png", PngImage.Swatch(avatar.Id + "_circle", 128, 128));
        }

        foreach (var machine in SlotMachines.All)
        {
            yield return (Texture + "slotmachine_title/" + machine.GameId + ".png", PngImage.Swatch(machine.GameId + "_title", 256, 96));
            yield return (Texture + "slotmachine_icon/" + machine.GameId + ".png", PngImage.Swatch(machine.GameId + "_icon", 96, 96));
            yield return (Texture + "mission_icon/Ingame_Mission_" + machine.GameId + ".png", PngImage.Swatch(machine.GameId + "_icon", 96, 96));
            var art = new JsonObject { ["gameId"] = machine.GameId, ["theme"] = machine.Theme };
            yield return (TileArt + machine.GameId + ".prefab", Encoding.UTF8.GetBytes(art.ToJsonString()));
        }

        foreach (var game in new[] { "All", "Blajack", "Baccarat", "mission", "inbox", "friends" })
        {
            yield return (Texture + "mission_icon/Ingame_Mission_" + game + ".png", PngImage.Swatch("mission_" + game, 64, 64));
        }

        yield return (Texture + "background/lobby.png", PngImage.Noise("lobby", LargeWidth, LargeHeight));

        // The season pages of the shop's framed deals, built by the client in code.
        foreach (var offer in ShopDeals.Offers.Where(offer => offer.Season is not null))
        {
            var page = new JsonObject { ["season"] = offer.Season, ["offer"] = offer.EventId };
            yield return (ShopPage + offer.Season + ".prefab", Encoding.UTF8.GetBytes(page.ToJsonString()));
        }

        // The default companion character's picture emoticons (four runs of eight pictures), built by the client in code.
        for (int picture = 0; picture < 40; picture++)
        {
            if (picture % 10 < 8)
            {
                var emoticon = new JsonObject { ["girl"] = DefaultCharacter, ["picture"] = picture };
                yield return (Emoticon + "emo_00_" + picture.ToString("D2", CultureInfo.InvariantCulture) + ".prefab", Encoding.UTF8.GetBytes(emoticon.ToJsonString()));
            }
        }

        // The dating characters' animated figures, one per costume, built by the client in code.
        foreach (var entry in CharacterEntries())
        {
            yield return entry;
        }
    }

    /// <summary>
    /// The skeleton name of a costume, as the client's costume table gives it ("CTEGCR00A" → "skel_gcr00a").
    /// </summary>
    public static string SkeletonOf(string costume) =>
        "skel_" + (costume.StartsWith("CTE", StringComparison.Ordinal) ? costume[3..] : costume).ToLowerInvariant();

    private static IEnumerable<(string Address, byte[] Data)> CharacterEntries()
    {
        var costumes = Datings.All.Select(dating => (dating.Character, dating.Costume)).Concat(SeasonCostumes.All).Distinct();
        foreach (var (character, costume) in costumes)
        {
            var figure = new JsonObject { ["girl"] = character, ["costume"] = costume };
            yield return (CharacterSkeleton + SkeletonOf(costume) + ".template", Encoding.UTF8.GetBytes(figure.ToJsonString()));
            // The costume's thumbnail picture (the client draws it in code; the file stands at its address).
            yield return (Texture + "character/" + costume + ".png", PngImage.Swatch(costume, 64, 64));
        }
    }

    private static IEnumerable<(string Address, byte[] Data)> SlotEntries(SlotMachineDefinition machine)
    {
        var theme = new JsonObject
        {
            ["gameId"] = machine.GameId,
            ["theme"] = machine.Theme,
            ["reels"] = 5,
            ["rows"] = 3,
            ["level"] = machine.Level,
        };
        yield return (SlotKey(machine.GameId) + "/theme.json", Encoding.UTF8.GetBytes(theme.ToJsonString()));
        yield return (Texture + "slotmachine_image/" + machine.GameId + ".png", PngImage.Noise(machine.GameId, LargeWidth, LargeHeight));
    }

    private static (string Key, byte[] Archive, IReadOnlyList<string> Addresses) Pack(string key, IEnumerable<(string Address, byte[] Data)> entries)
    {
        var list = entries.ToList();
        var addresses = list.Select(entry => entry.Address).ToList();
        var manifest = new JsonObject
        {
            ["key"] = key,
            ["version"] = ContentVersion,
            ["addresses"] = new JsonArray([.. addresses.Select(address => JsonValue.Create(address))]),
        };

        using var output = new MemoryStream();
        using (var zip = new ZipArchive(output, ZipArchiveMode.Create, leaveOpen: true))
        {
            Add(zip, ManifestEntry, Encoding.UTF8.GetBytes(manifest.ToJsonString(new JsonSerializerOptions { WriteIndented = true })), CompressionLevel.Optimal);
            foreach (var (address, data) in list)
            {
                // Pictures are compressed already; storing them keeps building fast.
                Add(zip, address, data, address.EndsWith(".png", StringComparison.Ordinal) ? CompressionLevel.NoCompression : CompressionLevel.Optimal);
            }
        }

        return (key, output.ToArray(), addresses);
    }

    private static void Add(ZipArchive zip, string name, byte[] data, CompressionLevel level)
    {
        var entry = zip.CreateEntry(name, level);
        entry.LastWriteTime = EntryTime;
        using var stream = entry.Open();
        stream.Write(data);
    }
}
