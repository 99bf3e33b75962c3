/*
 * Covers the developer scenes around the slot themes. The Lunavar tests open a slot rig, add the
 * harness to it, choose a free spin kind and a cheat, then spin and read the request the rig's
 * server received. The Jessamund and door tests register scenes and load them by name. Settings,
 * hello data, the harness instance and the door's pending entry are static and shared, so tests
 * set what they need first and Dispose resets the web server settings.
 */
extern alias SlotThemes;

using Cardlume.Client.Tests.Core;
using Cardlume.Client.Tests.SlotEngine;
using Cardlume.Core.Art;
using Cardlume.DevScenes;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.SlotEngine;
using SlotThemes::Cardlume.Slots.Jessamund;
using SlotThemes::Cardlume.Slots.Lunavar;

namespace Cardlume.Client.Tests.DevScenes;

/// <summary>The slot themes' test scenes: Lunavar's harness with its second buyable kind, Jessamund's sample text, and the harness doors.</summary>
public sealed class SlotThemeSceneTests : HostTest
{
    /// <summary>
    /// This window and the next differ in their symbol, so the one found in a request tells which
    /// cheat was sent.
    /// </summary>
    private const string FreeSpinWindow = "[[[4,4,4],[4,4,4],[4,4,4]]]";
    private const string HighWindow = "[[[3,3,3],[3,3,3],[3,3,3]]]";
    /// <summary>
    /// Replaces the single price entry of the rig's rules and adds the price of the second kind; 16
    /// and 40 are also the prices the spins are expected to carry.
    /// </summary>
    private const string SecondKindRules = "\"buyFreeSpinsPriceRate100\":16,\"buyFreeSpinsPrice2Rate100\":40";

    /// <summary>
    /// The settings are static and would carry the address set here into later tests.
    /// </summary>
    public override void Dispose()
    {
        WebServerSettings.Reset();
        base.Dispose();
    }

    /// <summary>
    /// Prepares the address and empty hello data before the rig opens, then adds the harness with
    /// fixed windows and a selector that returns the given kind without asking anyone. The price
    /// replacement matches literal text: if the rig's rules change their wording, it silently
    /// leaves them with one price.
    /// </summary>
    private (SlotTestRig Rig, SlotTestManager_Lunavar Harness) OpenLunavarHarness(bool rulesHaveSecondPrice, int kind)
    {
        WebServerSettings.HelloUrl = "http://127.0.0.1:5000/api/";
        WebServerData.GetInstance().helloData.Clear();
        string rules = rulesHaveSecondPrice
            ? SlotTestRig.RulesJson.Replace("\"buyFreeSpinsPriceRate100\":16", SecondKindRules, StringComparison.Ordinal)
            : SlotTestRig.RulesJson;
        var rig = SlotTestRig.Open(Host, rules: rules, developer: true);
        var harness = new Node("SlotTestManager").AddComponent<SlotTestManager_Lunavar>();
        harness.strHighSymbolWinReel = HighWindow;
        harness.strFreeSpinReel = FreeSpinWindow;
        harness.SelectFreeSpinType = () => kind;
        return (rig, harness);
    }

    /// <summary>
    /// In the fourth row the rules have no price for the second kind, so a buy is sent at price 0
    /// with the cheat window still attached. The last row has no cheat, so no window may be sent,
    /// yet the method stays 2 because it follows the selected kind.
    /// </summary>
    [Theory]
    [InlineData(SlotTestManager_Lunavar.FREE_NONE, false, CheatType.HighSymbol, true, 0, 0, HighWindow)]
    [InlineData(SlotTestManager_Lunavar.FREE, true, CheatType.FreeSpinStart, true, 0, 16, FreeSpinWindow)]
    [InlineData(SlotTestManager_Lunavar.FREE_EXTRA, true, CheatType.FreeSpinStart, true, 2, 40, FreeSpinWindow)]
    [InlineData(SlotTestManager_Lunavar.FREE_EXTRA, true, CheatType.HighSymbol, false, 2, 0, HighWindow)]
    [InlineData(SlotTestManager_Lunavar.FREE_EXTRA, false, CheatType.None, true, 2, 0, null)]
    public void A_test_spin_carries_the_method_price_and_window_of_the_selected_kind(
        int kind, bool buy, CheatType cheat, bool rulesHaveSecondPrice, int method, long price, string? window)
    {
        var (rig, harness) = OpenLunavarHarness(rulesHaveSecondPrice, kind);
        harness.curCheatType = cheat;
        rig.Manager.SlotSpinData(buy);

        var sent = rig.Server.Sent<ToS_SLOTMACHINE_SPIN>().Last();
        Assert.Equal(method, sent.buyFreeSpinsMethod);
        Assert.Equal(price, sent.buyFreeSpins);
        if (window is null)
        {
            Assert.False(sent.options!.ContainsKey("cheatKey"));
        }
        else
        {
            // The cheat travels as JSON text inside the options, so it is read back and its window
            // written again, which gives the same compact form as the constants.
            Assert.Equal(window, SlotJson.Serialize(SlotJson.Deserialize<CheatKeyData>(sent.options!["cheatKey"])!.window));
        }
        // The spin uses up the cheat, so the next spin is an ordinary one unless a test sets it
        // again.
        Assert.Equal(CheatType.None, harness.curCheatType);
    }

    [Fact]
    public void A_second_kind_cheat_applies_to_one_spin_and_its_reply_is_played()
    {
        var (rig, harness) = OpenLunavarHarness(rulesHaveSecondPrice: true, SlotTestManager_Lunavar.FREE_EXTRA);
        harness.curCheatType = CheatType.FreeSpinStart;
        rig.Manager.SlotSpinData(true);
        rig.Reply(SlotTestRig.Result(SpinRoadTests.Blank), 1_000_000);
        // The reply has to play to its end before another spin can be asked for, which also shows
        // that the machine accepts a reply to a cheated spin.
        rig.StepToRest();
        Assert.True(rig.AtRest);

        Host.StepSeconds(0.6);
        rig.Manager.SlotSpinData(true);
        // Had the second spin not gone out, this would be the first request, whose cheat key would
        // fail the check below.
        var second = rig.Server.Sent<ToS_SLOTMACHINE_SPIN>().Last();
        Assert.Equal(2, second.buyFreeSpinsMethod);
        Assert.False(second.options!.ContainsKey("cheatKey"));
    }

    [Fact]
    public void The_jessamund_scene_finds_its_objects_and_writes_the_negative_sample_without_grouping()
    {
        ArtLibrary.Install();
        // Adds its scenes to what the client registration returns, so that registration has to run
        // first.
        JessamundTestScenes.Register(TestClient.Register());
        SlotDeveloperMode.IsOn = true;
        Host.LoadScene(JessamundTestScene.SceneName);
        Host.Step(2);

        var scene = Scenes.FindFirst<JessamundTestScene>()!;
        // Digit grouping would put separators into this number; the label must show the sign and
        // the plain digits.
        Assert.Equal("-81765800", scene.test_text!.Content);
        Assert.NotNull(scene.test1);
        Assert.NotNull(scene.test2);
        Assert.NotNull(scene.dest);
    }

    [Fact]
    public void A_harness_door_opens_the_machine_with_the_harness_and_a_later_normal_opening_has_none()
    {
        WebServerSettings.HelloUrl = "http://127.0.0.1:5000/api/";
        WebServerData.GetInstance().helloData.Clear();
        FakeSlotServer.Install();
        ArtLibrary.Install();
        TestClient.Register();
        // The harness plays on the signed-in player's account.
        WebServerData.GetInstance().authData.accessToken = "signed-in";
        SlotDeveloperMode.IsOn = true;
        string door = TestSlotMachineDoor.SceneName(SlotTestMachine.MachineId);
        // The scene name is derived from the machine id, and the same id goes to the layout, so
        // the door found by name leads to that machine.
        Scenes.Register(door, _ => SlotThemeSceneLayout.Door(SlotTestMachine.MachineId)());

        Host.LoadScene(door);
        Host.StepUntil(() => SlotTestManager.Instance is not null, 300);
        var harness = SlotTestManager.Instance!;
        Assert.Equal(SlotTestMachine.MachineId, harness.gameId);
        // The harness must live in the machine's own scene, not in the door's, which is left
        // behind.
        Assert.Equal(SlotMachineScenes.SceneOf(SlotTestMachine.MachineId), harness.Node.Scene!.Name);
        // The pending entry is used up by the first opening; if it stayed, the normal opening
        // below would get a harness too.
        Assert.Null(TestSlotMachineDoor.Pending);

        Assert.True(SceneLauncher.Open(SlotTestMachine.MachineId));
        // Both conditions are needed: the first machine may still be standing just after the
        // launch, so a present manager alone does not show that the new one has opened.
        Host.StepUntil(() => SlotManager_Base.Instance is not null && SlotTestManager.Instance is null, 300);
        Assert.Null(SlotTestManager.Instance);
    }

    [Fact]
    public void A_door_to_a_machine_no_theme_plays_says_so_and_waits_for_nothing()
    {
        ArtLibrary.Install();
        TestClient.Register();
        SlotDeveloperMode.IsOn = true;
        Scenes.Register(TestSlotMachineDoor.SceneName("no_such_machine"), _ => SlotThemeSceneLayout.Door("no_such_machine")());

        Host.LoadScene(TestSlotMachineDoor.SceneName("no_such_machine"));
        Host.Step(3);

        var door = Scenes.FindFirst<TestSlotMachineDoor>()!;
        Assert.Contains("no theme plays", door.text_info!.Content, StringComparison.Ordinal);
        // A door that cannot open its machine must leave nothing pending, or the next machine
        // opened would pick it up.
        Assert.Null(TestSlotMachineDoor.Pending);
    }
}
