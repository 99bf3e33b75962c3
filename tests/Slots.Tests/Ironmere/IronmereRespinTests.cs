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
        const string labels = """[["","5","MINI","",""],["","2","","",""],["","","","",""],["","","","",""],["","","","",""]]""";
        _rig.Parse(IronmereRig.SpinText([[10, 10, 2], [10, 4, 5], [6, 7, 0], [1, 2, 3], [4, 5, 6]], labels, """{"RESPIN_STARTCOUNT":3}""", next: "bonus_cash_respin"));
        var board = _rig.Manager.rollingRespin_Ironmere!;

        _rig.Manager.StartRespinFromResult();

        Assert.True(board.Node.ActiveSelf);
        Assert.Equal(["5", "MINI", "", "2", "", ""], board.Labels.Take(6));
        Assert.Equal(3, _rig.Manager.CountRespin);
        long totalBet = SlotRuleManager.Instance!.TotalBet;

        _rig.Parse(IronmereRig.RespinText("[[10,10,12],[10,12,10],[12,12,12],[12,12,12],[12,12,12]]", """[["5","MINI",""],["2","","MAJOR"],["","",""],["","",""],["","",""]]""", left: 3));
        int landed = board.ResultRespinSymbol(_rig.Results.ResultSpinInfo!);

        Assert.Equal(1, landed);
        Assert.Equal((5 + 30 + 2 + 100) * totalBet, board.HeldValue(totalBet));
    }

    [Fact]
    public void A_coin_whose_label_is_missing_shows_no_value()
    {
        Assert.Equal(string.Empty, Symbol_Ironmere_Cash.CashText(string.Empty, 2000));
        Assert.Equal(string.Empty, Symbol_Ironmere_Cash.CashText("x5", 2000));
        Assert.Equal("MAJOR", Symbol_Ironmere_Cash.CashText("MAJOR", 2000));
        Assert.Equal(SlotStringUtil.GetComma(10_000), Symbol_Ironmere_Cash.CashText("5", 2000));
    }
}
