/*
 * Checks the expansion at the level of a single coin, without the end-of-board sequence. BigCoin
 * fills a free board and hands out its centre coin, while the normal coins come from the symbol
 * pool. OnCallBackExpandDirecting opens the nine small coins, ProcessExpandDummyAndWinDir sends
 * their values off and reports the new running sum through a callback, and StopExpandDummy
 * restores the face. The last test covers the copied value that PlayFinished hands over.
 */
using Cardlume.Engine;
using Cardlume.SlotEngine;
using Cardlume.Slots.Ironmere;

namespace Cardlume.Slots.Tests.Ironmere;

/// <summary>The big coin's expansion directing: its face gives way to nine coins of its label, each worth the label once; the normal coin has none.</summary>
public sealed class IronmereExpandDirectingTests : IDisposable
{
    private readonly IronmereRig _rig = IronmereRig.Open();

    public void Dispose() => _rig.Dispose();

    private Symbol_Ironmere_Cash BigCoin(string label)
    {
        var board = _rig.Manager.rollingRespinFree_Ironmere!;
        // The free flag is set before the reply is parsed, and the board is filled from the parsed
        // result. The centre reel has a single cell, so its first cash symbol is the big coin.
        _rig.SpinState.SetRespinFlagFree(true);
        _rig.Parse(IronmereRig.RespinText("[[10,12,12],[110],[12,12,10]]", $$"""[["4","",""],["{{label}}"],["","","2"]]""", left: 0, next: "free_basic"));
        board.AddSymbolWithRule(_rig.Results.ResultSpinInfo!);
        board.Node.SetActive(true);
        return board.listRollingReels[1].GetCashSymbols()[0];
    }

    [Theory]
    [InlineData("3")]
    [InlineData("MAJOR")]
    public void The_big_coin_s_directing_shows_nine_coins_of_its_label_in_place_of_its_face_until_it_is_put_away(string label)
    {
        var coin = BigCoin(label);
        long totalBet = SlotRuleManager.Instance!.TotalBet;

        coin.OnCallBackExpandDirecting();
        _rig.Host.StepSeconds(0.1);

        Assert.True(coin.IsExpanded);
        Assert.Equal(9, coin.listExpandSymbols.Count);
        Assert.All(coin.listExpandSymbols, dummy =>
        {
            // Each small coin carries the plain label, not a ninth or nine times of it; the nine
            // together make up the big coin's amount.
            Assert.Equal(label, dummy.Multi);
            Assert.Equal(Symbol_Ironmere_Cash.CashText(label, totalBet), dummy.txtCash!.Content);
        });
        // The face is hidden by disabling its text and image components, so the coin's node can
        // stay active and carry the nine.
        Assert.False(coin.txtCash!.Enabled);
        Assert.False(coin.Node.GetComponent<Image>()!.Enabled);

        coin.StopExpandDummy();

        Assert.False(coin.IsExpanded);
        Assert.True(coin.txtCash.Enabled);
    }

    [Fact]
    public void A_normal_coin_has_no_expansion_and_reports_its_count_at_once()
    {
        var coin = (Symbol_Ironmere_Cash)SymbolPoolManager.Instance!.GetSymbol(Consts_Ironmere.SYMBOL_CASH)!;
        coin.SetCashText("5");
        // Starts as null so that a callback that never ran can be told from one that reported 0.
        long? reported = null;

        coin.OnCallBackExpandDirecting();
        // No target layer is needed, as nothing flies: the running sum of 7 comes back unchanged,
        // before any time is stepped.
        coin.ProcessExpandDummyAndWinDir(null, default, 7, money => reported = money);

        Assert.False(coin.IsExpanded);
        Assert.Equal(7, reported);
    }

    [Fact]
    public void An_expanded_coin_s_count_flies_its_nine_values_without_waiting_for_a_second_expansion()
    {
        var coin = BigCoin("2");
        long totalBet = SlotRuleManager.Instance!.TotalBet;
        var config = new ConfigData_Ironmere();
        coin.OnCallBackExpandDirecting();
        _rig.Host.StepSeconds(0.1);
        long? reported = null;

        coin.ProcessExpandDummyAndWinDir(null, default, 100, money => reported = money);
        // Only one cash interval is stepped. A coin that expanded again first would not have
        // reported by then.
        _rig.Host.StepSeconds(config.timeIntervalCash + 0.1);

        // The count goes on from the sum passed in: 100 plus 9 × 2 = 18 total bets.
        Assert.Equal(100 + 9 * 2 * totalBet, reported);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_finished_coin_hands_a_copy_of_its_value_to_the_caller_and_leaves_none_behind_when_no_one_takes_it(bool taken)
    {
        var coin = (Symbol_Ironmere_Cash)SymbolPoolManager.Instance!.GetSymbol(Consts_Ironmere.SYMBOL_CASH)!;
        coin.SetCashText("5");
        long totalBet = SlotRuleManager.Instance!.TotalBet;
        DIrTextCash_Ironmere? copy = null;

        // With a callback the caller takes over the copy; with null nobody would own it, so it
        // must not stay under the coin.
        coin.PlayFinished(coin.txtCash!, coin.Multi, taken ? clone => copy = clone : null);
        // The children are counted only after one host step, which gives a discarded copy time to
        // leave the tree.
        _rig.Host.Step(1);

        if (taken)
        {
            Assert.NotNull(copy);
            // The copy sits beside the text it was made from, so it starts in the same coordinate
            // space.
            Assert.Same(coin.txtCash!.Node.Parent, copy.Node.Parent);
            Assert.Equal(5 * totalBet, copy.GetWinMoney());
        }
        Assert.Equal(taken ? 1 : 0, coin.Node.GetComponentsInChildren<DIrTextCash_Ironmere>(true).Length);
    }
}
