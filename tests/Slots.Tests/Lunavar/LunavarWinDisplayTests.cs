/*
 * Checks how a win is presented once a result is parsed: the first display, the base big-win
 * popup, the cycle through the win records and the free spin's count. Each test parses a window
 * with its wins, overrides the win tier or next sub-game where the case needs it, then starts one
 * state from the sequence manager. It steps the host and compares the state's done flag with what
 * the board, bottom bar and popups show. Done does not mean the display has stopped, since a
 * repeating display or a popup's hiding can outlast its state.
 */
using Cardlume.SlotEngine;
using Cardlume.Slots.Lunavar;

namespace Cardlume.Slots.Tests.Lunavar;

/// <summary>
/// Lunavar's win presentation: the first display (counter on the server's multiple, every win cell over the frame,
/// a big win repeating), the base big-win popup, the cycle of one symbol at a time (highest id first, then the
/// pause, then again), and a free spin's win count.
/// </summary>
public sealed class LunavarWinDisplayTests : IDisposable
{
    // Ones along the top of reels 1 to 3, fives along their middle.
    private static readonly int[][] Window = [[1, 5, 3], [1, 5, 4], [1, 5, 6], [7, 8, 9], [2, 3, 4]];
    /// <summary>
    /// After the leading 1, each digit is a row: "1000" is the top row and "1111" the middle row on
    /// reels 0 to 2.
    /// </summary>
    private static readonly string Wins = "[" + LunavarRig.Way(1, 3, "1000") + "," + LunavarRig.Way(5, 3, "1111") + "]";

    private readonly LunavarRig _rig = LunavarRig.Open();

    private ReelMachine_Lunavar Base => _rig.Manager.ReelMachine_Base!;

    /// <summary>
    /// Row 0 is the top visible row, as in Window.
    /// </summary>
    private Symbol.TypeDepth Depth(int reel, int row) => Base.GetSymbolTrim(reel, row)!.typeDepth;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_display_shows_the_servers_multiple_and_every_win_cell_and_a_big_win_repeats_it_at_once(bool big)
    {
        _rig.Parse(Window, Wins, win: 700, option: "{\"CURRENT_BET_X\":7}");
        // The tier is set after the parse, so it holds whatever the parse makes of the amount.
        _rig.Results.winState = big ? WinState.BIG_WIN : WinState.NORMAL;

        var state = _rig.Sequences.DrawPayLineState_Lunavar();
        state.onStart();
        _rig.Host.Step();

        Assert.Equal("7x", Base.TextAccrueMultiples!.Content);
        Assert.All(new[] { (0, 0), (2, 0), (0, 1), (2, 1) }, cell => Assert.Equal(Symbol.TypeDepth.OVER_FRAME, Depth(cell.Item1, cell.Item2)));
        // Reel 3 has no part in either way, so its symbol must stay out of the lifted layer.
        Assert.NotEqual(Symbol.TypeDepth.OVER_FRAME, Depth(3, 0));
        // A big win leaves the display repeating; otherwise the state lasts one pass of at least 1.333 s.
        Assert.Equal(big, state.done);
        // The routine is what keeps a big win's display going after the state has ended; a normal
        // win leaves none.
        Assert.Equal(big, _rig.Sequences.symbolWinAniRoutine is not null);
        _rig.Host.StepSeconds(SubGameStateManager_Lunavar.LeastWinAniSeconds + 0.1);
        Assert.True(state.done);
    }

    /// <summary>
    /// The popup needs both a big win and a next sub-game that is the base one; each of the other
    /// rows fails one condition.
    /// </summary>
    [Theory]
    [InlineData(WinState.BIG_WIN, false, true)]
    [InlineData(WinState.BIG_WIN, true, false)]
    [InlineData(WinState.NORMAL, false, false)]
    public void The_base_big_win_popup_plays_only_for_a_big_win_that_starts_no_free_spins(WinState tier, bool startsFreeSpins, bool popup)
    {
        _rig.Parse(Window, Wins, win: 700);
        _rig.Results.winState = tier;
        _rig.Rules.nextSlotSubGameKey = startsFreeSpins ? SlotRuleManager.GAME_TYPE_FREE_BASIC : SlotRuleManager.GAME_TYPE_BASE;
        var bigWin = SlotPopupManager.Instance!.GetPopup<PopBigWin>(SubGameStateManager_Base.PopBigWinName)!;

        var state = _rig.Sequences.BaseBigWinCheckState_Lunavar();
        state.onStart();
        _rig.Host.Step();

        Assert.Equal(popup, bigWin.Node.ActiveSelf);
        Assert.Equal(!popup, state.done);
        // The limit of 30 * 60 steps keeps a popup that never ends from hanging the run. Where no
        // popup plays, the state is already done and this passes at once.
        Assert.True(_rig.Host.StepUntil(() => state.done, 30 * 60), "the popup's effect ends the state");
        // The popup outlives its state by the hide delay, so it is checked only after that has
        // passed.
        _rig.Host.StepSeconds(SubGameStateManager_Base.BigWinHideDelay + 0.1);
        Assert.False(bigWin.Node.ActiveSelf);
    }

    [Fact]
    public void The_cycle_shows_the_higher_symbol_first_then_the_lower_then_pauses_and_starts_over()
    {
        _rig.Parse(Window, Wins, win: 200);
        // The records in the other order: the cycle orders them itself.
        _rig.Results.listWinWindowInfoData.Reverse();
        var five = _rig.Results.listWinWindowInfoData.Single(record => record.symbolId == 5);
        var one = _rig.Results.listWinWindowInfoData.Single(record => record.symbolId == 1);
        // The expected bar texts are built with the display's own method, so the test can
        // recognise a record's turn without fixing its wording.
        string fiveLine = SubGameStateManager_Lunavar.UpdateBottomUIEachSymbol(_rig.Results, five, 1);
        string oneLine = SubGameStateManager_Lunavar.UpdateBottomUIEachSymbol(_rig.Results, one, 1);
        var bar = SlotBottomUI.Instance!;

        var state = _rig.Sequences.DrawPayLineSequenceState_Lunavar();
        state.onStart();
        // The state ends at once while the cycle runs on by itself, so later sequence steps are
        // not held up by it.
        Assert.True(state.done);

        var seen = new List<(string Line, double At, bool FivesLifted, bool OnesLifted)>();
        // The bar is sampled every 0.05 s for 12 s, and an entry is added only when a non-empty
        // line differs from the last one. An emptied or unchanged line during the pause therefore
        // adds no turn.
        for (double t = 0; t < 12; t += 0.05)
        {
            _rig.Host.StepSeconds(0.05);
            string line = bar.txtSubInfo!.Content;
            if (line.Length > 0 && (seen.Count == 0 || seen[^1].Line != line))
            {
                // Reel 0 has a five in row 1 and a one in row 0, so these two cells tell whose
                // record is lifted.
                seen.Add((line, t, Depth(0, 1) == Symbol.TypeDepth.OVER_FRAME, Depth(0, 0) == Symbol.TypeDepth.OVER_FRAME));
            }
        }

        Assert.True(seen.Count >= 3, "three turns of the cycle");
        Assert.Equal([fiveLine, oneLine, fiveLine], seen.Take(3).Select(turn => turn.Line));
        // Only the shown record's cells are lifted over the frame.
        Assert.Equal((true, false), (seen[0].FivesLifted, seen[0].OnesLifted));
        Assert.Equal((false, true), (seen[1].FivesLifted, seen[1].OnesLifted));
        // After the last record the cycle pauses before the first comes again.
        float pause = SlotClientDataManager.Get().winIndividualDelayTime;
        // From the second turn to the third lie the lower symbol's display and the pause. The 0.1
        // s allowance covers the sampling step at both ends.
        Assert.True(seen[2].At - seen[1].At >= SubGameStateManager_Lunavar.LeastWinAniSeconds + pause - 0.1, "the pause after the last record");
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void A_free_spins_win_counts_on_the_bar_or_in_its_popup_and_without_a_win_the_bar_shows_the_total(bool won, bool big)
    {
        _rig.Spin.FreeSpinFlag = true;
        // An earlier total of 1500, so that this spin's 200 must be added to it and not replace
        // it.
        _rig.Spin.FreeSpinTotalWinMoney = 1500;
        _rig.Parse(Window, won ? Wins : "[]", win: won ? 200 : 0, freeSpins: true);
        _rig.Results.winState = big ? WinState.MASSIVE_WIN : WinState.NORMAL;
        var popup = SlotPopupManager.Instance!.GetPopup<PopFreeSpinWin>(SubGameStateManager_Base.PopFreeSpinBigWinName);

        var state = _rig.Sequences.WinFreeBottomUITextState_Lunavar();
        state.onStart();
        _rig.Host.Step();

        if (!won)
        {
            // With nothing to count, the state is done after one step and the bar shows the
            // round's total so far.
            Assert.True(state.done);
            Assert.Equal(("1,500", SlotTextData.total_win), (SlotBottomUI.Instance!.txtMainInfo!.Content, SlotBottomUI.Instance.txtSubInfo!.Content));
            return;
        }
        Assert.False(state.done);
        // A missing popup fails the pattern and reads as not shown, as the normal win expects.
        Assert.Equal(big, popup is { Node.ActiveSelf: true });
        Assert.True(_rig.Host.StepUntil(() => state.done, 30 * 60), "the count ends the state");
        // 1500 + 200: by the end of the count the win is in the round's total, whether it was
        // counted on the bar or in the popup.
        Assert.Equal(1700, _rig.Spin.freespin_total_winmoney);
    }

    public void Dispose() => _rig.Dispose();
}
