/*
 * Checks how TableManager lists, parses and replaces tables, mainly when patched copies are loaded
 * over the built-in ones. xUnit builds a new instance of the class for each test, so each gets its
 * own manager and its own temporary folder, deleted afterwards. The folder starts as a full set of
 * valid copies, so a load fails only through what the test itself breaks. LoadPatchTable returns
 * whether the patched tables were all read, and PatchFailures names those that kept their built-in
 * copy.
 */
using System.Text.Json;
using Cardlume.Core;
using static Cardlume.Core.TableManager.TableFileName;

namespace Cardlume.Client.Tests.Core.Tables;

public sealed class TableManagerLoadingTests : IDisposable
{
    private readonly PatchFolderFixture _patch = new();
    private readonly TableManager _tables = new(BuiltInText.ReadEmbedded);

    public void Dispose() => _patch.Dispose();

    [Fact]
    public void The_file_list_names_every_table_in_order()
    {
        var files = TableManager.GeTableFileList();

        Assert.Equal(13, files.Count);
        Assert.Equal("data_client_mission.txt", files[0]);
        Assert.Equal("data_client_channel.txt", files[2]);
        Assert.Equal("data_client_timebonus_reward.txt", files[^1]);
        // Each call must build a new list, so a caller that changes its own cannot disturb
        // another.
        Assert.NotSame(files, TableManager.GeTableFileList());
    }

    [Fact]
    public void GetInstance_keeps_one_manager_loaded_from_the_built_in_copies()
    {
        var instance = TableManager.GetInstance();

        Assert.Same(instance, TableManager.GetInstance());
        // Only the row counts are compared, as a sign that both managers read the same source.
        Assert.Equal(_tables.TABLE_CHANNEL.Count, instance.TABLE_CHANNEL.Count);
    }

    [Fact]
    public void A_patched_copy_is_read_for_the_channel_table_but_not_for_the_shop_display_table()
    {
        var builtInShop = _tables.TABLE_SHOP_DISPLAY.Count;
        // AppendRow puts the new row last, so index ^1 finds it after the load. The shop row goes
        // into the same folder but must be passed over without being counted as a failure.
        _patch.AppendRow(data_client_channel, """{"ID": "CPP2M", "GT": 0, "MT": 1, "RT": 3, "SEED": 2000000, "BETLIST": "1,2,3,4,6,7,9"}""");
        _patch.AppendRow(data_client_shop_display, """{"ID": "SHOP_99", "PRDID": "PRD_COIN_01"}""");

        Assert.True(_tables.LoadPatchTable(_patch.Folder));

        Assert.Empty(_tables.PatchFailures);
        Assert.Equal("CPP2M", _tables.TABLE_CHANNEL[^1].ID);
        Assert.Equal(2_000_000, _tables.TABLE_CHANNEL[^1].SEED);
        Assert.Equal(builtInShop, _tables.TABLE_SHOP_DISPLAY.Count);
    }

    [Fact]
    public void An_empty_patched_table_counts_as_present()
    {
        // An empty array is a valid table and replaces the built-in rows, whereas the text "null"
        // is reported as a failure in the broken-file cases below.
        _patch.Write(data_client_quest, "[]");

        Assert.True(_tables.LoadPatchTable(_patch.Folder));
        Assert.Empty(_tables.TABLE_QUEST);
    }

    /// <summary>
    /// Each case pairs the file's text, or null for a deleted file, with words the reported reason
    /// must contain. An empty second value matches any reason, so those cases check only that a
    /// failure is reported.
    /// </summary>
    public static TheoryData<string?, string> BrokenFiles => new()
    {
        { null, "no file" },
        { "[{\"ID\": \"CPP1K\", \"SEED\": \"1000\"}]", "SEED" },
        { "[{\"ID\": \"CPP1K\"},]", "" },
        { "[null]", "null row" },
        { "null", "no list" },
        { "", "" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_missing_or_unreadable_patched_table_falls_back_to_its_built_in_copy_and_is_reported(string? file, string reason)
    {
        if (file is null)
        {
            _patch.Delete(data_client_channel);
        }
        else
        {
            _patch.Write(data_client_channel, file);
        }

        // A valid patch to another table shows that one broken file does not hold back the rest.
        _patch.AppendRow(data_client_vip, """{"ID": 4, "NAME": "Platinum"}""");
        // The expected rows come from a separate manager, which the load under test cannot touch.
        var builtIn = new TableManager(BuiltInText.ReadEmbedded).TABLE_CHANNEL;

        Assert.False(_tables.LoadPatchTable(_patch.Folder));

        var failure = Assert.Single(_tables.PatchFailures);
        Assert.Equal(data_client_channel, failure.Table);
        Assert.Contains(reason, failure.Reason);
        Assert.Equal(builtIn.Select(r => r.ID), _tables.TABLE_CHANNEL.Select(r => r.ID));
        Assert.Equal("Platinum", _tables.TABLE_VIP[^1].NAME);
    }

    [Fact]
    public void Without_a_patch_folder_every_patched_table_is_reported_and_the_built_in_copies_stay()
    {
        var channels = _tables.TABLE_CHANNEL.Count;

        Assert.False(_tables.LoadPatchTable((string?)null));

        // The file list has 13 names but nine failures are expected: tables such as the shop
        // display are not looked for in a patch.
        Assert.Equal(9, _tables.PatchFailures.Count);
        Assert.Equal(channels, _tables.TABLE_CHANNEL.Count);
    }

    [Fact]
    public void The_next_load_reports_only_its_own_failures()
    {
        // The first load must fail so that there is an old entry for the second load to clear.
        _patch.Delete(data_client_avatar_item);
        Assert.False(_tables.LoadPatchTable(_patch.Folder));

        _patch.Write(data_client_avatar_item, PatchFolderFixture.BuiltIn("data_client_avatar_item"));

        Assert.True(_tables.LoadPatchTable(_patch.Folder));
        Assert.Empty(_tables.PatchFailures);
    }

    /// <summary>
    /// MAX is a declared member of the enum yet names no table; the other two values lie below and
    /// above the range. Both loading methods must throw before treating them as a table.
    /// </summary>
    [Theory]
    [InlineData(MAX)]
    [InlineData((TableManager.TableFileName)(-1))]
    [InlineData((TableManager.TableFileName)99)]
    public void Values_that_name_no_table_are_refused(TableManager.TableFileName table)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => _tables.LoadPatchTable<TableRowChannel>(table, _patch.Folder));
        Assert.Throws<ArgumentOutOfRangeException>(() => _tables.LoadTable<TableRowChannel>(table));
    }

    [Fact]
    public void A_patched_table_is_read_only_from_the_folder_given()
    {
        // The nested folder is empty while its parent holds every file, so null proves that no
        // parent is searched. Adding "../" leads back to the parent, where the same call finds the
        // table.
        var nested = Path.Combine(_patch.Folder, "nested") + "/";
        Directory.CreateDirectory(nested);

        Assert.Null(_tables.LoadPatchTable<TableRowChannel>(data_client_channel, nested));
        Assert.NotNull(_tables.LoadPatchTable<TableRowChannel>(data_client_channel, nested + "../"));
    }

    /// <summary>
    /// In the first case dropping the doubled quote turns a""b into ab. In the second, EXTRA is
    /// ignored and the absent NAME becomes an empty text. In the third, lower-case "id" does not
    /// match ID, which therefore stays empty.
    /// </summary>
    [Theory]
    [InlineData("""[{"ID": "a""b", "NAME": "kept"}]""", "ab", "kept")]
    [InlineData("""[{"ID": "x", "EXTRA": 5, "UNLOCKLEVEL": 3}]""", "x", "")]
    [InlineData("""[{"id": "member names keep their case", "NAME": "n"}]""", "", "n")]
    public void ParsJson_drops_doubled_quotes_ignores_extra_members_and_defaults_missing_ones(string file, string id, string name)
    {
        var rows = TableManager.ParsJson<TableRowAvatar>(JsonHelper.FixJson(file));

        var row = Assert.Single(rows);
        Assert.Equal(id, row.ID);
        Assert.Equal(name, row.NAME);
    }

    /// <summary>
    /// An empty text is itself a doubled quote: once dropped, "NAME" has no value and the JSON is
    /// invalid. The other cases are a quoted number, a fraction in a whole-number column and an
    /// object in place of the array.
    /// </summary>
    [Theory]
    [InlineData("""[{"ID": "x", "UNLOCKLEVEL": "3"}]""")]
    [InlineData("""[{"ID": "x", "NAME": ""}]""")]
    [InlineData("""[{"ID": "x", "UNLOCKLEVEL": 3.5}]""")]
    [InlineData("""{"ID": "not an array"}""")]
    public void ParsJson_rejects_rows_that_do_not_fit_the_columns_and_empty_texts(string file)
    {
        // ThrowsAny also accepts types derived from JsonException, which the JSON reader may throw
        // for malformed text.
        Assert.ThrowsAny<JsonException>(() => TableManager.ParsJson<TableRowAvatar>(JsonHelper.FixJson(file)));
    }

    [Fact]
    public void FixJson_wraps_the_file_as_its_items()
    {
        Assert.Equal("{\"items\":[1]}", JsonHelper.FixJson("[1]"));
    }
}
