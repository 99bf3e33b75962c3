/*
 * Drives the Orvanta machine from the lobby through paid and free spins, and compares what the
 * client shows with the window and credit held by the server. The constructor signs in, raises the
 * account's level, signs in again and opens the machine, so a test starts with it on screen. Tests
 * hand prescribed windows to the slot driver, then step the client until an awaited state appears.
 * The road owns server and client and is disposed after the test, while the driver works on that
 * same road.
 */
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.SlotEngine;
using Cardlume.Slots.Orvanta;

namespace Cardlume.EndToEnd;

/// <summary>
/// Orvanta against the stand-in server over loopback, opened as a player opens it: its lobby tile downloads the
/// machine, a second tap goes through the launcher. Windows are prescribed by developer cheat keys (per reel the
/// symbols of its group, top first, 2 to 7 of them; 11 the wild, 12 the scatter).
/// </summary>
public sealed class OrvantaRoadTests : IDisposable
{
    // Keys on reels 0 to 2, twice on reel 1: two ways of three; nothing else pays.
    private static readonly int[][] TwoKeyWays = [[5, 0, 1], [5, 5, 2, 3], [4, 3, 5, 0, 1], [0, 1], [2, 3, 4, 0, 1, 2]];

    /// <summary>
    /// Symbol 12 lies on reels 0, 1 and 2, which is enough to start free spins. The groups are 3,
    /// 2, 4, 3 and 7 symbols high.
    /// </summary>
    private static readonly int[][] ThreeScatters = [[12, 0, 1], [2, 12], [3, 4, 12, 0], [1, 2, 3], [4, 0, 1, 2, 3, 4, 0]];

    /// <summary>
    /// Reel 1 shares no symbol with reel 0 and there is no wild, so no way gets past the first
    /// reel.
    /// </summary>
    private static readonly int[][] Plain = [[0, 1, 2], [3, 4], [0, 1, 2, 3], [4, 0, 1], [2, 3, 4, 0, 1]];

    private readonly Road _road = new();
    private readonly SlotDriver _slot;

    public OrvantaRoadTests()
    {
        // Orvanta opens at level 7: the player has reached it when the program starts again.
        _road.SignIn();
        // The user id exists after the first sign-in, which is why the level is set between the
        // two.
        Assert.True(_road.Server.Server.Store.Accounts.SetLevel(Road.Data.authData.userId!, 7, 0));
        _road.SignIn();
        _slot = new SlotDriver(_road);
        OpenFromTheLobby();
    }

    [Fact]
    public void The_lobby_tile_opens_orvanta_whose_groups_show_the_servers_window_and_whose_ways_win_names_its_ways()
    {
        Assert.Equal(Consts_Orvanta.MachineId, SlotManager_Base.game_id);
        Assert.IsType<SlotManager_Orvanta>(_slot.Manager);
        Assert.Equal("모든 방향 플레이", _slot.Bottom.txtMainInfo!.Content);

        _slot.SpinWith(SlotDriver.Cheat(TwoKeyWays));
        var reels = SM_Orvanta.Instance!.ReelMachine_Base!;
        for (int reel = 0; reel < TwoKeyWays.Length; reel++)
        {
            // A reel's group may list more symbols than the window prescribes, so the comparison
            // takes the prescribed count from the top. SymbolGroup must equal that count, for
            // example 4 on reel 1.
            var group = ((Reel_Orvanta)reels.reelControllList[reel].reel).list_symbol;
            Assert.Equal(TwoKeyWays[reel], group.Take(TwoKeyWays[reel].Length).Select(symbol => symbol.symbol_id));
            Assert.All(group.Take(TwoKeyWays[reel].Length), symbol => Assert.Equal(TwoKeyWays[reel].Length, ((Symbol_Orvanta)symbol).SymbolGroup));
        }
        var keys = Assert.Single(_slot.Results.listWinWindowInfoData);
        // Symbol 5 occurs 1, 2 and 1 times on reels 0 to 2, giving 1 x 2 x 1 = 2 ways. The order
        // counts: one full way comes first, then the extra cell (1, 1).
        Assert.Equal([(0, 0), (1, 0), (2, 2), (1, 1)], keys.listCell.Select(cell => (cell.col, cell.row)));
        _slot.PlayUntil(() => _slot.Bottom.txtSubInfo!.Content.StartsWith("열쇠 3개 (2방향)", StringComparison.Ordinal), "the keys' ways in the bar");
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
    }

    [Fact]
    public void Three_scatters_start_free_spins_that_play_out_on_the_free_board_and_return_to_the_base_game()
    {
        // The first window answers the pressed spin and the second is for the free spin after it.
        _slot.Prescribe(SlotDriver.Cheat(ThreeScatters, Plain));
        _slot.PressSpin();
        var popup = Popup();
        // The popup must be both visible and in its start state before its count is read and its
        // button invoked.
        _slot.PlayUntil(() => popup.Node.ActiveSelf && popup.CurrentType == PopFreeSpin_NewGeneration.TYPE_STATE.CONTENT_STARTMODE, "the free-spin popup");
        Assert.Equal("8", popup.textCount!.Content);
        popup.btnStart!.OnClick.Invoke();
        _slot.PlayUntil(() => _slot.Spin.freespin_flag && SM_Orvanta.Instance!.ReelMachine_Free!.Node.ActiveSelf, "the free board");

        PlayRoundOut(popup);
        Assert.True(SM_Orvanta.Instance!.ReelMachine_Base!.Node.ActiveSelf);
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
        Assert.Equal("base", _slot.Rules.NextSlotSubGameKey);
    }

    [Fact]
    public void A_round_left_open_resumes_on_the_free_board_when_the_machine_is_opened_again()
    {
        _slot.Prescribe(SlotDriver.Cheat(ThreeScatters, Plain));
        _slot.PressSpin();
        var popup = Popup();
        _slot.PlayUntil(() => popup.Node.ActiveSelf && popup.CurrentType == PopFreeSpin_NewGeneration.TYPE_STATE.CONTENT_STARTMODE, "the free-spin popup");
        popup.btnStart!.OnClick.Invoke();
        // Waiting for a free_basic result makes sure a free spin has been answered before the
        // machine is left. Otherwise the last window would still be the one with the scatters.
        _slot.PlayUntil(() => _slot.Spin.freespin_flag && _slot.Results.slotResultData.spinResult?.subGameKey == "free_basic", "the first free spin");

        _road.SignIn();
        OpenFromTheLobby();

        Assert.True(_slot.Spin.freespin_flag);
        Assert.True(SM_Orvanta.Instance!.ReelMachine_Free!.Node.ActiveSelf);
        // Reel 2 tells the two windows apart: Plain has 0, 1, 2, 3 there, ThreeScatters has 3, 4,
        // 12, 0.
        Assert.Equal(Plain[2], _slot.Rules.SlotRuleData.prevResult!.spin!.window![2]);
        // The popup is looked up again because the machine has been reopened since the first
        // lookup.
        PlayRoundOut(Popup());
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
    }

    public void Dispose() => _road.Dispose();

    private PopFreeSpin_Orvanta Popup() => _slot.Popups.GetPopup<PopFreeSpin_Orvanta>(SubGameStateManager_NewGeneration.PopFreeSpinName)!;

    private void OpenFromTheLobby() => _slot.OpenFromTheLobby(Consts_Orvanta.MachineId, "Orvanta");

    private void PlayRoundOut(PopFreeSpin_Orvanta popup) => FreeSpinRoad.PlayRoundOut(_slot, _road, popup);
}
