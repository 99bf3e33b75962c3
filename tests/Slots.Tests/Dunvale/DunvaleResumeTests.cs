using Cardlume.Engine;
using Cardlume.SlotEngine;
using Cardlume.Slots.Dunvale;

namespace Cardlume.Slots.Tests.Dunvale;

/// <summary>A free-spin round left open on the server and entered again: it resumes with its own count and its win so far.</summary>
public sealed class DunvaleResumeTests
{
    // The machine is entered with a balance of 1,000,000 (the rig's), of which the round has won 236,400 so far.
    private const long Credit = 1_000_000;

    private static string RulesWith(int left, string roundState)
    {
        var window = string.Join(",", Enumerable.Repeat("[0,6,6,6,6,0]", 5));
        var previous = "{\"subGameKey\":\"free_basic\",\"bet\":200,\"freeSpinPrice\":0,\"spin\":{\"lineBet\":4,\"window\":[" + window
            + "],\"cwindow\":null,\"totalWin\":0,\"winPayLine\":[],\"scatterBonus\":[],\"addFreeSpinNum\":0,\"addFreeSpinNum2\":0,\"leftNum\":"
            + left + ",\"selSym\":0,\"option\":{},\"wildMulti\":null,\"cWildMulti\":null},\"hood\":{},\"fortune\":{}}";
        return DunvaleRig.Rules
            .Replace("\"slotState\":{\"nextSubGameKey\":\"base\"}", "\"slotState\":{\"nextSubGameKey\":\"free_basic\"" + roundState + "}", StringComparison.Ordinal)
            .Replace("\"prevResult\":null", "\"prevResult\":" + previous, StringComparison.Ordinal);
    }

    [Theory]
    // Spins left, the round's state as the server sends it, the counter, the round's win and the credit shown.
    [InlineData(11, ",\"freeSpinTotal\":\"20\",\"freeSpinWin\":\"236400\"", "9/20", 236_400, Credit - 236_400)]
    // Without the round's state (another server) the round counts as one of the spins left, as before.
    [InlineData(11, "", "0/11", 0, Credit)]
    public void A_round_entered_again_shows_its_own_count_and_win(int left, string roundState, string counter, long won, long shown)
    {
        using var rig = DunvaleRig.Open(RulesWith(left, roundState));

        Assert.True(rig.Spin.freespin_flag);
        Assert.Equal(left, rig.Spin.freespin_left_count);
        rig.Bottom.FreeSpinCountState();
        Assert.Equal(counter, rig.Bottom.textFreeSpinCount!.Content);
        Assert.Equal(won, rig.Spin.freespin_total_winmoney);
        Assert.Equal((shown, shown), (SlotManager_Base.Instance!.credit, SlotManager_Base.Instance.preCredit));
    }

    [Fact]
    public void The_base_reels_of_a_machine_entered_in_free_spins_clip_to_their_window_once_they_show()
    {
        Rect expected;
        using (var plain = DunvaleRig.Open())
        {
            expected = Assert.Single(UnderFrameClips(plain).Distinct());
        }

        using var rig = DunvaleRig.Open(RulesWith(11, ",\"freeSpinTotal\":\"20\",\"freeSpinWin\":\"0\""));
        SlotManager_Base.Instance!.ChangeBaseSpin();
        rig.Host.Step();

        Assert.All(UnderFrameClips(rig), clip => Assert.Equal(expected, clip));
    }

    // The clip of every part of every base-reel symbol under the frame.
    private static List<Rect> UnderFrameClips(DunvaleRig rig)
    {
        var clips = new List<Rect>();
        foreach (var controller in SlotManager_Base.Instance!.reel_machine_base!.reelControllList)
        {
            foreach (var symbol in controller.reel.list_symbol.Cast<Symbol_Dunvale>().Where(static s => s.typeDepth == Symbol.TypeDepth.UNDER_FRAME))
            {
                Assert.All(symbol.canvasRenderers, static part => Assert.True(part.HasRectClipping));
                clips.AddRange(symbol.canvasRenderers.Select(static part => part.ClipRect));
            }
        }
        Assert.NotEmpty(clips);
        return clips;
    }
}
