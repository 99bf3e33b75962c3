/*
 * Opens Lunavar through its door scene and checks the spins, a purchase and the detour through the
 * sign-in. The constructor only prepares the driver, because two tests sign in before loading the
 * door while the third loads it from the start screen. Both ways end in WaitForTheMachine, and
 * Harness may be used only after it. Spins are counted from the commands posted to the server, as
 * a difference from a count taken beforehand.
 */
using Cardlume.Core;
using Cardlume.DevScenes;
using Cardlume.Engine;
using Cardlume.SlotEngine;
using Cardlume.Slots.Lunavar;
using static Cardlume.Slots.Lunavar.SlotManager_Lunavar;

namespace Cardlume.EndToEnd;

/// <summary>
/// Lunavar's developer door against the stand-in server over loopback: the door scene opens the machine with the
/// theme's test harness (after the sign-in when opened from the start screen), and spins pressed on the machine go
/// out through the harness, with its armed cheat, and are played to rest.
/// </summary>
public sealed class LunavarDoorRoadTests : IDisposable
{
    /// <summary>
    /// One array per reel, top row first: symbol 11 stands on the top row of reel 1 and the middle
    /// row of reel 2.
    /// </summary>
    private static readonly int[][] TwoWilds = [[1, 2, 3], [11, 4, 5], [1, 11, 6], [7, 8, 9], [2, 3, 4]];

    private readonly Road _road = new();
    private readonly SlotDriver _slot;

    public LunavarDoorRoadTests()
    {
        _slot = new SlotDriver(_road);
    }

    /// <summary>A level-30 player with coins for the bought kinds, signed in; then the door opens the machine.</summary>
    private void SignInAndOpenTheDoor()
    {
        SignInARichPlayer();
        Scenes.Load(TestSlotMachineDoor.SceneName(Consts_Lunavar.MachineId));
        WaitForTheMachine();
    }

    /// <summary>
    /// The first sign-in supplies the user id under which level and coins are stored; the second
    /// makes the client load the changed account.
    /// </summary>
    private void SignInARichPlayer()
    {
        _road.SignIn();
        var userId = Road.Data.authData.userId!;
        Assert.True(_road.Server.Server.Store.Accounts.SetLevel(userId, 30, 0));
        _road.Server.Server.Store.Goods.SetGoods(userId, LocalServer.Store.GoodsKind.Coin, 10_000_000);
        _road.SignIn();
    }

    private void WaitForTheMachine()
    {
        // The harness alone is not enough: the rules must have their bet lines and the launcher
        // scene must be gone before a spin can be pressed.
        _slot.PlayUntil(() => SlotTestManager.Instance is SlotTestManager_Lunavar && SlotRuleManager.Instance is { BetLineCount: > 0 }
            && Scenes.GetSceneByName(SceneLauncher.SceneName) is null, "Lunavar ready with the harness");
        _road.Host.Step(2);
    }

    private static SlotTestManager_Lunavar Harness => (SlotTestManager_Lunavar)SlotTestManager.Instance!;

    [Fact]
    public void A_spin_through_the_door_shows_the_harness_window_and_the_next_spin_is_the_servers_own()
    {
        SignInAndOpenTheDoor();
        // The window and the cheat type belong together: the type arms the harness, and the text
        // says which window to ask for.
        Harness.strHighSymbolWinReel = SlotDriver.Cheat(TwoWilds);
        Harness.curCheatType = CheatType.HighSymbol;
        int sent = SpinsSent();

        _slot.PressSpin();
        _slot.PlayToRest("the spin through the harness");

        Assert.Equal(sent + 1, SpinsSent());
        _slot.ShowsWindow(TwoWilds);
        // The cheat lasts for one spin. The harness is back at None, so the second spin goes out
        // without a prescribed window.
        Assert.Equal(CheatType.None, Harness.curCheatType);
        Assert.True(SM_Luna.Instance!.CurrentBetX > 1);
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);

        _slot.PressSpin();
        _slot.PlayToRest("a second spin through the harness");
        Assert.Equal(sent + 2, SpinsSent());
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
    }

    [Fact]
    public void The_second_bought_kind_through_the_door_goes_out_as_a_purchase_of_that_kind_at_its_price()
    {
        SignInAndOpenTheDoor();
        var panel = _slot.Popups.GetPopup<PopBuyFeature_Lunavar>(PopBuyFeature.PopupName)!;
        // Read before the purchase, to be compared with the price the server reports in its reply.
        long price = PopBuyFeature_Lunavar.PriceOf(PopBuyFeature_Lunavar.INDEX_SUPER_VELMORA);

        panel.Button_Buyfeatures[PopBuyFeature_Lunavar.INDEX_SUPER_VELMORA]!.OnClick.Invoke();
        panel.btn_ok!.OnClick.Invoke();
        // Waits only for the reply that names free-spin method 2, not for the machine to rest, so
        // the checks below see the state at the start of the bought round.
        _slot.PlayUntil(() => SlotResultManager_Lunavar.GetInstance!.slotResultDataExtra.spinResult?.freeSpinMethod == 2,
            "the bought second-kind spin's reply");

        var results = SlotResultManager_Lunavar.GetInstance!;
        Assert.Equal(ETYPE_FREESPIN.FREE_EXTRA, SM_Luna.Instance!.SelectFreeSpinType);
        Assert.Equal(price, results.slotResultData.spinResult!.freeSpinPrice);
        Assert.Equal("free_basic", _slot.Rules.NextSlotSubGameKey);
    }

    [Fact]
    public void A_door_opened_before_the_sign_in_goes_back_to_the_start_and_opens_the_machine_with_the_harness_once_the_lobby_shows()
    {
        // The client is started without signing in, so the door cannot open the machine yet. It
        // keeps the machine id in AfterSignIn and returns to the start screen.
        _road.StartClient();
        _road.Host.LoadScene(SceneIntro.SceneName);
        _road.Host.Step(5);
        Scenes.Load(TestSlotMachineDoor.SceneName(Consts_Lunavar.MachineId));
        _road.StepUntil(() => TestSlotMachineDoor.AfterSignIn == Consts_Lunavar.MachineId, "the door waiting for the sign-in");
        Assert.Null(SlotTestManager.Instance);
        _road.StepUntil(() => Scenes.ActiveScene.Name == SceneIntro.SceneName, "the start screen again");

        _road.WalkToLobby();
        WaitForTheMachine();
        // The stored id is used up once the machine has opened.
        Assert.Null(TestSlotMachineDoor.AfterSignIn);
        int sent = SpinsSent();
        _slot.PressSpin();
        _slot.PlayToRest("a spin through the harness");
        Assert.Equal(sent + 1, SpinsSent());
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
    }

    public void Dispose() => _road.Dispose();

    /// <summary>
    /// Counts all spins since the Road began, so tests compare it with an earlier value.
    /// </summary>
    private int SpinsSent() => _road.Posted.Count(c => c == "ToS_SLOTMACHINE_SPIN");
}
