/*
 * Runs the content catalogue against a loopback PackServer: fetching the catalogue, downloading
 * packs, installing them and loading their assets by address. The constructor adds one pack, and a
 * test adds further ones before calling Initialize, which fetches the catalogue as it stands then.
 * Operations advance while the host is stepped, so Await wraps that and hands back the finished
 * operation for checking. The server's gate and cut-off let a test hold or break a transfer at a
 * known point.
 */
using Cardlume.Engine.Tests.Net;
using Cardlume.Engine.Tests.Support;
using Cardlume.Tests.Shared;

namespace Cardlume.Engine.Tests.Content;

public sealed class ContentCatalogTests : EngineTest
{
    /// <summary>
    /// Serves as pack name, label, asset address and scene name at once, so one key exercises all
    /// those lookups.
    /// </summary>
    private const string Slot = "slotmachine/lucky_seven";
    private const string Title = "Assets/AssetBundle/texture/slotmachine_title/lucky_seven.png";
    private const string Reel = "Assets/AssetBundle/sounds/ReelLucky";
    private const string Rules = "Assets/AssetBundle/text/lucky_rules.txt";
    /// <summary>
    /// Listed among the pack's assets but without a file in the archive. The node comes from the
    /// template registered in the constructor.
    /// </summary>
    private const string Tile = "Assets/AssetBundle/prefab/lucky_tile";

    private readonly PackServer _server = new();

    public ContentCatalogTests()
    {
        // The noise makes up most of the archive, so half the transfer is a sizeable part of it.
        // The Reel entry maps an address without extension to a file of another path, while the
        // plain strings use the address itself as the file's name.
        _server.AddPack(
            Slot,
            [
                (Title, TestFiles.Png(320, 96)),
                ("sounds/ReelLucky.wav", TestFiles.Wav(0.5)),
                (Rules, TestFiles.Text("three sevens pay")),
                ("noise.bin", Noise(40_000)),
            ],
            assets: [Slot, Title, Rules, Tile, new { address = Reel, file = "sounds/ReelLucky.wav" }],
            labels: [Slot]);
        ContentCatalog.RegisterTemplate(Tile, () => new Node("lucky_tile"));
        Scenes.Register(Slot, _ => new Node("LuckySeven"));
    }

    public override void Dispose()
    {
        // A reply may still be waiting at the gate if a test failed early. Releasing it first lets
        // that reply finish before the server goes down.
        _server.Gate?.Release(10);
        _server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_pack_downloads_with_rising_progress_installs_and_its_content_loads_by_address()
    {
        _server.Gate = new SemaphoreSlim(0);
        Initialize();
        Assert.False(ContentCatalog.IsInstalled(Slot));
        Assert.Equal(ContentCatalog.PackOf(Slot)!.Size, AwaitSize(Slot));
        // The template is already registered, yet the load must fail: an asset of a pack counts as
        // available only once the pack is installed.
        Assert.False(Await(ContentCatalog.LoadAssetAsync<Node>(Tile)).Succeeded);

        var seen = new List<float>();
        var download = ContentCatalog.DownloadDependencies(Slot);
        download.ProgressChanged += op => seen.Add(op.Progress);
        // The server sends half the archive and then waits at the gate, so progress settles near
        // 0.5 and the checks before Release see an unfinished download.
        Assert.True(RealTime.StepUntil(Host, () => download.Progress > 0.3f));
        float halfway = download.Progress;
        Assert.False(ContentCatalog.IsInstalled(Slot));
        _server.Gate.Release();
        RealTime.Await(Host, download);

        Assert.True(download.Succeeded, download.Error);
        Assert.InRange(halfway, 0.3f, 0.6f);
        Assert.Contains(halfway, seen);
        // A list equal to its own sorted copy proves that progress never went backwards.
        Assert.Equal(seen.OrderBy(p => p), seen);
        Assert.Equal(1f, seen[^1]);
        Assert.True(ContentCatalog.IsInstalled(Slot));
        Assert.Equal(0, AwaitSize(Slot));

        var title = Await(ContentCatalog.LoadAssetAsync<Texture>(Title));
        Assert.Equal((320, 96), (title.Result!.Width, title.Result.Height));
        var reel = Await(ContentCatalog.LoadAssetAsync<AudioClip>(Reel));
        Assert.Equal(0.5f, reel.Result!.Length, 3);
        Assert.Equal("three sevens pay", Await(ContentCatalog.LoadAssetAsync<TextAsset>(Rules)).Result!.Text);
        Assert.Equal("lucky_tile", Await(ContentCatalog.LoadAssetAsync<Node>(Tile)).Result!.Name);
        var scene = ContentCatalog.LoadSceneAsync(Slot);
        Assert.True(Host.StepUntil(() => scene.IsDone, 5));
        Assert.NotNull(Host.Find("LuckySeven"));
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void A_pack_cut_off_halfway_is_not_installed_and_the_retry_resumes_from_the_part()
    {
        Initialize();
        long size = ContentCatalog.PackOf(Slot)!.Size;
        _server.CutOffNext(Slot, (int)(size / 2));

        var first = Await(ContentCatalog.DownloadDependencies(Slot));
        Assert.False(first.Succeeded);
        Assert.False(ContentCatalog.IsInstalled(Slot));
        // The size still to download is reported in full, although half of the archive has been
        // kept for resuming.
        Assert.Equal(size, AwaitSize(Slot));
        Assert.False(Await(ContentCatalog.LoadAssetAsync<TextAsset>(Rules)).Succeeded);
        Assert.False(Await(ContentCatalog.LoadSceneAsync(Slot)).Succeeded);

        var second = Await(ContentCatalog.DownloadDependencies(Slot));

        Assert.True(second.Succeeded, second.Error);
        // The retry asks for the bytes from the cut onwards, so the stored part must have exactly
        // the length that was sent.
        Assert.Equal($"bytes={size / 2}-", _server.Requests.Last().Header("Range"));
        Assert.True(ContentCatalog.IsInstalled(Slot));
        Assert.Equal("three sevens pay", Await(ContentCatalog.LoadAssetAsync<TextAsset>(Rules)).Result!.Text);
    }

    [Theory]
    [InlineData("../evil.txt")]
    [InlineData("sub/../../evil.txt")]
    [InlineData("..\\evil.txt")]
    [InlineData("/tmp/cardlume-evil/evil.txt")]
    [InlineData("\\evil.txt")]
    [InlineData("C:\\evil.txt")]
    [InlineData("C:evil.txt")]
    public void An_archive_entry_that_would_leave_its_folder_refuses_the_pack_and_writes_nothing(string entry)
    {
        // The harmless entry comes first, so an installer that writes entries as it checks them
        // would leave good.txt behind and fail below.
        _server.AddPack("slotmachine/evil", [("good.txt", TestFiles.Text("fine")), (entry, TestFiles.Text("owned"))], assets: ["good.txt"]);
        Initialize();

        var download = Await(ContentCatalog.DownloadDependencies("slotmachine/evil"));

        Assert.False(download.Succeeded);
        Assert.Contains("leave the pack folder", download.Error);
        Assert.False(ContentCatalog.IsInstalled("slotmachine/evil"));
        // Searches from the parent of the data folder, because an entry with ".." could land
        // beside that folder rather than in it.
        var root = Path.GetDirectoryName(Host.DataFolder)!;
        Assert.Empty(Directory.GetFiles(root, "evil.txt", SearchOption.AllDirectories));
        Assert.Empty(Directory.GetFiles(root, "good.txt", SearchOption.AllDirectories));
        Assert.False(Directory.Exists("/tmp/cardlume-evil"));
        // The trailing wildcard also finds leftovers with something added after ".zip". A refused
        // archive must not stay behind to be resumed.
        Assert.Empty(Directory.GetFiles(Path.Combine(Host.DataFolder, "content"), "*.zip*", SearchOption.AllDirectories));
    }

    [Fact]
    public void An_archive_that_does_not_match_its_checksum_is_not_installed()
    {
        // The catalogue states the hash of other content while the archive itself is a valid zip,
        // so nothing but the checksum comparison can reject it.
        _server.AddPack("slotmachine/tampered", [("a.txt", TestFiles.Text("a"))], sha256: TestFiles.Sha256(TestFiles.Text("other")));
        Initialize();

        var download = Await(ContentCatalog.DownloadDependencies("slotmachine/tampered"));

        Assert.False(download.Succeeded);
        Assert.Contains("checksum", download.Error);
        Assert.False(ContentCatalog.IsInstalled("slotmachine/tampered"));
    }

    [Fact]
    public void Clearing_a_key_deletes_its_pack_so_it_counts_as_missing_again()
    {
        Initialize();
        Await(ContentCatalog.DownloadDependencies(Slot));
        Assert.True(ContentCatalog.CacheSize > 0);

        Assert.True(ContentCatalog.ClearCache(Slot));

        Assert.False(ContentCatalog.IsInstalled(Slot));
        Assert.Equal(ContentCatalog.PackOf(Slot)!.Size, AwaitSize(Slot));
        Assert.Equal(0, ContentCatalog.CacheSize);
    }

    [Fact]
    public void Two_downloads_of_one_key_share_a_transfer_and_a_cancelled_one_leaves_the_other_running()
    {
        _server.Gate = new SemaphoreSlim(0);
        Initialize();
        var first = ContentCatalog.DownloadDependencies(Slot);
        var second = ContentCatalog.DownloadDependencies(Slot);
        // Progress on the second operation while the gate is closed shows that it follows the
        // running transfer. The request count at the end confirms that no other one was made.
        Assert.True(RealTime.StepUntil(Host, () => second.Progress > 0));

        first.Cancel();
        // The error is there as soon as Cancel returns, with no frame stepped in between.
        Assert.Equal("Cancelled.", first.Error);
        _server.Gate.Release();
        RealTime.Await(Host, second);

        Assert.True(second.Succeeded, second.Error);
        Assert.Equal(1, _server.RequestsFor(Slot));
    }

    [Fact]
    public void A_cancelled_download_keeps_its_part_and_the_next_request_resumes_it()
    {
        using var gate = new SemaphoreSlim(0);
        _server.Gate = gate;
        Initialize();
        var first = ContentCatalog.DownloadDependencies(Slot);
        Assert.True(RealTime.StepUntil(Host, () => first.Progress > 0.3f));

        first.Cancel();
        // The gate is removed before the held reply is released, because gated replies ignore the
        // Range header and the second request needs a resumed one. It also keeps Dispose from
        // releasing this semaphore after the using has disposed it.
        _server.Gate = null;
        gate.Release();
        var second = ContentCatalog.DownloadDependencies(Slot);
        RealTime.Await(Host, second);

        Assert.Equal("Cancelled.", first.Error);
        Assert.True(second.Succeeded, second.Error);
        // Just the prefix is compared, since how many bytes were stored at the moment of
        // cancelling varies from run to run.
        Assert.StartsWith("bytes=", _server.Requests.Last().Header("Range"));
        Assert.True(ContentCatalog.IsInstalled(Slot));
    }

    [Fact]
    public void An_installed_pack_stays_usable_when_the_catalogue_cannot_be_fetched()
    {
        Initialize();
        Await(ContentCatalog.DownloadDependencies(Slot));
        // Nothing listens on this port, so fetching fails and Initialize has to fall back to the
        // catalogue saved by the first call.
        ContentCatalog.RemoteBaseAddress = $"http://127.0.0.1:{LoopbackServer.ClosedPort()}/";

        var again = Await(ContentCatalog.Initialize());

        Assert.True(again.Succeeded);
        Assert.True(again.UsedCachedCopy);
        Assert.True(ContentCatalog.IsInstalled(Slot));
        Assert.Contains(Title, ContentCatalog.Locators[0].Keys);
        Assert.True(Await(ContentCatalog.LoadAssetAsync<Texture>(Title)).Succeeded);
    }

    [Fact]
    public void Unknown_keys_and_an_uninitialised_catalogue_fail_rather_than_report_nothing_to_download()
    {
        Assert.False(Await(ContentCatalog.GetDownloadSize(Slot)).Succeeded);
        Initialize();

        var size = Await(ContentCatalog.GetDownloadSize("slotmachine/none"));
        var download = Await(ContentCatalog.DownloadDependencies("slotmachine/none"));

        Assert.False(size.Succeeded);
        // Bytes is 0 here just as it is for an installed pack, so callers must look at Succeeded
        // before trusting the number.
        Assert.Equal(0, size.Bytes);
        Assert.False(download.Succeeded);
        Assert.False(ContentCatalog.IsInstalled("slotmachine/none"));
    }

    [Fact]
    public void A_loaded_asset_is_shared_and_disposed_when_its_last_load_is_released()
    {
        Initialize();
        Await(ContentCatalog.DownloadDependencies(Slot));
        var first = Await(ContentCatalog.LoadAssetAsync<Texture>(Title)).Result!;
        var second = Await(ContentCatalog.LoadAssetAsync<Texture>(Title)).Result!;
        Assert.Same(first, second);

        // Two loads of one address count as two holds on the same object. The first release leaves
        // it usable, the second disposes it, and a later load has to build a new texture.
        ContentCatalog.Release(first);
        Assert.False(first.IsDisposed);
        ContentCatalog.Release(second);

        Assert.True(first.IsDisposed);
        Assert.NotSame(first, Await(ContentCatalog.LoadAssetAsync<Texture>(Title)).Result);
    }

    /// <summary>
    /// Random bytes hardly compress, so the archive stays near 40,000 bytes. The fixed seed gives
    /// the same content on each run.
    /// </summary>
    private static byte[] Noise(int length)
    {
        var bytes = new byte[length];
        new Random(7).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// Kept out of the constructor so that tests can add packs or set the gate first, and so that
    /// one can query the catalogue before it is initialised.
    /// </summary>
    private void Initialize()
    {
        ContentCatalog.RemoteBaseAddress = _server.BaseAddress;
        var init = Await(ContentCatalog.Initialize());
        Assert.True(init.Succeeded, init.Error);
    }

    private long AwaitSize(string key) => Await(ContentCatalog.GetDownloadSize(key)).Bytes;

    /// <summary>
    /// Returns the operation even when it failed, so callers check Succeeded themselves. The
    /// generic type keeps members such as Result and Bytes reachable on the returned value.
    /// </summary>
    private T Await<T>(T operation)
        where T : AsyncOperation
    {
        RealTime.Await(Host, operation);
        return operation;
    }
}
