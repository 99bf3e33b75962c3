/*
 * Checks that coin values are stored as multiples and turned into money with the current total
 * bet. One test lands a spin through the server exchange, one holds a board cell and one reopens a
 * machine with a previous window; the first two then switch the bet and look for the redrawn
 * amounts. Texts reads what the first reel displays through the current machine singleton, so it
 * also serves the reopened machine. The last test builds a lone coin and compares normal and big
 * coins.
 */
using Cardlume.Client.Tests.SlotEngine;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Slots.Ironmere;

namespace Cardlume.Slots.Tests.Ironmere;

/// <summary>The coins' values follow the stake: a landed coin and a held board cell are redrawn when the total bet changes.</summary>
public sealed class IronmereCashTextTests : IDisposable
{
    private readonly IronmereRig _rig = IronmereRig.Open();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_landed_coin_shows_its_multiple_at_the_new_total_bet_and_a_jackpot_word_stays()
    {
        const string labels = """[["","5","MINI","",""],["","","","",""],["","","","",""],["","","","",""],["","","","",""]]""";
        var manager = SlotManager_Base.Instance!;
        // The request must be out before the server can answer it, hence the short step first; the
        // long step after the answer gives the reels time to land.
        manager.SlotSpinData(false);
        _rig.Host.StepSeconds(0.5);
        _rig.Server.Answer<ToS_SLOTMACHINE_SPIN>(SlotReplies.Spin(IronmereRig.SpinText([[10, 10, 2], [0, 4, 5], [6, 7, 0], [1, 2, 3], [4, 5, 6]], labels)));
        _rig.Host.StepSeconds(6);
        var rules = SlotRuleManager.Instance!;
        // Confirms the amount at the old bet, so the later check proves a redraw and not just a
        // first drawing.
        Assert.Equal(SlotStringUtil.GetComma(5 * rules.TotalBet), Texts().First());

        ChangeTotalBet(rules);

        // TotalBet is read again after the switch, so 5 is multiplied by the new bet. MINI is a
        // picture without an amount and stays as it is.
        Assert.Equal([SlotStringUtil.GetComma(5 * rules.TotalBet), "MINI"], Texts());
    }

    [Fact]
    public void A_held_board_cell_shows_its_multiple_at_the_new_total_bet()
    {
        const string labels = """[["","2","","",""],["","","","",""],["","","","",""],["","","","",""],["","","","",""]]""";
        _rig.Parse(IronmereRig.SpinText([[10, 1, 2], [0, 4, 5], [6, 7, 0], [1, 2, 3], [4, 5, 6]], labels, """{"RESPIN_STARTCOUNT":3}""", next: "bonus_cash_respin"));
        var board = _rig.Manager.rollingRespin_Ironmere!;
        _rig.Manager.StartRespinFromResult();
        var rules = SlotRuleManager.Instance!;

        ChangeTotalBet(rules);

        // Both the computed value and the drawn cell text must follow the bet; either could be
        // stale while the other is right.
        Assert.Equal(2 * rules.TotalBet, board.HeldValue(rules.TotalBet));
        Assert.Contains(SlotStringUtil.GetComma(2 * rules.TotalBet), board.CellTexts);
    }

    [Fact]
    public void A_reopened_machine_shows_the_values_of_the_coins_its_last_window_left()
    {
        // The managers are reached through static instances, so the first rig is closed before
        // another opens. The test class disposes it once more at the end, which Dispose has to
        // tolerate.
        _rig.Dispose();
        // This window has five entries per reel, unlike the three-row spin windows, and its labels
        // line up index by index: 4 and MAJOR belong to the coins at indexes 1 and 3.
        const string previous = """
            "prevWindow":{"spin":{"lineBet":100,"window":[[0,10,1,10,2],[0,1,2,3,4],[0,1,2,3,4],[0,1,2,3,4],[0,1,2,3,4]],"winPayLine":[],"scatterBonus":[],"option":{},
              "windowLabel":[["","4","","MAJOR",""],["","","","",""],["","","","",""],["","","","",""],["","","","",""]]}},"prevResult":null}
            """;
        // If the rules text did not contain the exact fragment, Replace would change nothing and
        // the expected coins would be missing.
        using var reopened = IronmereRig.Open(IronmereRig.Rules.Replace("\"prevWindow\":null,\"prevResult\":null}", previous, StringComparison.Ordinal));

        Assert.Equal([SlotStringUtil.GetComma(4 * SlotRuleManager.Instance!.TotalBet), "MAJOR"], Texts());
    }

    private static void ChangeTotalBet(SlotRuleManager rules)
    {
        long before = rules.TotalBet;
        // Toggles between the first two bets. The check below guards against two equal bets, with
        // which the tests could pass without any redraw.
        rules.CurTotalBetIndex = rules.CurTotalBetIndex == 0 ? 1 : 0;
        Assert.NotEqual(before, rules.TotalBet);
    }

    // What the coins on the first reel's visible rows show, top first: the value text, or the jackpot picture's name in upper case.
    private static List<string> Texts()
    {
        var reel = (Reel_Ironmere)SM_Iron.Instance!.ReelMachine_IronmereBase!.reelControllList[0].reel;
        // Coins without a label are dropped, and sorting by height makes the order independent of
        // the list. An active jackpot picture takes precedence over the text.
        return reel.list_symbol.OfType<Symbol_Ironmere_Cash>().Where(symbol => symbol.IsCash && symbol.Node.ActiveSelf && symbol.Multi.Length > 0)
            .OrderByDescending(symbol => symbol.Node.LocalPosition.Y)
            .Select(symbol => symbol.listCashImages.FirstOrDefault(picture => picture is { ActiveSelf: true })?.Name.ToUpperInvariant() ?? symbol.txtCash!.Content)
            .ToList();
    }

    /// <summary>
    /// A normal coin labelled 5 shows 5 bets and offers no big value. A big one shows 9 × 5 = 45
    /// but offers 5, the worth of a single cell. For MAJOR, -1 means that a picture replaces the
    /// amount.
    /// </summary>
    [Theory]
    [InlineData(10, "5", 5L, 0L, "")]
    [InlineData(110, "5", 45L, 5L, "5")]
    [InlineData(110, "MAJOR", -1L, 100L, "MAJOR")]
    public void A_big_coin_shows_nine_times_its_multiple_and_offers_its_label_and_value(int id, string label, long shownBets, long valueBets, string bigLabel)
    {
        long totalBet = SlotRuleManager.Instance!.TotalBet;
        var node = new Node("coin");
        IronmereSymbolLayout.CashLabel(node, 100f);
        var coin = node.AddComponent<Symbol_Ironmere_Cash>();
        coin.symbol_id = id;

        coin.SetCashText(label);

        Assert.Equal(shownBets < 0 ? string.Empty : SlotStringUtil.GetComma(shownBets * totalBet), coin.txtCash!.Content);
        Assert.Equal(shownBets < 0, coin.listCashImages.Any(picture => picture!.ActiveSelf));
        Assert.Equal(valueBets * totalBet, coin.GetIsBigCash());
        Assert.Equal(bigLabel, coin.GetBigCashMulti());
        Node.Destroy(node);
    }
}
