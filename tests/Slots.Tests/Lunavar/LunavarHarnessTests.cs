/*
 * Puts a SlotTestManager_Lunavar under the manager's node, with developer mode on and a local
 * server address, and presses spin. The request that goes out must carry both the harness's cheat
 * option and the purchase fields of the manager's selected kind. The switches set in the
 * constructor are static, so Dispose has to put them back for the tests that follow.
 */
using Cardlume.DevScenes;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Slots.Lunavar;
using static Cardlume.Slots.Lunavar.SlotManager_Lunavar;

namespace Cardlume.Slots.Tests.Lunavar;

/// <summary>Lunavar's spin press with the theme's slot test harness in the scene: the harness sends it, with the kind the machine has selected.</summary>
public sealed class LunavarHarnessTests : IDisposable
{
    private const string FreeSpinWindow = "[[[1,2,3]],[[4,5,6]]]";

    private readonly LunavarRig _rig = LunavarRig.Open();
    private readonly SlotTestManager_Lunavar _harness;

    public LunavarHarnessTests()
    {
        SlotDeveloperMode.IsOn = true;
        WebServerSettings.HelloUrl = "http://127.0.0.1:5000/api/";
        WebServerData.GetInstance().helloData.Clear();
        _harness = new Node(TestSlotMachineDoor.HarnessNodeName, _rig.Manager.Node).AddComponent<SlotTestManager_Lunavar>();
        _harness.strFreeSpinReel = FreeSpinWindow;
    }

    [Theory]
    [InlineData(ETYPE_FREESPIN.FREE_EXTRA, 2, 56L)]
    [InlineData(ETYPE_FREESPIN.FREE, 0, 0L)]
    [InlineData(ETYPE_FREESPIN.NONE, 0, 0L)]
    public void A_press_goes_to_the_harness_with_the_method_and_price_of_the_selected_kind(ETYPE_FREESPIN kind, int method, long price)
    {
        _rig.Manager.SetFreeSpinType(kind);
        _harness.curCheatType = CheatType.FreeSpinStart;

        _rig.Manager.SlotSpinData(false);

        var request = Assert.IsType<ToS_SLOTMACHINE_SPIN>(_rig.LastSpinRequest);
        // The price field holds the rate of 56 total bets, not an amount of money. The first kind
        // sends 0 and 0 here, just like no kind.
        Assert.Equal((price, method), (request.buyFreeSpins, request.buyFreeSpinsMethod));
        // The option must contain the first entry of the configured window list.
        Assert.Contains("[[1,2,3]]", request.options![SlotNetworkManager.OptionCheatKey], StringComparison.Ordinal);
        // The cheat lasts for one press and falls back to None, so the next spin would be a plain
        // one.
        Assert.Equal(CheatType.None, _harness.curCheatType);
    }

    public void Dispose()
    {
        SlotDeveloperMode.IsOn = false;
        WebServerSettings.Reset();
        _rig.Dispose();
    }
}
