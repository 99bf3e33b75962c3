/*
 * Checks the downloadable content the server writes and serves: data tables, the language file,
 * the catalogue and its packs. Most tests fetch from the fixture's shared server and parse the
 * bytes with ReadTable or ReadCsv, which follow the client's way of reading. The restart tests use
 * a folder of their own, because they damage packs or change file times, and check which files a
 * later start leaves alone. Packs are checked against the catalogue entry that describes them, so
 * catalogue, file and manifest have to change together.
 */
using System.IO.Compression;
using System.Net;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests;

public class AssetContentTests(ContentServerFixture content) : IClassFixture<ContentServerFixture>
{
    /// <summary>
    /// One mebibyte. A pack has to be larger than this, or it would count as installed before it
    /// was downloaded.
    /// </summary>
    private const long InstalledTolerance = 1_048_576;

    /// <summary>The columns of each table's row record, as the client declares them.</summary>
    public static TheoryData<string, string> TableColumns => new()
    {
        { "data_client_mission", "ID PHASE GAME TYPE GO MISSIONDISPLAY TEXT RWD_DATA PARAM_A PARAM_B PARAM_C GOAL UNLOCK_BET" },
        { "data_client_timebonus", "ID SORT REWARD" },
        {
            "data_client_channel",
            "ID LOG RES TXT GT CHANNERL_TAP MT RT SEED JPM MIN MAX CT MPM BETLIST POTFX BET_MIN BET_MAX BCR_TIE_MIN BCR_TIE_MAX " +
            "LOBBY_CHANNEL HOLDEM_MAX BUYIN BUYIN_MAX PLAYER_MAX HARD_SPLIT BLACKJACK_DECK BLACKJACK_SURRENDER MULTI_SEAT CHANNEL_TYPE VOUCHER_MIN VOUCHER_COST"
        },
        { "data_client_avatar_item", "ID NAME UNLOCKLEVEL ATTEND" },
        { "data_client_exp_level", "ID EXP REWARD BONUS" },
        { "data_client_vip", "ID NAME REQUIRED_POINT PURCHASE_BONUS REWARD_BONUS REFILL_AMOUNT REFILL_LIMIT REFILL_COUNT" },
        { "data_client_pick_reward", "ID REWARD STREAK_REWARD" },
        { "data_client_quest", "ID GAME TYPE ORDER GO ACT TEXT RWD_DATA PARAM_A PARAM_B PARAM_C GOAL" },
        { "data_client_attendance", "ID TYPE DAY REWARD" },
        { "data_client_timebonus_multiple", "ID BETTING MULTIPLE" },
        { "data_client_shop_display", "ID PRDID" },
        { "data_client_store_product", "ID PRDID_G PRDID_A" },
        { "data_client_timebonus_reward", "ID TYPE REWARD RATE" },
    };

    [Theory]
    [MemberData(nameof(TableColumns))]
    public async Task Every_table_is_served_with_its_length_and_reads_as_the_client_reads_it(string table, string columns)
    {
        var server = content.Server;
        using var http = new HttpClient();

        var (bytes, length) = await GetAsync(http, new Uri(server.Addresses.AssetBase, table + ".txt"));

        Assert.Equal(bytes.Length, length);
        var rows = ReadTable(Encoding.UTF8.GetString(bytes));
        Assert.NotEmpty(rows);
        // Compared as sets, so the order of the columns is free, but one missing or one extra
        // column in any row fails.
        var expected = columns.Split(' ').ToHashSet();
        Assert.All(rows, row => Assert.Equal(expected, row.Select(member => member.Key).ToHashSet()));
        Assert.All(rows, row => Assert.NotNull(row["ID"]));
    }

    [Fact]
    public async Task The_channel_table_names_exactly_the_channels_of_the_channel_data_block()
    {
        var server = content.Server;
        using var client = new RoadClient(server.Addresses.WebBase);
        using var http = new HttpClient();
        var init = await client.EnterAsync("dev:surveyor");

        // Uses the asset address the client was given on entering, so that address is tested along
        // with the table.
        var (bytes, _) = await GetAsync(http, new Uri(new Uri(client.AssetUrl!), "data_client_channel.txt"));
        var rows = ReadTable(Encoding.UTF8.GetString(bytes));

        // SLOTMACHINE is a key of the block that has no row in the channel table.
        var blockChannels = init["C_ChannelData"]!.AsObject().Select(member => member.Key).Where(key => key != "SLOTMACHINE");
        // Both sides are sorted, so order does not matter, but an id that appears twice in the
        // table fails.
        Assert.Equal(blockChannels.Order(), rows.Select(row => (string)row["ID"]!).Order());
        foreach (var row in rows)
        {
            // A channel's entry is a list of name and value pairs: "MIN:100,MAX:5000" would give
            // "100" under MIN. A part without a colon or a repeated name throws here.
            var limits = ((string)init["C_ChannelData"]![(string)row["ID"]!]!).Split(',').ToDictionary(e => e.Split(':')[0], e => e.Split(':')[1]);
            Assert.Equal(((long)row["MIN"]!).ToString(), limits["MIN"]);
            Assert.Equal(((long)row["MAX"]!).ToString(), limits["MAX"]);
            Assert.Contains((int)row["GT"]!, new[] { 0, 1, 2, 5, 9 });
        }

        // Every private table is reached from a public channel's id with "BJ" made "BJP", as the table list does.
        var privateTables = rows.Where(row => (int)row["CHANNEL_TYPE"]! == 6).ToList();
        // Needed because the check that follows would pass on an empty list.
        Assert.NotEmpty(privateTables);
        // A public "BJ1" would lead to "BJP1". A private table whose id does not come out of this
        // replacement could not be reached from the list.
        Assert.All(privateTables, privateTable =>
            Assert.Contains(rows, row => ((string)row["ID"]!).Replace("BJ", "BJP", StringComparison.Ordinal) == (string)privateTable["ID"]!));
    }

    [Fact]
    public async Task The_language_file_has_a_header_and_keyed_records_with_quoted_fields()
    {
        var server = content.Server;
        using var http = new HttpClient();

        var (bytes, length) = await GetAsync(http, new Uri(server.Addresses.AssetBase, "lang.csv"));
        var records = ReadCsv(Encoding.UTF8.GetString(bytes));

        Assert.Equal(bytes.Length, length);
        Assert.Equal(["KEY", "kr", "en"], records[0]);
        // The key and the Korean text must be filled; the English one may be empty.
        Assert.All(records.Skip(1), record => Assert.True(record.Count == 3 && record[0].Length > 0 && record[1].Length > 0));
        // A comma or a line feed inside a field comes through only if the writer quoted the field,
        // so these two records test the quoting.
        Assert.Contains(records, record => record[0] == "patch_table_fail" && record[2].Contains(','));
        Assert.Contains(records, record => record[0] == "pop_networkerror_msg" && record[1].Contains('\n'));
    }

    [Fact]
    public async Task Every_pack_of_the_catalogue_is_served_with_its_size_and_holds_its_manifest_and_data()
    {
        var server = content.Server;
        using var http = new HttpClient();
        var (catalogBytes, _) = await GetAsync(http, new Uri(server.Addresses.AssetBase, "catalog.json"));
        var packs = JsonNode.Parse(catalogBytes)!["packs"]!.AsArray();

        var keys = packs.Select(pack => (string)pack!["name"]!).ToList();
        // The position matters: the checks on packs[0] at the end rely on this pack being first.
        Assert.Equal("InstallTimeContent", keys[0]);
        // The order is part of the check. The prefix is cut off, so "slotmachine/kyrelle" is
        // compared as "kyrelle".
        Assert.Equal(
            ["alvenor", "brisquet", "calimor", "dunvale", "esparon_gooey", "esparon_heat", "orvanta", "pazmire", "quorline", "ironmere",
                "morvath", "kyrelle", "nerevin", "fernhollow", "glimmerdeep", "halcyra", "jessamund", "lunavar"],
            keys.Skip(1).Select(key => key["slotmachine/".Length..]));

        foreach (var pack in packs)
        {
            var (bytes, length) = await GetAsync(http, new Uri(server.Addresses.AssetBase, (string)pack!["file"]!));
            // The catalogue's size, the reported length and the bytes received must all agree.
            Assert.Equal((long)pack["size"]!, length);
            Assert.Equal(bytes.Length, length);
            Assert.True(length > InstalledTolerance, $"{pack["name"]} would count as installed before any download");
            // The hash covers the whole zip file and is written in lower case, so upper-case
            // digits in the catalogue would fail.
            Assert.Equal((string)pack["sha256"]!, Convert.ToHexStringLower(SHA256.HashData(bytes)));
            // The pack's own name is its only label.
            Assert.Equal([(string)pack["name"]!], pack["labels"]!.AsArray().Select(label => (string)label!));

            using var zip = new ZipArchive(new MemoryStream(bytes), ZipArchiveMode.Read);
            var manifest = JsonNode.Parse(zip.GetEntry("manifest.json")!.Open())!;
            Assert.Equal((string)pack["name"]!, (string?)manifest["key"]);
            var addresses = pack["assets"]!.AsArray().Select(address => (string)address!).ToList();
            // The manifest repeats the catalogue's addresses in the same order.
            Assert.Equal(addresses, manifest["addresses"]!.AsArray().Select(address => (string)address!));
            // Within the zip the order is free. The manifest is the only entry beyond the listed
            // assets, and a doubled entry would fail.
            Assert.Equal(addresses.Append("manifest.json").Order(), zip.Entries.Select(entry => entry.FullName).Order());
            // Entry names stay relative and use forward slashes, so unpacking them under a folder
            // cannot lead out of it.
            Assert.All(zip.Entries, entry => Assert.False(entry.FullName.Contains("..") || entry.FullName.StartsWith('/') || entry.FullName.Contains('\\')));
            Assert.All(zip.Entries, entry => Assert.DoesNotMatch(@"\.(dll|exe|so|dylib|cs)$", entry.FullName));
            Assert.All(zip.Entries.Where(entry => entry.FullName.EndsWith(".png", StringComparison.Ordinal)), entry =>
            {
                using var png = entry.Open();
                var signature = new byte[8];
                // Throws if the entry is shorter than eight bytes, so an empty image fails here.
                png.ReadExactly(signature);
                // The eight bytes that open every PNG file, so a placeholder text under a .png
                // name is caught.
                Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, signature);
            });
        }

        // Spot checks of single addresses in the install-time pack. The absent emoticon 00_08
        // shows that the numbers are not one unbroken run.
        Assert.Contains("Assets/AssetBundle/texture/slotmachine_title/lunavar.png", packs[0]!["assets"]!.AsArray().Select(a => (string)a!));
        Assert.Contains("Assets/AssetBundle/prefab/slotmachine_skeleton/lunavar.prefab", packs[0]!["assets"]!.AsArray().Select(a => (string)a!));
        Assert.Contains("Assets/AssetBundle/prefab/emoticon/emo_00_37.prefab", packs[0]!["assets"]!.AsArray().Select(a => (string)a!));
        Assert.DoesNotContain("Assets/AssetBundle/prefab/emoticon/emo_00_08.prefab", packs[0]!["assets"]!.AsArray().Select(a => (string)a!));
        Assert.Contains("Assets/AssetBundle/skeleton/character/skel_gcr02c.template", packs[0]!["assets"]!.AsArray().Select(a => (string)a!));
        Assert.Contains("Assets/AssetBundle/skeleton/character/skel_gcr01s.template", packs[0]!["assets"]!.AsArray().Select(a => (string)a!));
        // Each costume's thumbnail stands at the address the costume strip loads it from.
        Assert.Contains("Assets/AssetBundle/texture/character/CTEGCR00B.png", packs[0]!["assets"]!.AsArray().Select(a => (string)a!));
        Assert.Contains("Assets/AssetBundle/texture/character/CTEGCR01S.png", packs[0]!["assets"]!.AsArray().Select(a => (string)a!));
    }

    [Fact]
    public async Task A_pack_download_can_resume_with_a_byte_range()
    {
        var server = content.Server;
        using var http = new HttpClient();
        var address = new Uri(server.Addresses.AssetBase, "packs/slotmachine/kyrelle.zip");
        var (whole, _) = await GetAsync(http, address);
        using var request = new HttpRequestMessage(HttpMethod.Get, address);
        // From byte 1,000,000, counted from zero, to the end. The packs are larger than 1,048,576
        // bytes, so the range always has something to return.
        request.Headers.Range = new RangeHeaderValue(1_000_000, null);

        using var response = await http.SendAsync(request);

        // A server that ignored the range would answer 200 with the whole file, and a client
        // appending it would spoil its partial download.
        Assert.Equal(HttpStatusCode.PartialContent, response.StatusCode);
        Assert.Equal(whole.Length - 1_000_000, response.Content.Headers.ContentLength);
        Assert.Equal(whole.AsSpan(1_000_000).ToArray(), await response.Content.ReadAsByteArrayAsync());
    }

    [Fact]
    public async Task A_restart_keeps_complete_packs_and_rebuilds_a_damaged_one()
    {
        using var folder = new TempFolder();
        var packs = Path.Combine(folder.Path, "assets", "packs", "slotmachine");
        // Starting the server builds the content. The empty body stops it again at once, so the
        // next start finds the folder free.
        await using (await TestServer.StartAsync(folder: folder.Path, assetContent: true))
        {
        }

        var kept = Path.Combine(packs, "alvenor.zip");
        var damaged = Path.Combine(packs, "halcyra.zip");
        // Read before the damage, as the rebuilt pack is compared with it.
        var original = await File.ReadAllBytesAsync(damaged);
        var keptTime = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // An old time works as a marker: any rewrite of the file, even with equal bytes, would
        // replace it.
        File.SetLastWriteTimeUtc(kept, keptTime);
        await using (await TestServer.StartAsync(folder: folder.Path, assetContent: true))
        {
        }

        Assert.Equal(keptTime, File.GetLastWriteTimeUtc(kept));

        // Cuts the pack to its first 1000 bytes, as a broken write could. The file still exists,
        // so a start that only looked for the name would keep it.
        await File.WriteAllBytesAsync(damaged, original.AsSpan(0, 1000).ToArray());
        await using (await TestServer.StartAsync(folder: folder.Path, assetContent: true))
        {
        }

        // The rebuilt pack must equal the first one byte for byte, so building may not put the
        // current time or anything random into the zip.
        Assert.Equal(original, await File.ReadAllBytesAsync(damaged));
        // One damaged pack must not cause the others to be rebuilt.
        Assert.Equal(keptTime, File.GetLastWriteTimeUtc(kept));
    }

    [Fact]
    public async Task A_second_start_writes_no_file_and_builds_no_pack()
    {
        using var folder = new TempFolder();
        await using (await TestServer.StartAsync(folder: folder.Path, assetContent: true))
        {
        }

        var assets = Path.Combine(folder.Path, "assets");
        var past = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        var files = Directory.GetFiles(assets, "*", SearchOption.AllDirectories);
        foreach (var file in files)
        {
            // Every file gets the old time, including the catalogue and the tables, so a single
            // rewrite anywhere shows.
            File.SetLastWriteTimeUtc(file, past);
        }

        // A current catalogue with intact packs is what lets a start keep the packs instead of building them.
        Assert.NotNull(Cardlume.LocalServer.Assets.AssetContent.ReadCurrentCatalog(assets));
        // Called directly on the folder the stopped server left, and still returns all packs in
        // the expected order although it builds none.
        var packs = Cardlume.LocalServer.Assets.AssetContent.Write(assets, Microsoft.Extensions.Logging.Abstractions.NullLogger.Instance);

        Assert.Equal(Cardlume.LocalServer.Assets.ContentPacks.ExpectedKeys(), packs.Select(pack => pack.Key));
        // The first comparison finds added or removed files, the second finds rewritten ones.
        Assert.Equal(files.Order(), Directory.GetFiles(assets, "*", SearchOption.AllDirectories).Order());
        Assert.All(files, file => Assert.Equal(past, File.GetLastWriteTimeUtc(file)));
    }

    /// <summary>
    /// Accepts only status 200, which is why the range test sends its request itself.
    /// </summary>
    private static async Task<(byte[] Bytes, long? Length)> GetAsync(HttpClient http, Uri address)
    {
        using var response = await http.GetAsync(address);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        return (await response.Content.ReadAsByteArrayAsync(), response.Content.Headers.ContentLength);
    }

    /// <summary>As the client reads a table: every doubled quote removed, the text wrapped as {"items": ...}.</summary>
    private static List<JsonObject> ReadTable(string text)
    {
        // An empty string in a table is a pair of quotes too and would be removed, leaving a
        // member without a value that fails to parse. So tables may not hold empty strings.
        var wrapped = "{\"items\":" + text.Replace("\"\"", string.Empty, StringComparison.Ordinal) + "}";
        return JsonNode.Parse(wrapped)!["items"]!.AsArray().Select(row => row!.AsObject()).ToList();
    }

    /// <summary>Records and fields split at line feeds and commas outside quotes; quoted fields unquoted.</summary>
    private static List<List<string>> ReadCsv(string text)
    {
        var records = new List<List<string>>();
        var fields = new List<string>();
        var field = new StringBuilder();
        var quoted = false;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (quoted)
            {
                // Must be tested before the closing quote: inside quotes, two quotes stand for
                // one, and the second is skipped. The field "say ""hi""" reads as say "hi".
                if (c == '"' && i + 1 < text.Length && text[i + 1] == '"')
                {
                    field.Append('"');
                    i++;
                }
                else if (c == '"')
                {
                    quoted = false;
                }
                else
                {
                    field.Append(c);
                }
            }
            else if (c == '"')
            {
                quoted = true;
            }
            else if (c == ',')
            {
                fields.Add(field.ToString());
                field.Clear();
            }
            else if (c == '\n')
            {
                fields.Add(field.ToString());
                field.Clear();
                records.Add(fields);
                // A new list and not a cleared one, because the finished record is the old list
                // itself.
                fields = [];
            }
            else
            {
                // A carriage return is kept as part of the field, so with Windows line ends the
                // header's last name would not equal "en".
                field.Append(c);
            }
        }

        // A last line without a line feed is dropped, so the file has to end with one for its last
        // record to be checked.
        return records;
    }
}
