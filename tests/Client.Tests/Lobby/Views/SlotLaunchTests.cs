/*
 * Taps an installed machine's tile in two situations that do not end in a launch: no launcher set
 * by the test, and no network. The constructor enters the lobby first, because the tiles and the
 * bundle manager are used from there, and then marks charlie as installed so that a tap does not
 * turn into a download.
 */
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Widgets;

namespace Cardlume.Client.Tests.Lobby.Views;

/// <summary>Opening an installed machine while the slot launcher is not in the client, and a tap without network.</summary>
public sealed class SlotLaunchTests : LobbyTest
{
    public SlotLaunchTests()
    {
        WebServerData.GetInstance().bonusData.lv = 1;
        EnterLobby();
        BundleManager.GetInstance()!.SetInstalled("charlie", true);
    }

    [Fact]
    public void Until_the_launcher_is_built_an_installed_machine_tells_the_player_it_is_not_available()
    {
        Tile("charlie").OnClickSlot();
        Host.Step(3);

        Assert.Contains("SceneLauncher.LoadSceneAsync(charlie)", Skips);
        Assert.Contains("Charlie", CommonMessage());
    }

    [Fact]
    public void Without_network_a_tap_offers_a_retry_that_runs_the_whole_tap_again()
    {
        // Entering the lobby already requests the list, so the test compares against this count,
        // not zero.
        var before = Count("ToS_SLOTMACHINE_LIST");
        Device.Reachability = NetworkReachability.NotReachable;

        Tile("charlie").OnClickSlot();
        Host.Step(2);
        Assert.Equal(before, Count("ToS_SLOTMACHINE_LIST"));
        var popup = PopupManager.GetInstance()!.Get(PopCommon.TEMPLATE)!.GetComponent<PopCommon>()!;
        Assert.True(popup.Node.ActiveSelf);

        // The network must be back before the button is pressed, since the retry repeats the tap's
        // own check.
        Device.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        popup.btn_submit!.Press();
        Host.Step(4);
        Assert.Equal(before + 1, Count("ToS_SLOTMACHINE_LIST"));
    }
}
