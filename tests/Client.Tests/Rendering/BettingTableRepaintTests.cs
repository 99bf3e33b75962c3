using Cardlume.Client.Tests.Baccarat;
using Cardlume.Client.Tests.Baccarat.Support;
using Cardlume.Engine;
using Cardlume.Engine.Tests.Rendering;
using Quenzor.Protocol;
using static Cardlume.Baccarat.BaccaratMessages;

namespace Cardlume.Client.Tests.Rendering;

/// <summary>
/// The Baccarat table while bets are open (the bet areas' glows breathing over the felt, the countdown running),
/// painted by a renderer that repaints only what changed and keeps an underlay of the draws under the glows;
/// checked frame by frame against the whole frame, then through the end of betting, which changes what lies under them.
/// </summary>
public sealed class BettingTableRepaintTests : OfflineTable
{
    [Fact]
    public void The_betting_table_repainted_over_the_underlay_shows_what_the_whole_frame_shows()
    {
        var seats = new List<Seat>();
        for (int seat = 1; seat <= 4; seat++)
        {
            seats.Add(new Seat("p" + seat, seat, "Player " + seat, 100_000 * seat) { Bets = [(BaccaratBettingType.BW, 1000 * seat)] });
        }
        Dispatch(MessageId.GS2C_BaccaratRoomData, RoomData("GS1_BCR1K_001", Record(Shoes.Parse("B6 P8 T3 8B 3P")), new Game(BaccaratGameStep.BETTING) { LeftStepTime = 15_000 }, seats, 4));
        var check = RepaintCheck.Install(Host);
        Host.StepSeconds(6);
        int overUnderlay = check.UnderlayFrames;
        // Betting closes and the cards are dealt: the glows go and what lies under them changes.
        Dispatch(MessageId.GS2C_BaccaratGameData, GameData(new Game(BaccaratGameStep.NO_MORE_BET)));
        Host.StepSeconds(1);
        Dispatch(MessageId.GS2C_BaccaratGameData, GameData(new Game(BaccaratGameStep.DRAW_CARDS_1ST)));
        Host.StepSeconds(2);

        Assert.True(check.Mismatches == 0, check.Summary);
        Assert.True(check.OcclusionMismatches == 0, check.Summary);
        Assert.True(overUnderlay > 120, check.Summary);
        Assert.Empty(Host.Errors);
    }
}
