/*
 * Checks how held coins are turned into a running win on the bottom bar. The first test parses a
 * base spin that starts a respin, parses a last respin with none left, then drives the builder's
 * return-to-base sequence in small time steps and samples the bar and the values in flight. The
 * second test checks the label-to-money rule that those running sums rest on. Both work on the
 * singletons of the rig opened for the test.
 */
using Cardlume.Engine;
using Cardlume.SlotEngine;
using Cardlume.Slots.Ironmere;

namespace Cardlume.Slots.Tests.Ironmere;

/// <summary>The end of a board: every held coin's value flies to the bar one after another, the bar counts them up, then the round's whole win.</summary>
public sealed class IronmereCashCountTests : IDisposable
{
    private readonly IronmereRig _rig = IronmereRig.Open();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_held_coins_fly_to_the_bar_one_by_one_and_the_bar_ends_on_the_whole_win()
    {
        // Each reel's labels have one entry above and one below the three visible rows, so index 1
        // belongs to row 0. Here reel 0 holds 5 and MINI, and reel 1 holds 2.
        const string labels = """[["","5","MINI","",""],["","2","","",""],["","","","",""],["","","","",""],["","","","",""]]""";
        _rig.Parse(IronmereRig.SpinText([[10, 10, 2], [10, 4, 5], [6, 7, 0], [1, 2, 3], [4, 5, 6]], labels, """{"RESPIN_STARTCOUNT":3}""", next: "bonus_cash_respin"));
        var manager = _rig.Manager;
        manager.StartRespinFromResult();
        long totalBet = SlotRuleManager.Instance!.TotalBet;
        // MINI counts as 30 total bets, so the coins are worth 5 + 30 + 2 = 37 total bets.
        long coins = (5 + 30 + 2) * totalBet;
        _rig.Parse(IronmereRig.RespinText("[[10,10,12],[10,12,12],[12,12,12],[12,12,12],[12,12,12]]", """[["5","MINI",""],["2","",""],["","",""],["","",""],["","",""]]""", left: 0, next: "base", win: coins));
        var builder = (SubGameStateManager_Ironmere)SubGameStateManager_Base.Instance!;
        var board = manager.rollingRespin_Ironmere!;
        var end = builder.Sequence_NextStartBaseFromRespin();
        var bar = SlotBottomUI.Instance!;
        var seen = new List<string>();
        bool glowed = false;

        end.onStart();
        // At most 400 steps of 0.05 s, which is 20 s; a sequence that hangs then fails on isDone
        // instead of looping forever.
        for (int i = 0; i < 400 && !end.isDone(); i++)
        {
            _rig.Host.StepSeconds(0.05);
            // A value may hang under the board or under the bar, so both trees are searched,
            // inactive nodes included.
            int flying = board.Node.GetComponentsInChildren<DIrTextCash_Ironmere>(true).Length + (bar.Node.GetComponentsInChildren<DIrTextCash_Ironmere>(true).Length);
            Assert.True(flying <= 1, "one value in flight at a time");
            glowed |= ((SlotBottomUI_Ironmere)bar).SFX_CashWinGO!.ActiveSelf;
            // Texts that do not begin with a digit are skipped, and a sum that stays up over
            // several steps is recorded once.
            if (bar.txtMainInfo!.Content is { Length: > 0 } shown && char.IsDigit(shown[0]) && (seen.Count == 0 || seen[^1] != shown))
            {
                seen.Add(shown);
            }
        }

        Assert.True(end.isDone());
        Assert.True(glowed, "the cash-win glow restarted while the coins were counted");
        Assert.False(((SlotBottomUI_Ironmere)bar).SFX_CashWinGO!.ActiveSelf);
        // The running sums are 5, 5 + 30 = 35 and 35 + 2 = 37 total bets. Later texts are left out
        // because the bar goes on to show more.
        Assert.Equal([SlotStringUtil.GetComma(5 * totalBet), SlotStringUtil.GetComma(35 * totalBet), SlotStringUtil.GetComma(coins)], seen.Take(3));
        Assert.Equal(coins, builder.WinDirMoney);
        Assert.Empty(bar.Node.GetComponentsInChildren<DIrTextCash_Ironmere>(true));
        Assert.False(manager.IsRespin);
    }

    /// <summary>
    /// Jackpot words have fixed multiples and plain numbers count as themselves; an empty label or
    /// one that does not parse, such as x5, is worth 0 and does not throw.
    /// </summary>
    [Theory]
    [InlineData("MAJOR", 100)]
    [InlineData("MINI", 30)]
    [InlineData("25", 25)]
    [InlineData("", 0)]
    [InlineData("x5", 0)]
    public void A_flying_value_is_worth_its_label_in_total_bets(string label, long totalBets)
    {
        var node = new Node("DirTextCash");
        var flying = node.AddComponent<DIrTextCash_Ironmere>();
        flying.Multi = label;

        Assert.Equal(totalBets * SlotRuleManager.Instance!.TotalBet, flying.GetWinMoney());
        Node.Destroy(node);
    }
}
