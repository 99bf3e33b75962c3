/*
 * Parses hand-made spin and respin replies and checks what the results, spin state and manager
 * make of them. The respin flag has to be set before a respin reply is parsed, and StartFakeReSpin
 * supplies the placeholder which that parse must end, on success and on failure alike. Error cases
 * step the host before looking for the error.
 */
using Cardlume.SlotEngine;
using Cardlume.Slots.Ironmere;

namespace Cardlume.Slots.Tests.Ironmere;

/// <summary>
/// Ironmere's reading of results: the cash win of a base window, the labels the landed coins take, a respin result
/// (its win is the saved trigger win plus its own) and the error road of a result the machine cannot present.
/// </summary>
public sealed class IronmereResultTests : IDisposable
{
    private readonly IronmereRig _rig = IronmereRig.Open();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void Six_cash_coins_in_a_base_window_are_a_cash_win(int coins, bool cash)
    {
        var window = new[] { new[] { 0, 1, 2 }, new[] { 3, 4, 5 }, new[] { 6, 7, 0 }, new[] { 1, 2, 3 }, new[] { 4, 5, 6 } };
        for (int i = 0; i < coins; i++)
        {
            // Fills coins column by column: i = 4 goes to column 1, row 1. The sixth, at column 1,
            // row 2, is a 110, so the big coin must count towards the six as well.
            window[i / 3][i % 3] = i == 5 ? 110 : 10;
        }

        _rig.Parse(IronmereRig.SpinText(window));

        Assert.Equal(cash, _rig.Results.IsWinCash());
        Assert.False(_rig.ErrorShown);
    }

    [Fact]
    public void A_spin_that_starts_the_respin_sets_the_base_board_s_flag_and_its_labels_reach_the_view()
    {
        const string labels = """[["","5","","",""],["","MINI","","",""],["","","","",""],["","","","",""],["","","","",""]]""";
        _rig.Parse(IronmereRig.SpinText([[10, 1, 2], [10, 4, 5], [6, 7, 0], [1, 2, 3], [4, 5, 6]], labels, """{"RESPIN_STARTCOUNT":3}""", next: "bonus_cash_respin"));

        Assert.True(_rig.SpinState.ReSpinFlag);
        Assert.False(_rig.SpinState.ReSpinFlagFree);
        Assert.Equal(3, _rig.Results.ResultSpinInfo!.Respin_Startcount);
        // The row counts the padding entry at the start of the label column, so row 1 is the first
        // visible cell, where the window has its second coin.
        Assert.Equal("MINI", _rig.Results.ResultSpinInfo.GetWindowLabel(1, 1));
    }

    [Fact]
    public void A_start_count_that_is_not_a_whole_number_goes_the_error_road()
    {
        _rig.Parse(IronmereRig.SpinText([[10, 1, 2], [10, 4, 5], [6, 7, 0], [1, 2, 3], [4, 5, 6]], "null", """{"RESPIN_STARTCOUNT":"three"}""", next: "bonus_cash_respin"));
        _rig.Host.Step(2);

        Assert.True(_rig.ErrorShown);
    }

    [Fact]
    public void A_respin_result_adds_the_saved_trigger_win_and_ends_the_placeholder_respin()
    {
        _rig.SpinState.SetRespinFlag(true);
        _rig.Manager.SetSavedWinningCoin(500);
        _rig.Manager.StartFakeReSpin();
        // Kept in a local because the manager drops its reference when the placeholder ends.
        var placeholder = _rig.Manager.SequencCurrentReSpin!;

        _rig.Parse(IronmereRig.RespinText("[[10,12,12]]", """[["5","",""]]""", left: 2));

        // The reply brings no win of its own here, so the 500 is the saved trigger win alone.
        Assert.Equal(500, _rig.Results.CreditChange);
        Assert.True(placeholder.isDone());
        Assert.Equal(2, _rig.Results.ResultSpinInfo!.Left);
        Assert.False(_rig.ErrorShown);
    }

    [Fact]
    public void A_respin_result_leading_to_a_sub_game_the_machine_does_not_play_goes_the_error_road_and_ends_the_placeholder()
    {
        _rig.SpinState.SetRespinFlag(true);
        _rig.Manager.StartFakeReSpin();
        var placeholder = _rig.Manager.SequencCurrentReSpin!;

        _rig.Parse(IronmereRig.RespinText("[[10,12,12]]", """[["5","",""]]""", left: 2, next: "bonus_pick"));
        _rig.Host.Step(2);

        Assert.True(_rig.ErrorShown);
        Assert.True(placeholder.isDone());
        Assert.Null(_rig.Manager.SequencCurrentReSpin);
        // The board must also stop rolling on the error road, or it would spin on behind the
        // error.
        Assert.False(_rig.Manager.rollingRespin_Ironmere!.IsRolling);
    }

    [Fact]
    public void A_free_line_runs_through_the_big_centre_cell()
    {
        _rig.Spin.freespin_flag = true;
        string wins = """[{"Symbol":4,"Num":5,"Earning":100,"Multi":1,"LineIndex":0,"LineKey":null,"WindowIndex":0}]""";
        _rig.Parse(IronmereRig.SpinText([[1, 4, 2], [4, 4, 4], [4, 4, 4], [4, 4, 4], [3, 4, 5]], subGame: "free_basic", next: "free_basic", win: 100, wins: wins));

        var line = Assert.Single(_rig.Results.listWinWindowInfoData);
        // The three middle columns form one big cell, so the five-column line maps to three reels:
        // columns 1 to 3 become (1, 0), named three times, and column 4 becomes reel 2.
        Assert.Equal([(0, 1), (1, 0), (1, 0), (1, 0), (2, 1)], line.listCell.Select(cell => (cell.col, cell.row)));
    }
}
