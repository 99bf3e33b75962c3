/*
 * Exercises BundleManager against a loopback AssetServer, from reading the catalogue to
 * downloading packs and loading textures and templates from them. The constructor publishes the
 * "alpha" pack and records the manager's events in lists, which the tests compare afterwards. A
 * test adds any further packs, calls InitCatalogue, and then starts downloads and steps the host
 * until a change report arrives. That report comes for failed downloads as well as finished ones,
 * so it serves as the end signal.
 */
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Engine.Legacy;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Core.Content;

/// <summary>
/// The test framework builds a new instance for each test, so the event lists start empty.
/// </summary>
public sealed class BundleManagerTests : PatchSceneTest
{
    private const string Slot = "alpha";
    private const string SlotImage = "Assets/AssetBundle/texture/slotmachine_image/alpha.png";
    private const string SlotTile = "Assets/AssetBundle/prefab/slot_tile/alpha";
    /// <summary>
    /// Noise stored without compression keeps the archive above 2 MiB, so a cut at half this size,
    /// 1,048,576 bytes, falls well inside the file.
    /// </summary>
    private const int SlotDataBytes = 2 * 1024 * 1024;

    private readonly BundleManager _bundles;
    private readonly List<string> _starts = new();
    private readonly List<string> _successes = new();
    private readonly List<(string Key, bool Installed)> _changes = new();
    private readonly List<float> _progress = new();
    private readonly string _slotFile;

    public BundleManagerTests()
    {
        // The tile entry is empty because it only makes the address known; the template itself
        // comes from ContentCatalog.RegisterTemplate. The returned file path is what the tests
        // look for among the server's requests.
        _slotFile = Server.AddPack(
            BundleManager.GetSlotmachinePath(Slot),
            (SlotImage, AssetServer.Png(640, 600)),
            (SlotTile, []),
            ("slotmachine/alpha/data.bin", AssetServer.Noise(SlotDataBytes, 1)));
        _bundles = BundleManager.GetInstance()!;
        _bundles.OnStartDownload += _starts.Add;
        _bundles.OnSuccessDownload += _successes.Add;
        _bundles.OnChangeInstalled += (key, installed) => _changes.Add((key, installed));
        _bundles.OnProgress += (key, fraction) => _progress.Add(fraction);
    }

    [Fact]
    public void Before_the_catalogue_every_address_counts_as_known_and_afterwards_only_its_content_addresses()
    {
        Assert.False(_bundles.IsInit());
        // Until the catalogue is read there is nothing to check against, so even an unlisted
        // address is accepted.
        Assert.True(_bundles.IsExist("Assets/AssetBundle/texture/none.png"));

        InitCatalogue();

        Assert.True(_bundles.IsExist(SlotImage));
        Assert.False(_bundles.IsExist("Assets/AssetBundle/texture/none.png"));
        // A pack's own name is not an address, only its entries are.
        Assert.False(_bundles.IsExist(BundleManager.GetSlotmachinePath(Slot)));
    }

    [Fact]
    public void A_download_cut_off_halfway_is_not_installed_and_pressing_download_again_finishes_it()
    {
        InitCatalogue();
        // The cut applies to one reply only, so the second press gets the rest of the file.
        Server.CutOffNext(_slotFile, SlotDataBytes / 2);

        DownloadSlot();

        Assert.Equal([Slot], _starts);
        Assert.Empty(_successes);
        // Progress ends at 1 even when the download fails, so it says the attempt is over, not
        // that it worked.
        Assert.Equal(1f, _progress[^1]);
        Assert.Equal([(Slot, false)], _changes);
        Assert.False(_bundles.GetInstalled(Slot));
        Assert.False(_bundles.GetIsDownloading(Slot));

        // The first attempt left a final 1 in the list, which would break the rising order checked
        // below.
        _progress.Clear();
        DownloadSlot();

        Assert.Equal([Slot], _successes);
        Assert.Equal((Slot, true), _changes[^1]);
        Assert.True(_bundles.GetInstalled(Slot));
        // Index 1 is the second request; its Range header shows that the download resumes instead
        // of starting over.
        Assert.StartsWith("bytes=", Server.RangesOf(_slotFile)[1]);
        Assert.Equal(0f, _progress[0]);
        Assert.Equal(1f, _progress[^1]);
        Assert.Equal(_progress.Order(), _progress);
    }

    [Fact]
    public void A_small_pack_counts_as_installed_only_once_it_is_on_the_device()
    {
        Server.AddPack(BundleManager.GetSlotmachinePath("tiny"), ("Assets/AssetBundle/texture/slotmachine_image/tiny.png", AssetServer.Png(8, 8)));
        InitCatalogue();
        var checks = new List<bool>();

        _bundles.SlotCheckInstalled("tiny", checks.Add);
        RealTime.StepUntil(Host, () => checks.Count == 1, "the installed check");
        _bundles.SlotDownload("tiny");
        // _changes is not cleared between the check and the download, so the count runs from the
        // start of the test.
        RealTime.StepUntil(Host, () => _changes.Count == 2, "the download");
        _bundles.SlotCheckInstalled("tiny", checks.Add);
        RealTime.StepUntil(Host, () => checks.Count == 2, "the second check");

        Assert.Equal([false, true], checks);
    }

    [Fact]
    public void Pressing_download_twice_starts_one_download()
    {
        InitCatalogue();

        _bundles.SlotDownload(Slot);
        // The second press comes before the host has stepped, while the first is still under way.
        _bundles.SlotDownload(Slot);
        RealTime.StepUntil(Host, () => _changes.Count > 0, "the download");
        // Extra frames give a second download the chance to show itself before the requests are
        // counted.
        Host.Step(3);

        Assert.Equal([Slot], _starts);
        Assert.Single(Server.Paths, path => path == _slotFile);
    }

    [Fact]
    public void Without_a_network_the_retry_popup_opens_and_its_retry_downloads_once_the_network_is_back()
    {
        InitCatalogue();
        var retries = new List<Action>();
        // The hook hands over the retry action, which the test keeps and runs later in place of a
        // player's press.
        ContentHooks.NetworkErrorPopup = retries.Add;
        Device.Reachability = NetworkReachability.NotReachable;

        _bundles.SlotDownload(Slot);
        // A refused download gives no event to wait for, so a fixed number of frames is stepped.
        Host.Step(2);

        Assert.Single(retries);
        Assert.Empty(_starts);
        Assert.False(_bundles.GetIsDownloading(Slot));
        Assert.DoesNotContain(_slotFile, Server.Paths);

        Device.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        retries[0]();
        // This wait relies on the refused press having reported no change; otherwise it would end
        // before the retry had run.
        RealTime.StepUntil(Host, () => _changes.Count > 0, "the retried download");

        Assert.Equal([Slot], _successes);
        Assert.True(_bundles.GetInstalled(Slot));
    }

    [Fact]
    public void Textures_and_templates_load_by_address_once_their_pack_is_installed_and_stay_cached()
    {
        ContentCatalog.RegisterTemplate(SlotTile, () => new Node("slot_tile_alpha"));
        InitCatalogue();
        // The marker tells a callback that delivered null from one that never ran.
        object? before = "unset";
        RunRoutine(_bundles.ProcessLoadTemplate(SlotTile, template => before = template));
        DownloadSlot();

        var image = new Node("image", Host.Get("Root")).AddComponent<RawImage>();
        RunRoutine(BundleManager.ProcessDisplayTexture(image, SlotImage, null));
        var shown = image.Texture;
        // Cleared so that the second display has to set the texture again; getting the same
        // instance back proves the cache was used.
        image.Texture = null;
        RunRoutine(BundleManager.ProcessDisplayTexture(image, SlotImage, null));
        object? tile = null;
        RunRoutine(_bundles.ProcessLoadTemplate(SlotTile, template => tile = template));
        var unknown = new Node("unknown", Host.Get("Root")).AddComponent<RawImage>();
        RunRoutine(BundleManager.ProcessDisplayTexture(unknown, "Assets/AssetBundle/texture/none.png", null));

        Assert.Null(before);
        Assert.Equal((640, 600), (shown!.Width, shown.Height));
        Assert.Same(shown, image.Texture);
        Assert.True(image.Enabled && image.Node.ActiveSelf);
        Assert.Equal("slot_tile_alpha", Assert.IsType<Node>(tile).Name);
        // An address outside the catalogue hides the image's node.
        Assert.False(unknown.Node.ActiveSelf);

        var sounds = SoundManager.GetInstance().dic_bundle;
        // A sound is put in by hand so that there is an entry for ReleaseAll to clear.
        sounds[SoundManager.BUNDLE_PATH + "EffectIdle"] = new Node("EffectIdle", Host.Get("Root")).AddComponent<AudioSource>();
        _bundles.ReleaseAll();
        Assert.Empty(_bundles.dic_texture);
        Assert.Empty(sounds);
    }

    [Fact]
    public void A_legacy_texture_widget_shows_the_cached_texture_as_its_main_texture()
    {
        InitCatalogue();
        DownloadSlot();
        var image = new Node("image", Host.Get("Root")).AddComponent<RawImage>();
        RunRoutine(BundleManager.ProcessDisplayTexture(image, SlotImage, null));

        var widget = new Node("widget", Host.Get("Root")).AddComponent<UITexture>();
        // Starts hidden, so the check below proves that displaying a texture also shows the node.
        widget.Node.SetActive(false);
        RunRoutine(BundleManager.ProcessDisplayTexture(widget, SlotImage, null));

        Assert.Same(image.Texture, widget.MainTexture);
        Assert.True(widget.Node.ActiveSelf);
    }

    /// <summary>
    /// Here NetworkErrorPopup is left as it stands, so the web client's own popup answers. A
    /// running slot machine suppresses the popup, but the download is refused in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Without_a_network_the_web_clients_retry_popup_opens_unless_a_slot_machine_runs(bool slotRunning, bool shown)
    {
        InitCatalogue();
        WebServerIO.SlotMachineRunning = () => slotRunning;
        Device.Reachability = NetworkReachability.NotReachable;

        _bundles.SlotDownload(Slot);
        Host.Step(2);

        Assert.Equal(shown, ShownPopup is { Node.ActiveInHierarchy: true });
        Assert.Empty(_starts);
        Assert.False(_bundles.GetIsDownloading(Slot));
    }

    /// <summary>
    /// The three names climb out of the folder, start at the root and name a drive. The valid image
    /// beside them does not rescue the pack: it is reported as not installed as a whole.
    /// </summary>
    [Theory]
    [InlineData("../../outside.png")]
    [InlineData("/outside.png")]
    [InlineData("C:outside.png")]
    public void A_pack_whose_archive_names_a_place_outside_its_folder_writes_nothing_and_stays_not_installed(string entry)
    {
        Server.AddPack(BundleManager.GetSlotmachinePath("evil"), (entry, AssetServer.Noise(16, 2)), ("Assets/AssetBundle/texture/ok.png", AssetServer.Png(4, 4)));
        InitCatalogue();

        _bundles.SlotDownload("evil");
        RealTime.StepUntil(Host, () => _changes.Count > 0, "the download");

        Assert.Empty(_successes);
        Assert.Equal([("evil", false)], _changes);
        // The trailing separator has to go first, as GetDirectoryName would otherwise return the
        // data folder itself and not its parent.
        var root = Path.GetDirectoryName(Host.DataFolder.TrimEnd('/', '\\'))!;
        Assert.Empty(Directory.EnumerateFiles(Host.DataFolder, "*outside*", SearchOption.AllDirectories));
        // Only the parent's top level is searched, while the data folder is searched in full.
        Assert.Empty(Directory.EnumerateFiles(root, "*outside*"));
    }

    /// <summary>
    /// The address must be set before Init runs, and packs must be added before this call, since
    /// AddPack rebuilds the catalogue that is read here.
    /// </summary>
    private void InitCatalogue()
    {
        BundleManager.URL = Server.BaseAddress;
        RunRoutine(_bundles.Init());
    }

    private void DownloadSlot()
    {
        // Counting before the press makes the wait end on a new report: a second download that
        // starts at 1 waits for 2.
        int changes = _changes.Count;
        _bundles.SlotDownload(Slot);
        RealTime.StepUntil(Host, () => _changes.Count > changes, "the end of the download");
    }

    /// <summary>
    /// Runs a routine to its end on the manager, so the asserts that follow see its finished
    /// result.
    /// </summary>
    private void RunRoutine(System.Collections.IEnumerator routine)
    {
        var handle = _bundles.StartRoutine(routine);
        RealTime.StepUntil(Host, () => !handle.IsRunning, "the routine");
    }
}
