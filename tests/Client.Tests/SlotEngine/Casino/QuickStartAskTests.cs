/*
 * Checks that QuickStartAsk runs its start callback directly for an installed machine and puts a
 * download popup in between for a missing one. The constructor offers one machine's pack on a test
 * server and initialises the bundle manager against it. Ask then makes the request and waits for
 * the installed check, after which the tests read the start counter and the popup.
 */
using Cardlume.Client.Tests.Core.Content;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Social;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine;

/// <summary>The gate other screens pass before they start a machine: an installed machine starts, a missing one asks first.</summary>
public sealed class QuickStartAskTests : PatchSceneTest
{
    private const string Slot = "alpha";

    private readonly BundleManager _bundles;
    private int _starts;

    public QuickStartAskTests()
    {
        Server.AddPack(BundleManager.GetSlotmachinePath(Slot), ("slotmachine/alpha/data.bin", AssetServer.Noise(4096, 1)));
        Resources.RegisterTemplate(PopupManager.PATH + PopupRankingDownload.TEMPLATE, PopupRankingDownloadLayout.Build);
        _bundles = BundleManager.GetInstance()!;
        BundleManager.URL = Server.BaseAddress;
        Run(_bundles.Init());
    }

    /// <summary>
    /// Null covers both a popup that was never created and one that is hidden.
    /// </summary>
    private PopupRankingDownload? Shown => PopupManager.GetInstance()!.Get(PopupRankingDownload.TEMPLATE) is { ActiveSelf: true } node
        ? node.GetComponent<PopupRankingDownload>()
        : null;

    private void Run(System.Collections.IEnumerator routine)
    {
        var handle = _bundles.StartRoutine(routine);
        RealTime.StepUntil(Host, () => !handle.IsRunning, "the routine");
    }

    private void Ask(string gameId)
    {
        bool answered = false;
        // Subscribed before the request so that an early answer is not missed; either answer,
        // installed or not, ends the wait.
        _bundles.OnChangeInstalled += (_, _) => answered = true;
        SceneLauncherR.QuickStartAsk(gameId, () => _starts++);
        RealTime.StepUntil(Host, () => answered, "the installed check");
        Host.Step(2);
    }

    [Fact]
    public void An_installed_machine_starts_at_once_without_a_question()
    {
        bool done = false;
        // Only a report of installed ends the wait, and a later negative one cannot undo it.
        _bundles.OnChangeInstalled += (_, installed) => done |= installed;
        _bundles.SlotDownload(Slot);
        RealTime.StepUntil(Host, () => done, "the download");

        Ask(Slot);

        Assert.Equal(1, _starts);
        Assert.Null(Shown);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_missing_machine_asks_first_and_only_the_download_button_starts_it(bool download, int starts)
    {
        Ask(Slot);
        // Kept in a local because Shown turns null once the popup closes, while OnSubmit is still
        // read afterwards.
        var popup = Shown!;
        Assert.Equal(0, _starts);
        Assert.True(popup.img_slot!.Node.ActiveSelf);

        (download ? popup.btn_submit! : popup.btn_cancel!).Press();
        Host.Step();

        Assert.Equal(starts, _starts);
        Assert.Null(Shown);
        // Both buttons must clear the callback, or it would stay attached to the closed popup.
        Assert.Null(popup.OnSubmit);
    }
}
