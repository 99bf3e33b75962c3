using Cardlume.Slots.Glimmerdeep;

namespace Cardlume.Slots.Tests.Glimmerdeep;

/// <summary>
/// A machine reopened in the middle of a card-pick game: the board comes back as the server left it, every turned card
/// open and every pair gone, without a turn, with the start's bet and the latest multiplier and pay; picks reopen after
/// the bonus's pause.
/// </summary>
public sealed class GlimmerdeepResumeBoardTests
{
    private const string Window = "[[0,1,2,3,4],[0,12,2,3,4],[0,1,12,3,4],[0,1,2,12,4],[0,1,2,3,4]]";

    private static string Reply(string option, string hood) =>
        "{\"subGameKey\":\"" + Consts_Glimmerdeep.GAME_TYPE_FREE_HOOD_BONUS + "\",\"bet\":2000,\"freeSpinPrice\":0,\"spin\":{\"lineBet\":100,\"window\":" + Window
        + ",\"totalWin\":0,\"winPayLine\":[],\"scatterBonus\":[],\"addFreeSpinNum\":0,\"leftNum\":0,\"option\":" + option + "},\"hood\":" + hood + ",\"fortune\":{}}";

    private static string Rules(string prevWindow, string prevResult) =>
        GlimmerdeepRig.Rules
            .Replace("\"nextSubGameKey\":\"base\"", "\"nextSubGameKey\":\"" + Consts_Glimmerdeep.GAME_TYPE_FREE_HOOD_BONUS + "\"", StringComparison.Ordinal)
            .Replace("\"prevWindow\":null,\"prevResult\":null", "\"prevWindow\":" + prevWindow + ",\"prevResult\":" + prevResult, StringComparison.Ordinal);

    [Fact]
    public void The_board_returns_as_the_server_left_it_and_takes_picks_after_its_pause()
    {
        string start = Reply("{\"HOOD_BONUS_START_BETX\":2,\"HOOD_BONUS_START_PAY\":4000}", "{}");
        string picks = Reply("{}", "{\"list\":[\"4:2|multi:2|pay:4000\",\"1:9|multi:2|pay:4000\",\"4:11|multi:2|pay:10000\"],\"user\":\"2,9,11\",\"Complete\":false}");
        using var rig = GlimmerdeepRig.Open(Rules(start, picks));
        var board = rig.Board;

        Assert.True(rig.StepUntil(() => board.list_go.All(static card => card.IsFinishedStart) && board.dic_data.Count == 3, 3));
        Assert.False(board.IsClickEnable);
        Assert.False(board.list_go[2].Node.ActiveSelf);
        Assert.False(board.list_go[11].Node.ActiveSelf);
        var open = board.list_go[9];
        Assert.True(open.Node.ActiveSelf);
        Assert.Equal("Skeleton_M3", open.FaceShown);
        Assert.Equal(Card_Glimmerdeep.MOTION_IDLE, open.FaceLoop);
        Assert.True(board.list_go[0].IsBack);
        Assert.Equal((2000, 2, 10000L), (board.Bet, board.Multiplier, board.WinPay));

        Assert.True(rig.StepUntil(() => board.IsClickEnable, SlotClientDataManager_Glimmerdeep.GetConfigData.winMoneyEffectTimeBonus + 1));
        Assert.Equal(0, board.GetOffCards().Count(static card => !card.IsBack));
    }
}
