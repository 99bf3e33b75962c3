/*
 * Checks when PatchManager downloads its files, when it reads the patch folder instead, and what
 * it leaves behind after success or failure. The constructor serves a complete set of files tagged
 * "served", and StoreEarlierPatch can fill the folder and the stored address beforehand. RunPatch
 * then steps frames until the patch has loaded or a popup shows. The tests compare the requested
 * paths, the files on disk, the stored address and the tag found in the loaded tables, which tells
 * the copy that was used.
 */
using Cardlume.Core;
using Cardlume.Engine;

namespace Cardlume.Client.Tests.Core.Content;

public sealed class PatchManagerTests : PatchSceneTest
{
    private const string Language = "lang.csv";
    /// <summary>
    /// The exact order in which a full download must request the files: the tables as the manager
    /// lists them, then the language file last.
    /// </summary>
    private static readonly List<string> Files = [.. TableManager.GeTableFileList(), Language];

    /// <summary>
    /// Set by the callback in RunPatch. It starts false in each case because xUnit builds a new
    /// instance of the class for every one.
    /// </summary>
    private bool _loaded;

    public PatchManagerTests()
    {
        Serve("served");
    }

    private static string Folder => PatchManager.GetPatchFilePath();

    /// <summary>
    /// A missing address and a different one must both lead to a full download.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("http://old.example/assets/")]
    public void A_new_address_downloads_every_file_in_order_then_loads_them_and_stores_the_address(string? stored)
    {
        if (stored is not null)
        {
            KeyValueStore.Default.SetString(PatchManager.PATCH_URL, stored);
        }

        RunPatch();

        Assert.Equal(Files, Server.Paths);
        Assert.All(Files, name => Assert.True(File.Exists(Folder + name), name + " was not saved"));
        Assert.Equal(RowsOf("served"), File.ReadAllText(Folder + "data_client_avatar_item.txt"));
        Assert.Equal("served", TableManager.GetInstance().TABLE_AVATAR.Single().ID);
        Assert.Equal("text served", LocalizingManager.GetStr("patched_key"));
        Assert.Equal(Server.BaseAddress, KeyValueStore.Default.GetString(PatchManager.PATCH_URL));
        Assert.Equal(["patch_success"], Events);
        Assert.Null(ShownPopup);
    }

    [Fact]
    public void The_same_address_reads_the_patch_folder_without_a_request()
    {
        // The folder is tagged "stored" while the server offers "served", so the tag that is
        // loaded shows which side was read.
        StoreEarlierPatch("stored");

        RunPatch();

        Assert.Empty(Server.Paths);
        Assert.Equal("stored", TableManager.GetInstance().TABLE_AVATAR.Single().ID);
        Assert.Equal("text stored", LocalizingManager.GetStr("patched_key"));
        Assert.Empty(Events);
    }

    /// <summary>
    /// One missing language file is enough to request the whole list again, although every table is
    /// still in the folder and the address matches.
    /// </summary>
    [Fact]
    public void The_same_address_without_its_language_file_downloads_everything_again()
    {
        StoreEarlierPatch("stored");
        File.Delete(Folder + Language);

        RunPatch();

        Assert.Equal(Files, Server.Paths);
        Assert.Equal("served", TableManager.GetInstance().TABLE_AVATAR.Single().ID);
        Assert.Equal(Server.BaseAddress, KeyValueStore.Default.GetString(PatchManager.PATCH_URL));
    }

    /// <summary>
    /// Neither case makes a request, since the address matches and the language file is there.
    /// Without the vip file the load fails, the popup shows and the stored address is removed.
    /// Without the store product file the patch still loads and keeps the address.
    /// </summary>
    [Theory]
    [InlineData("data_client_vip.txt", false)]
    [InlineData("data_client_store_product.txt", true)]
    public void The_same_address_with_a_table_file_missing_fails_only_for_a_table_read_from_the_folder(string missing, bool loads)
    {
        StoreEarlierPatch("stored");
        File.Delete(Folder + missing);

        RunPatch();

        Assert.Empty(Server.Paths);
        Assert.Equal(loads, _loaded);
        Assert.Equal(loads, KeyValueStore.Default.HasKey(PatchManager.PATCH_URL));
        Assert.Equal(!loads, ShownPopup is not null);
    }

    /// <summary>
    /// Null means the server's files equal those in the folder. All files are requested in every
    /// case, because the stored address differs; only the writing depends on the bytes.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("data_client_avatar_item.txt")]
    [InlineData(Language)]
    public void A_new_address_rewrites_only_the_files_whose_bytes_changed(string? changed)
    {
        StoreEarlierPatch("served");
        KeyValueStore.Default.SetString(PatchManager.PATCH_URL, "http://old.example/assets/");
        // An old write time marks the files as untouched: a rewrite, even with the same bytes,
        // would move the time away from 2001 and put the file in the rewritten list.
        var earlier = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        foreach (var name in Files)
        {
            File.SetLastWriteTimeUtc(Folder + name, earlier);
        }
        if (changed is not null)
        {
            Server.Put(changed, ContentOf(changed, "changed"));
        }

        RunPatch();

        Assert.Equal(Files, Server.Paths);
        Assert.True(_loaded);
        var rewritten = Files.Where(name => File.GetLastWriteTimeUtc(Folder + name) != earlier);
        Assert.Equal(changed is null ? [] : [changed], rewritten);
        Assert.All(Files, name => Assert.Equal(ContentOf(name, name == changed ? "changed" : "served"), File.ReadAllText(Folder + name)));
    }

    public static TheoryData<string, Action<AssetServer, string>> ThirdFileFailures => new()
    {
        { "an HTTP error", (server, path) => server.Fail(path, 500) },
        { "a reply cut off", (server, path) => server.CutOffNext(path, 1) },
    };

    [Theory]
    [MemberData(nameof(ThirdFileFailures))]
    public void A_failed_table_download_stops_the_patch_and_shows_the_patch_error_popup_whose_ok_quits(string failure, Action<AssetServer, string> fail)
    {
        KeyValueStore.Default.SetString(PatchManager.PATCH_URL, "http://old.example/assets/");
        // The third file fails, so exactly three requests are expected: the first two files are
        // saved, the third is not, and the rest are never asked for.
        fail(Server, Files[2]);

        RunPatch();

        Assert.Equal(Files.Take(3), Server.Paths);
        Assert.True(File.Exists(Folder + Files[1]), failure);
        Assert.False(File.Exists(Folder + Files[2]), failure);
        Assert.False(_loaded);
        Assert.False(PatchManager.GetInstance().isPatchSuccess);
        // The old address was stored before the run, so its absence shows that a failure removes
        // it. With no stored address, the next run downloads everything.
        Assert.False(KeyValueStore.Default.HasKey(PatchManager.PATCH_URL));
        Assert.Empty(Events);
        var popup = ShownPopup!;
        Assert.Equal(LocalizingManager.GetStr("info"), popup.Title);
        Assert.Equal(LocalizingManager.GetStr("patch_table_fail"), popup.Message);
        Assert.Equal(LocalizingManager.GetStr("ok"), popup.SubmitLabel);
        Assert.Equal(string.Empty, popup.CancelLabel);
        Assert.False(popup.UseClose);

        popup.OnSubmit!.Invoke();

        Assert.True(Application.IsQuitRequested);
    }

    /// <summary>
    /// A name is refused if it holds a slash of either kind or a drive prefix, if it is the parent
    /// folder, or if it is empty. Joined to the patch folder, such names could point outside it or
    /// name no file.
    /// </summary>
    [Theory]
    [InlineData("data_client_vip.txt", true)]
    [InlineData("lang.csv", true)]
    [InlineData("../data_client_vip.txt", false)]
    [InlineData("sub/data_client_vip.txt", false)]
    [InlineData("..\\lang.csv", false)]
    [InlineData("C:lang.csv", false)]
    [InlineData("..", false)]
    [InlineData("", false)]
    public void Only_a_plain_file_name_may_be_written_into_the_patch_folder(string name, bool plain)
    {
        Assert.Equal(plain, PatchManager.IsPlainFileName(name));
    }

    /// <summary>
    /// The popup ends the wait as well, so callers that expect success must check _loaded or the
    /// loaded data themselves.
    /// </summary>
    private void RunPatch()
    {
        PatchManager.GetInstance().InitFilePatch(() => _loaded = true);
        RealTime.StepUntil(Host, () => _loaded || ShownPopup is not null, "the end of the patch");
    }

    /// <summary>Leaves the patch folder and the stored address as a complete earlier patch from this address would.</summary>
    private void StoreEarlierPatch(string tag)
    {
        foreach (var name in Files)
        {
            File.WriteAllText(Folder + name, ContentOf(name, tag));
        }
        KeyValueStore.Default.SetString(PatchManager.PATCH_URL, Server.BaseAddress);
    }

    private void Serve(string tag)
    {
        foreach (var name in Files)
        {
            Server.Put(name, ContentOf(name, tag));
        }
    }

    /// <summary>
    /// Only the language file and the avatar table carry the tag; every other table is an empty
    /// JSON list. With the tag "served", the avatar table has one row whose ID is "served", and
    /// patched_key reads "text served".
    /// </summary>
    private static string ContentOf(string name, string tag) => name switch
    {
        Language => $"KEY,en\npatched_key,text {tag}\n",
        "data_client_avatar_item.txt" => RowsOf(tag),
        _ => "[]",
    };

    private static string RowsOf(string tag) => $"[{{\"ID\":\"{tag}\",\"NAME\":\"n\",\"UNLOCKLEVEL\":1,\"ATTEND\":0}}]";
}
