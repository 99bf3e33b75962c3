/*
 * Drives the Quorline machine through complete rounds and compares what the client shows with what
 * the server holds. The constructor signs in, raises the account's level, signs in again and opens
 * the machine, so each test starts with the reels ready. A test then hands over the windows, wild
 * multipliers and badges to be drawn, presses spin and steps frames until the expected state
 * shows. The road and the slot driver are shared by the helpers, and the driver stays in use when
 * one test restarts the client in mid-round.
 */
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.SlotEngine;
using Cardlume.Slots.Quorline;

namespace Cardlume.EndToEnd;

/// <summary>
/// Quorline against the stand-in server over loopback, opened as a player opens it: its lobby tile downloads the
/// machine, a second tap goes through the launcher. Windows are prescribed by developer cheat keys (visible rows of
/// each reel, top first; 11 the wild, 12 the scatter), with the wilds' multipliers and the free spins' badges.
/// </summary>
public sealed class QuorlineRoadTests : IDisposable
{
    // Three owls on the top line (line 1); nothing else pays.
    private static readonly int[][] TopOwls = [[5, 0, 1, 2], [5, 3, 4, 0], [5, 1, 2, 3], [6, 7, 8, 9], [10, 0, 1, 2]];

    /// <summary>
    /// One 12 on each of the first three reels, on rows 0, 1 and 2, and none on the last two: this
    /// base spin opens the free spins.
    /// </summary>
    private static readonly int[][] ThreeScatters = [[12, 0, 1, 2], [3, 12, 4, 0], [1, 2, 12, 3], [4, 0, 1, 2], [3, 4, 0, 1]];

    // A wild on reel 2's top row; a wild on reel 3's bottom row with the first one held.
    private static readonly int[][] OneWild = [[0, 1, 2, 3], [11, 4, 0, 1], [2, 3, 4, 0], [1, 2, 3, 4], [0, 1, 2, 3]];
    /// <summary>
    /// Reel 2 (column 1) carries no 11 here, so a wild found at (1, 0) after this window can only
    /// be the one held from the window before.
    /// </summary>
    private static readonly int[][] SecondWild = [[0, 1, 2, 3], [4, 0, 1, 2], [3, 4, 0, 11], [1, 2, 3, 4], [0, 1, 2, 3]];
    private static readonly int[][] Plain = [[0, 1, 2, 3], [4, 0, 1, 2], [3, 4, 0, 1], [2, 3, 4, 0], [1, 2, 3, 4]];

    private readonly Road _road = new();
    private readonly SlotDriver _slot;

    public QuorlineRoadTests()
    {
        // Quorline opens at level 11: the player has reached it when the program starts again.
        _road.SignIn();
        // The user id is known only after the first sign-in, and the raised level reaches the
        // client with the second, so the three steps must keep this order.
        Assert.True(_road.Server.Server.Store.Accounts.SetLevel(Road.Data.authData.userId!, 11, 0));
        _road.SignIn();
        _slot = new SlotDriver(_road);
        OpenFromTheLobby();
    }

    [Fact]
    public void The_lobby_tile_opens_quorline_whose_line_win_lights_its_run_and_pays_the_servers_credit()
    {
        Assert.Equal(Consts_Quorline.MachineId, SlotManager_Base.game_id);
        Assert.IsType<SlotManager_Quorline>(_slot.Manager);
        Assert.Equal(40, _slot.Rules.MaxBetLine);
        Assert.Equal(5, _slot.Manager.GetReelMachine!.reelControllList.Count);
        Assert.Equal("40라인 플레이", _slot.Bottom.txtMainInfo!.Content);

        Spin(TopOwls);
        _slot.ShowsWindow(TopOwls);
        var owls = Assert.Single(_slot.Results.listWinWindowInfoData);
        // Pay lines count from zero here while the bar counts from one: payLine 0 is the "라인 1"
        // awaited below.
        Assert.Equal((5, 0), (owls.symbolId, owls.payLine));
        // The run is the top row of the first three reels; reel 4 shows a 6 there, which ends it
        // at three cells.
        Assert.Equal([(0, 0), (1, 0), (2, 0)], owls.listCell.Select(cell => (cell.col, cell.row)));
        _slot.PlayUntil(() => _slot.Bottom.txtSubInfo!.Content.StartsWith("라인 1 당첨 ", StringComparison.Ordinal), "the owls' line in the bar");
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
    }

    [Fact]
    public void Free_spins_keep_each_wild_on_its_cell_add_spins_for_three_badges_and_end_back_in_the_base_game()
    {
        // The windows are used up in order: the base spin with the scatters, then the first and
        // second free spins.
        _slot.Prescribe(SlotDriver.Cheat(ThreeScatters, OneWild, SecondWild));
        // One board for each window above, in the same order: nothing on the base spin, 3 for the
        // wild at column 1, row 0, then 5 for the wild at column 2, row 3.
        SlotCheatKey.instance!.input_wild!.Text = SlotDriver.Cheat(Blank(), Multipliers((1, 0, 3)), Multipliers((2, 3, 5)));
        ((SlotCheatKey_Quorline)SlotCheatKey.instance).input_badge!.Text = SlotDriver.Cheat(Blank(), Blank(), Multipliers((0, 1, 1), (3, 0, 1), (4, 2, 1)));
        _slot.PressSpin();
        var popup = _slot.Popups.GetPopup<PopFreeSpin_Quorline>(SubGameStateManager_NewGeneration.PopFreeSpinName)!;
        // The same popup object serves several states, so being visible is not enough; it must be
        // in its start mode before its start button is invoked.
        _slot.PlayUntil(() => popup.Node.ActiveSelf && popup.CurrentType == PopFreeSpin_NewGeneration.TYPE_STATE.CONTENT_STARTMODE, "the free-spin popup");
        Assert.Equal("8", popup.textCount!.Content);
        popup.btnStart!.OnClick.Invoke();

        var wilds = SM_Quorline.Instance!.WildFreeSpinControl!;
        _slot.PlayUntil(() => wilds.CheckActiveWildFreeSpin(1, 0), "the first sticky wild");
        Assert.Equal(3, wilds.GetWildFreeSpin(1, 0)!.Multi);
        _slot.PlayUntil(() => wilds.CheckActiveWildFreeSpin(2, 3), "the second sticky wild");
        // The first wild keeps its multiplier of 3 when the second joins, and the list holds them
        // in the order they landed.
        Assert.Equal([(1, 0, 3), (2, 3, 5)], wilds.listActiveFreeSpin.Select(wild => (wild.Col, wild.Row, wild.Multi)));
        // The held wild stands on the second spin's window too, where the server keeps it.
        Assert.Equal(11, _slot.Manager.GetReelMachine!.GetSymbolTrim(1, 0)!.symbol_id);
        // The round began with 8 spins, as the popup said; the three badges on the second free
        // spin add 5, which makes 13.
        _slot.PlayUntil(() => _slot.Spin.freespin_total_count == 13, "three badges to add five spins");
        Assert.Contains(SubGameStateManager_NewGeneration.PopFreeSpinName, _slot.PopupsShown);

        PlayRoundOut(popup);
        // The held wilds last only for the round: once it is played out the list must be empty and
        // the next spin must belong to the base game.
        Assert.Empty(wilds.listActiveFreeSpin);
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
        Assert.Equal("base", _slot.Rules.NextSlotSubGameKey);
    }

    [Fact]
    public void A_round_left_open_resumes_on_the_free_board_with_its_sticky_wild_when_the_machine_is_opened_again()
    {
        // The second free spin is prescribed without a wild, so the one at (1, 0) with its
        // multiplier of 2 is the only wild these windows bring.
        _slot.Prescribe(SlotDriver.Cheat(ThreeScatters, OneWild, Plain));
        SlotCheatKey.instance!.input_wild!.Text = SlotDriver.Cheat(Blank(), Multipliers((1, 0, 2)), Blank());
        _slot.PressSpin();
        var popup = _slot.Popups.GetPopup<PopFreeSpin_Quorline>(SubGameStateManager_NewGeneration.PopFreeSpinName)!;
        _slot.PlayUntil(() => popup.Node.ActiveSelf && popup.CurrentType == PopFreeSpin_NewGeneration.TYPE_STATE.CONTENT_STARTMODE, "the free-spin popup");
        popup.btnStart!.OnClick.Invoke();
        _slot.PlayUntil(() => SM_Quorline.Instance!.WildFreeSpinControl!.CheckActiveWildFreeSpin(1, 0), "the first free spin's sticky wild");

        // The program starts again in the middle of the round.
        _road.SignIn();
        OpenFromTheLobby();

        Assert.True(_slot.Spin.freespin_flag);
        // The instance is read again because the restart built a new engine; objects taken before
        // it, the popup among them, belong to the ended run.
        var manager = SM_Quorline.Instance!;
        Assert.True(manager.ReelMachine_Free!.Node.ActiveSelf);
        Assert.False(manager.ReelMachine_Base!.Node.ActiveSelf);
        Assert.Equal(2, manager.WildFreeSpinControl!.GetWildFreeSpin(1, 0)!.Multi);
        // Counted after reopening and with no press in between, so a higher count means the
        // resumed round asked for its spin unprompted.
        int sent = SpinsSent();
        _slot.PlayUntil(() => SpinsSent() > sent, "the next free spin asked for by itself");
        var resumed = _slot.Popups.GetPopup<PopFreeSpin_Quorline>(SubGameStateManager_NewGeneration.PopFreeSpinName)!;
        PlayRoundOut(resumed);
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
    }

    public void Dispose() => _road.Dispose();

    private void OpenFromTheLobby() => _slot.OpenFromTheLobby(Consts_Quorline.MachineId, "Quorline");

    private void Spin(int[][] window) => _slot.SpinWith(SlotDriver.Cheat(window));

    private void PlayRoundOut(PopFreeSpin_Quorline popup) => FreeSpinRoad.PlayRoundOut(_slot, _road, popup);

    private int SpinsSent() => FreeSpinRoad.SpinsSent(_road);

    /// <summary>
    /// Five reels of four zeros. Each call builds new arrays, which lets the caller write into them
    /// without changing another board.
    /// </summary>
    private static int[][] Blank() => [.. Enumerable.Range(0, 5).Select(_ => new int[4])];

    /// <summary>
    /// Columns run from 0 to 4 and rows from 0 to 3; anything else throws. For example (2, 3, 5)
    /// puts 5 on the bottom row of the third reel and leaves the other cells at 0.
    /// </summary>
    private static int[][] Multipliers(params (int Col, int Row, int Value)[] cells)
    {
        var board = Blank();
        foreach (var (col, row, value) in cells)
        {
            board[col][row] = value;
        }
        return board;
    }
}
