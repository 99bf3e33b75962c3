/*
 * Runs the start-up's patch and content steps end to end over real loopback requests. The
 * constructor starts a LocalServerHost with its own temporary data folder and points the client's
 * asset address at it. The one test then follows the start-up's order: table patch, catalogue,
 * install-time content, and last one slot machine. Each step reports through a callback that sets
 * a local, and RealTime.StepUntil runs frames until that local changes. Disposal stops the server
 * before its folder is deleted.
 */
using Cardlume.Client.Tests.Net.Web;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.LocalServer;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Core.Content;

/// <summary>The start-up's patch and content steps against the stand-in server's asset host on loopback.</summary>
public sealed class ContentAssetHostTests : PatchSceneTest
{
    private const string Machine = "kyrelle";

    private readonly string _serverFolder = Path.Combine(Path.GetTempPath(), "cardlume-content-" + Guid.NewGuid().ToString("N"));
    private readonly LocalServerHost _server;

    public ContentAssetHostTests()
    {
        _server = new LocalServerHost(new LocalServerOptions { Clock = new StandInClock(), DataFolder = _serverFolder });
        _server.StartAsync().GetAwaiter().GetResult();
        WebServerData.GetInstance().authData.assetUrl = _server.Addresses.AssetBase.ToString();
    }

    [Fact]
    public void The_start_up_patches_from_the_asset_host_then_installs_its_content_and_a_slot_machine_whose_files_load_by_address()
    {
        var patch = PatchManager.GetInstance();
        bool patched = false;
        // Null means the catalogue callback has not run yet, which keeps that state apart from an
        // answer of 0 bytes.
        long? missing = null;
        bool downloaded = false;
        patch.InitFilePatch(() => patched = true);
        // A popup also ends the wait, so a failed patch is caught by the assertion below at once
        // and not after the 60-second limit.
        RealTime.StepUntil(Host, () => patched || ShownPopup is not null, "the table patch");
        Assert.True(patched);
        Assert.NotEmpty(TableManager.GetInstance().TABLE_CHANNEL);

        var bundles = BundleManager.GetInstance()!;
        var gauge = new List<float>();
        // The event carries a key, so only the install-time pack's fractions are kept and the last
        // entry must be that pack's own 1.
        bundles.OnProgress += (key, fraction) =>
        {
            if (key == BundleManager.INSTALL_TIME_CONTENT)
            {
                gauge.Add(fraction);
            }
        };
        patch.InitBundles(bytes => missing = bytes);
        RealTime.StepUntil(Host, () => missing is not null, "the catalogue");
        patch.DownloadBundles(() => downloaded = true);
        RealTime.StepUntil(Host, () => downloaded, "the install-time content");

        var installTimePack = ContentCatalog.PackOf(BundleManager.INSTALL_TIME_CONTENT)!;
        Assert.Equal(installTimePack.Size, missing);
        Assert.True(bundles.GetInstalled(BundleManager.INSTALL_TIME_CONTENT));
        Assert.Equal(1f, gauge[^1]);
        Assert.Equal((256, 96), Show(bundles, "Assets/AssetBundle/texture/slotmachine_title/" + Machine + ".png"));

        // The check has to answer before the download starts, or it could no longer report false.
        // The OnChangeInstalled handler is added only after that answer, so its list holds nothing
        // but the change the download makes.
        var checks = new List<bool>();
        var successes = new List<string>();
        var changes = new List<(string, bool)>();
        bundles.OnSuccessDownload += successes.Add;
        bundles.SlotCheckInstalled(Machine, checks.Add);
        RealTime.StepUntil(Host, () => checks.Count == 1, "the slot machine's check");
        bundles.OnChangeInstalled += (key, installed) => changes.Add((key, installed));
        bundles.SlotDownload(Machine);
        RealTime.StepUntil(Host, () => changes.Count == 1, "the slot machine's download");

        Assert.Equal([false], checks);
        Assert.Equal([Machine], successes);
        Assert.Equal([(Machine, true)], changes);
        Assert.True(bundles.GetInstalled(Machine));
        Assert.Equal((640, 600), Show(bundles, "Assets/AssetBundle/texture/slotmachine_image/" + Machine + ".png"));
        var theme = ContentCatalog.LoadAssetAsync<TextAsset>(BundleManager.GetSlotmachinePath(Machine) + "/theme.json");
        RealTime.StepUntil(Host, () => theme.IsDone, "the theme data");
        Assert.Contains(Machine, theme.Result!.Text, StringComparison.Ordinal);
    }

    public override void Dispose()
    {
        _server.StopAsync().GetAwaiter().GetResult();
        base.Dispose();
        try
        {
            Directory.Delete(_serverFolder, recursive: true);
        }
        catch (IOException)
        {
            // A file still held open only leaves a temporary folder behind.
        }
    }

    /// <summary>
    /// Shows the texture on a new RawImage through the game's own display routine and returns its
    /// size in pixels. The routine needs frames to finish, so they are stepped here. The active
    /// check comes before the texture is read, so an image left hidden fails with its address in
    /// the message.
    /// </summary>
    private (int Width, int Height) Show(BundleManager bundles, string address)
    {
        var image = new Node("image", Host.Get("Root")).AddComponent<RawImage>();
        var routine = bundles.StartRoutine(BundleManager.ProcessDisplayTexture(image, address, null));
        RealTime.StepUntil(Host, () => !routine.IsRunning, "showing " + address);
        Assert.True(image.Node.ActiveSelf, address + " is not shown");
        return (image.Texture!.Width, image.Texture.Height);
    }
}
