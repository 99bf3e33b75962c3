using Cardlume.Engine;
using Cardlume.SlotEngine;
using Cardlume.Slots.Dunvale;

namespace Cardlume.Slots.Tests.Dunvale;

/// <summary>Entering Dunvale while a free-spin round the player left is still open on the server.</summary>
public sealed class DunvaleResumeTests : IDisposable
{
    private const string Window = "[[0,1,2,3,4,0],[0,2,3,4,5,0],[0,3,4,5,6,0],[0,4,5,6,7,0],[0,5,6,7,8,0]]";

    private DunvaleRig? _rig;

    public void Dispose() => _rig?.Dispose();

    /// <summary>The rules of a round left with <paramref name="left"/> spins to go, the round's own figures given when <paramref name="total"/> is.</summary>
    private static string ResumeRules(int left, int? total, long? won)
    {
        string round = total is null ? "" : $$""","freeSpinTotalNum":"{{total}}","freeSpinTotalWin":"{{won}}" """;
        string Spin(string key, int leftNum) =>
            $$$"""{"subGameKey":"{{{key}}}","bet":200,"freeSpinPrice":0,"spin":{"lineBet":4,"window":{{{Window}}},"cwindow":null,"totalWin":0,"winPayLine":[],"scatterBonus":[],"addFreeSpinNum":0,"addFreeSpinNum2":0,"leftNum":{{{leftNum}}},"selSym":0,"option":{},"wildMulti":null,"cWildMulti":null},"hood":{},"fortune":{}}""";
        return DunvaleRig.Rules
            .Replace("\"slotState\":{\"nextSubGameKey\":\"base\"}", "\"slotState\":{\"nextSubGameKey\":\"free_basic\"" + round + "}", StringComparison.Ordinal)
            .Replace("\"prevWindow\":null,\"prevResult\":null", $"\"prevWindow\":{Spin("base", 0)},\"prevResult\":{Spin("free_basic", left)}", StringComparison.Ordinal);
    }

    public static TheoryData<int?, long?, int, long, string> Rounds => new()
    {
        // Nine of twenty played (a retrigger among them), 1,236,400 won so far.
        { 20, 1_236_400, 20, 1_236_400, "9/20" },
        // Rules that say nothing of the round: the counts of the previous result alone.
        { null, null, 11, 0, "0/11" },
    };

    [Theory]
    [MemberData(nameof(Rounds))]
    public void The_counter_and_the_rounds_total_win_resume_where_the_player_left(int? total, long? won, int shownTotal, long shownWin, string counter)
    {
        _rig = DunvaleRig.Open(ResumeRules(11, total, won));

        Assert.True(_rig.Spin.freespin_flag);
        Assert.Equal((11, shownTotal, shownWin), (_rig.Spin.freespin_left_count, _rig.Spin.freespin_total_count, _rig.Spin.freespin_total_winmoney));
        Assert.Equal(counter, _rig.Bottom.textFreeSpinCount!.Content);
    }

    [Fact]
    public void The_credit_counts_up_to_the_servers_at_the_end_of_a_resumed_round_and_never_past_it()
    {
        _rig = DunvaleRig.Open(ResumeRules(11, 20, 1_236_400));
        var manager = SlotManager_Base.Instance!;
        // The credit on entry already held the 1,236,400 won before leaving; the server pays the last 580,000.
        long entered = manager.Credit;
        _rig.Spin.FreeSpinTotalWinMoney = 1_236_400 + 580_000;
        _rig.Results.credit = entered + 580_000;
        manager.preCredit = entered;
        int done = 0;

        SlotTopUI.Instance!.WinMoneyFreeSpinCounting(() => done++);
        long highest = 0;
        for (int frame = 0; frame < 200 && done == 0; frame++)
        {
            _rig.Host.StepSeconds(0.05);
            highest = Math.Max(highest, manager.Credit);
        }

        Assert.Equal((1, entered + 580_000, entered + 580_000), (done, highest, manager.Credit));
    }

    [Fact]
    public void The_base_reels_laid_out_behind_the_resumed_round_clip_to_their_window_when_they_come_back()
    {
        // The window as the base reels clip to it when the machine is entered in the base game.
        _rig = DunvaleRig.Open();
        var window = BaseClips().Distinct().Single();
        _rig.Dispose();

        _rig = DunvaleRig.Open(ResumeRules(3, 8, 10_000));
        var manager = SlotManager_Base.Instance!;
        Assert.False(manager.reel_machine_base!.Node.ActiveInHierarchy);
        _rig.Spin.freespin_flag = false;
        manager.ChangeBaseSpin();
        _rig.Host.Step();

        Assert.All(BaseClips(), clip => Assert.Equal(window, clip));
    }

    /// <summary>The clip of every drawn part of the base reels' symbols that lie under the frame.</summary>
    private static List<Rect> BaseClips()
    {
        var clips = new List<Rect>();
        var parts = new List<CanvasRenderer>();
        foreach (var controller in SlotManager_Base.Instance!.reel_machine_base!.reelControllList)
        {
            foreach (var symbol in controller.reel.list_symbol.Where(symbol => symbol.currentTypeDepth == Symbol.TypeDepth.UNDER_FRAME))
            {
                parts.Clear();
                symbol.Node.GetComponentsInChildren(true, parts);
                Assert.All(parts, part => Assert.True(part.HasRectClipping, symbol.Node.GetPath()));
                clips.AddRange(parts.Select(part => part.ClipRect));
            }
        }
        Assert.NotEmpty(clips);
        return clips;
    }
}
