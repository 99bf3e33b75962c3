/*
 * Checks the end of a free board with its big centre coin. ShowFreeBoard loads a last respin into
 * the free board; the tests then run the builder's return-to-free sequence, its expansion state or
 * the coin's own methods. The sequence counts the nine expanded values as one sum, then adds the
 * remaining coins, and WinDirMoney keeps the total. The other tests cover the cases with no
 * expansion: no big coin, a board built anew and a cleared board.
 */
using Cardlume.Engine;
using Cardlume.SlotEngine;
using Cardlume.Slots.Ironmere;

namespace Cardlume.Slots.Tests.Ironmere;

/// <summary>The end of a free-spin board: the big centre coin expands into nine coins of its label whose values fly to the bar together, then the other coins one by one.</summary>
public sealed class IronmereExpandTests : IDisposable
{
    private readonly IronmereRig _rig = IronmereRig.Open();

    public void Dispose() => _rig.Dispose();

    private RollingRespinFree_Ironmere Board => _rig.Manager.rollingRespinFree_Ironmere!;

    private RollingRespinFree_Ironmere ShowFreeBoard(string display, string labels)
    {
        // The flag is set before parsing, and the board is built from the shared result, which
        // stays available for a later rebuild with the same data.
        _rig.SpinState.SetRespinFlagFree(true);
        _rig.Parse(IronmereRig.RespinText(display, labels, left: 0, next: "free_basic"));
        Board.AddSymbolWithRule(_rig.Results.ResultSpinInfo!);
        Board.Node.SetActive(true);
        return Board;
    }

    [Fact]
    public void The_big_centre_expands_into_nine_coins_whose_values_fly_together_before_the_other_coins_are_counted()
    {
        var board = ShowFreeBoard("[[10,12,12],[110],[12,12,10]]", """[["4","",""],["3"],["","","2"]]""");
        long totalBet = SlotRuleManager.Instance!.TotalBet;
        var builder = (SubGameStateManager_Ironmere)SubGameStateManager_Base.Instance!;
        var bar = SlotBottomUI.Instance!;
        var end = builder.Sequence_NextStartFreeFromRespin();
        var seen = new List<string>();
        int mostInFlight = 0;
        bool expanded = false;

        end.onStart();
        // At most 600 steps of 0.05 s, so the sequence has 30 s to end.
        for (int i = 0; i < 600 && !end.isDone(); i++)
        {
            _rig.Host.StepSeconds(0.05);
            // The peak over all steps is kept, since the nine values are in flight together only
            // for part of the sequence.
            mostInFlight = Math.Max(mostInFlight, bar.Node.GetComponentsInChildren<DIrTextCash_Ironmere>(true).Length);
            if (board.BigCash!.ExpandDummyGO!.ActiveSelf)
            {
                // Records that the expansion was seen at all; otherwise the checks inside this
                // branch could be skipped unnoticed.
                expanded = true;
                Assert.Equal(9, board.BigCash!.listExpandSymbols.Count);
                Assert.All(board.BigCash!.listExpandSymbols, coin => Assert.Equal(SlotStringUtil.GetComma(3 * totalBet), coin.txtCash!.Content));
            }
            // Only texts made wholly of digits and commas count as sums, and repeats over several
            // steps are dropped.
            if (bar.txtMainInfo!.Content is { Length: > 0 } shown && shown.All(static c => char.IsDigit(c) || c == ',') && (seen.Count == 0 || seen[^1] != shown))
            {
                seen.Add(shown);
            }
        }

        Assert.True(end.isDone());
        Assert.True(expanded);
        Assert.Equal(9, mostInFlight);
        // The nine values land as one amount, 9 × 3 = 27, without steps of 3 in between. The coins
        // worth 4 and 2 then bring it to 31 and 33.
        Assert.Equal([SlotStringUtil.GetComma(27 * totalBet), SlotStringUtil.GetComma(31 * totalBet), SlotStringUtil.GetComma(33 * totalBet)], seen.Take(3));
        Assert.Equal(33 * totalBet, builder.WinDirMoney);
    }

    [Fact]
    public void A_free_board_without_a_big_coin_counts_its_coins_without_an_expansion()
    {
        var board = ShowFreeBoard("[[10,12,12],[112],[12,12,10]]", """[["4","",""],[""],["","","2"]]""");
        long? reported = null;

        board.BigCash!.ProcessExpandDummyAndWinDir(null, default, 7, money => reported = money);

        // The callback runs within the call and returns the sum it was given, so the sequence can
        // go on without a wait.
        Assert.Equal(7, reported);
        Assert.False(board.BigCash!.ExpandDummyGO!.ActiveSelf);
        var builder = (SubGameStateManager_Ironmere)SubGameStateManager_Base.Instance!;
        Assert.True(_rig.RunToEnd(builder.Sequence_NextStartFreeFromRespin()));
        // Only the two outer coins count: 4 + 2 = 6 total bets.
        Assert.Equal(6 * SlotRuleManager.Instance!.TotalBet, builder.WinDirMoney);
    }

    [Fact]
    public void A_board_built_anew_puts_the_expansion_away()
    {
        var board = ShowFreeBoard("[[10,12,12],[110],[12,12,10]]", """[["4","",""],["3"],["","","2"]]""");
        board.BigCash!.ActiveExpandDummy();
        Assert.True(board.BigCash!.ExpandDummyGO!.ActiveSelf);

        // The same result is loaded again, so the label stays 3 and only the leftover expansion
        // has to go.
        board.AddSymbolWithRule(_rig.Results.ResultSpinInfo!);

        Assert.False(board.BigCash!.ExpandDummyGO!.ActiveSelf);
        Assert.Equal("3", board.GetBigCashMulti());
    }

    [Fact]
    public void The_expansion_event_expands_the_board_s_big_coin_until_the_board_is_cleared()
    {
        var board = ShowFreeBoard("[[10,12,12],[110],[12,12,10]]", """[["4","",""],["3"],["","","2"]]""");
        var builder = (SubGameStateManager_Ironmere)SubGameStateManager_Base.Instance!;
        var coin = board.BigCash!;

        Assert.True(_rig.RunToEnd(builder.State_ExpandDummy()));
        _rig.Host.StepSeconds(0.1);
        Assert.True(coin.IsExpanded);

        coin.StopExpandDummy();
        board.ClearListRespinSymbol();
        // The coin is given a big id and label again by hand. If it still does not expand, the
        // cause is the board's emptied list and not a coin that has lost its value.
        coin.symbol_id = Consts_Ironmere.SYMBOL_CASH_BIG;
        coin.SetCashText("3");
        Assert.True(_rig.RunToEnd(builder.State_ExpandDummy()));
        _rig.Host.StepSeconds(0.1);

        Assert.False(coin.IsExpanded);
    }
}
