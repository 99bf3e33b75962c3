/*
 * Builds respin boards from parsed results and checks what they hold, count and hand back to the
 * reels. A board is filled first, by StartRespinFromResult for the base game or AddSymbolWithRule
 * for the free one, and later replies land on it through ResultRespinSymbol. Order matters, since
 * a landing is judged against the coins already held. The sync tests go the other way: they run
 * the builder's state and read the coins off the reels. The last test checks the label text alone.
 */
using Cardlume.SlotEngine;
using Cardlume.Slots.Ironmere;

namespace Cardlume.Slots.Tests.Ironmere;

/// <summary>The respin board: built from the trigger window with its labels, landing a respin, counting the held values, a coin without a label showing nothing.</summary>
public sealed class IronmereRespinTests : IDisposable
{
    private readonly IronmereRig _rig = IronmereRig.Open();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_base_board_holds_the_trigger_s_coins_lands_a_respin_and_counts_every_held_value()
    {
        // Trigger labels have five entries a column, with a padding entry at each end, while
        // respin labels have three. The "5" at index 1 therefore belongs to the first visible
        // cell.
        const string labels = """[["","5","MINI","",""],["","2","","",""],["","","","",""],["","","","",""],["","","","",""]]""";
        _rig.Parse(IronmereRig.SpinText([[10, 10, 2], [10, 4, 5], [6, 7, 0], [1, 2, 3], [4, 5, 6]], labels, """{"RESPIN_STARTCOUNT":3}""", next: "bonus_cash_respin"));
        var board = _rig.Manager.rollingRespin_Ironmere!;

        _rig.Manager.StartRespinFromResult();

        Assert.True(board.Node.ActiveSelf);
        // Labels run column by column, three to a column, with an empty text for a cell without a
        // coin.
        Assert.Equal(["5", "MINI", "", "2", "", ""], board.Labels.Take(6));
        Assert.Equal(3, _rig.Manager.CountRespin);
        long totalBet = SlotRuleManager.Instance!.TotalBet;

        _rig.Parse(IronmereRig.RespinText("[[10,10,12],[10,12,10],[12,12,12],[12,12,12],[12,12,12]]", """[["5","MINI",""],["2","","MAJOR"],["","",""],["","",""],["","",""]]""", left: 3));
        int landed = board.ResultRespinSymbol(_rig.Results.ResultSpinInfo!);

        // Only the MAJOR in column 1 is new; the three held coins come again in the reply and are
        // not counted as landed.
        Assert.Equal(1, landed);
        // The labels add up to 5 + 30 for MINI + 2 + 100 for MAJOR = 137 total bets.
        Assert.Equal((5 + 30 + 2 + 100) * totalBet, board.HeldValue(totalBet));
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(0, 0)]
    public void While_the_feature_goes_on_the_next_respin_goes_out_after_the_restart_delay_while_respins_are_left(int left, int requests)
    {
        _rig.Parse(IronmereRig.SpinText([[10, 10, 2], [10, 4, 5], [6, 10, 0], [10, 2, 3], [4, 5, 6]], "null", """{"RESPIN_STARTCOUNT":3}""", next: "bonus_cash_respin"));
        _rig.Manager.StartRespinFromResult();
        _rig.Manager.SetCountRespin(left);
        int before = _rig.Server.Sent<Net.ToS_SLOTMACHINE_SPIN>().Count();
        var next = _rig.Manager.SubGameStateManager_Ironmere!.Sequence_NextStartBaseFromRespin();
        // The restart waits half of the configured delay. The test looks 0.1 seconds before that
        // moment, then runs the sequence out; with 0 left it must end without sending anything.
        float delay = new ConfigData_Ironmere().DelayRespinReelRestart * 0.5f;

        next.onStart();
        _rig.Host.StepSeconds(delay - 0.1);
        Assert.Equal(before, _rig.Server.Sent<Net.ToS_SLOTMACHINE_SPIN>().Count());

        Assert.True(_rig.RunToEnd(next, 1));
        Assert.Equal(before + requests, _rig.Server.Sent<Net.ToS_SLOTMACHINE_SPIN>().Count());
    }

    [Theory]
    [InlineData(false, new[] { "7", "8", "5", "MINI", "2" })]
    [InlineData(true, new[] { "4", "2", "7", "8" })]
    public void The_coins_are_counted_those_that_landed_first_on_the_base_board_and_last_on_the_free_board(bool free, string[] order)
    {
        RollingRespin_Ironmere board;
        if (free)
        {
            board = _rig.Manager.rollingRespinFree_Ironmere!;
            // The free board has columns of three, one and three cells; the single middle cell
            // takes the big coin, 110.
            _rig.Parse(IronmereRig.RespinText("[[10,12,12],[12],[12,12,10]]", """[["4","",""],[""],["","","2"]]""", left: 3));
            board.AddSymbolWithRule(_rig.Results.ResultSpinInfo!);
            // The later landing (column 2) comes before the earlier one (column 1) in board order.
            _rig.Parse(IronmereRig.RespinText("[[10,12,12],[12],[12,10,10]]", """[["4","",""],[""],["","8","2"]]""", left: 3));
            board.ResultRespinSymbol(_rig.Results.ResultSpinInfo!);
            _rig.Parse(IronmereRig.RespinText("[[10,12,12],[110],[12,10,10]]", """[["4","",""],["7"],["","8","2"]]""", left: 3));
            board.ResultRespinSymbol(_rig.Results.ResultSpinInfo!);
        }
        else
        {
            board = _rig.Manager.rollingRespin_Ironmere!;
            const string labels = """[["","5","MINI","",""],["","2","","",""],["","","","",""],["","","","",""],["","","","",""]]""";
            _rig.Parse(IronmereRig.SpinText([[10, 10, 2], [10, 4, 5], [6, 7, 0], [1, 2, 3], [4, 5, 6]], labels, """{"RESPIN_STARTCOUNT":3}""", next: "bonus_cash_respin"));
            _rig.Manager.StartRespinFromResult();
            // The 8 in column 3 lands before the 7 in column 1, yet the 7 is counted first: coins
            // are taken in board order within their group, not by time of landing.
            _rig.Parse(IronmereRig.RespinText("[[10,10,12],[10,12,12],[12,12,12],[12,12,10],[12,12,12]]", """[["5","MINI",""],["2","",""],["","",""],["","","8"],["","",""]]""", left: 3));
            board.ResultRespinSymbol(_rig.Results.ResultSpinInfo!);
            _rig.Parse(IronmereRig.RespinText("[[10,10,12],[10,12,10],[12,12,12],[12,12,10],[12,12,12]]", """[["5","MINI",""],["2","","7"],["","",""],["","","8"],["","",""]]""", left: 3));
            board.ResultRespinSymbol(_rig.Results.ResultSpinInfo!);
        }

        var counted = new List<string>();
        // PlayFinished is asked for one index after another until it returns null, which marks the
        // end of the coins to count.
        for (int i = 0; board.PlayFinished(i) is { } flying; i++)
        {
            counted.Add(flying.Multi);
        }

        Assert.Equal(["7", "8"], board.GetRollingWinSymbols());
        // On the free board the 7 sits in the big middle cell and is counted as 63, nine times its
        // label, although the list of landed coins above still gives it as "7".
        Assert.Equal(order.Select(label => free && label == "7" ? "63" : label), counted);
    }

    [Theory]
    [InlineData(false, "[[10,10,12],[10,12,12],[12,10,12],[12,12,12],[12,12,12]]", """[["5","MINI",""],["2","",""],["","7",""],["","",""],["","",""]]""", 2)]
    [InlineData(true, "[[12,12,12],[110],[12,10,12]]", """[["","",""],["3"],["","7",""]]""", 2)]
    public void When_a_board_ends_the_reels_it_goes_back_to_show_its_coins_with_their_labels(bool free, string display, string labels, int reelIndex)
    {
        var machine = free ? _rig.Manager.ReelMachine_IronmereFree! : _rig.Manager.ReelMachine_IronmereBase!;
        if (free)
        {
            // The flag of the board in question is set before the reply is parsed, so that the
            // reply is read as that board's respin.
            _rig.SpinState.SetRespinFlagFree(true);
        }
        else
        {
            _rig.SpinState.SetRespinFlag(true);
        }
        var reel = (Reel_Ironmere)machine.reelControllList[reelIndex].reel!;
        reel.ChangeSymbolByBase([0, 1, 2, 3, 4]);
        int[] before = [.. reel.list_symbol.Select(symbol => symbol.symbol_id)];
        _rig.Parse(IronmereRig.RespinText(display, labels, left: 0, next: "base"));

        var builder = _rig.Manager.SubGameStateManager_Ironmere!;
        Assert.True(_rig.RunToEnd(free ? builder.State_FreeSpinSymbolSync() : builder.State_BaseSpinSymbolSync()));

        // The reel's list has one symbol of padding in front, so index 2 is row 1 of the display,
        // where both cases have their coin labelled 7.
        var coin = Assert.IsType<Symbol_Ironmere_Cash>(reel.list_symbol[2]);
        Assert.Equal("7", coin.Multi);
        // The neighbours must keep their ids: the sync replaces the coin's cell and leaves the
        // rest of the reel as it was.
        Assert.Equal(before.Where((_, i) => i != 2), reel.list_symbol.Select(symbol => symbol.symbol_id).Where((_, i) => i != 2));
    }

    [Fact]
    public void A_free_reel_already_showing_a_coin_keeps_it_and_takes_the_board_s_label()
    {
        _rig.SpinState.SetRespinFlagFree(true);
        var reel = (Reel_Ironmere)_rig.Manager.ReelMachine_IronmereFree!.reelControllList[2].reel!;
        reel.ChangeSymbolByBase([0, 1, Consts_Ironmere.SYMBOL_CASH, 3, 4]);
        var coin = Assert.IsType<Symbol_Ironmere_Cash>(reel.list_symbol[2]);
        _rig.Parse(IronmereRig.RespinText("[[12,12,12],[110],[12,10,12]]", """[["","",""],["3"],["","7",""]]""", left: 0, next: "free_basic"));

        Assert.True(_rig.RunToEnd(_rig.Manager.SubGameStateManager_Ironmere!.State_FreeSpinSymbolSync()));

        // The same object has to stay in place, so the sync only relabels a cell that is already a
        // coin.
        Assert.Same(coin, reel.list_symbol[2]);
        Assert.Equal("7", coin.Multi);
    }

    [Fact]
    public void A_coin_whose_label_is_missing_shows_no_value()
    {
        // A number is multiplied by the bet and written with commas, 5 × 2000 = 10,000; a jackpot
        // name passes through; an empty or unreadable label such as "x5" gives an empty text
        // instead of an error.
        Assert.Equal(string.Empty, Symbol_Ironmere_Cash.CashText(string.Empty, 2000));
        Assert.Equal(string.Empty, Symbol_Ironmere_Cash.CashText("x5", 2000));
        Assert.Equal("MAJOR", Symbol_Ironmere_Cash.CashText("MAJOR", 2000));
        Assert.Equal(SlotStringUtil.GetComma(10_000), Symbol_Ironmere_Cash.CashText("5", 2000));
    }
}
