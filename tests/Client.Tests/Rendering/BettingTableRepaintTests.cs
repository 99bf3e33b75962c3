using Cardlume.Client.Tests.Baccarat;
using Cardlume.Client.Tests.Baccarat.Support;
using Cardlume.Engine;
using Cardlume.Engine.Tests.Rendering;
using Quenzor.Protocol;
using static Cardlume.Baccarat.BaccaratMessages;

namespace Cardlume.Client.Tests.Rendering;

/// <summary>
/// The Baccarat table while bets are open (the bet areas' glows breathing over the felt, the countdown running),
/// painted by a renderer that repaints only what changed, checked frame by frame against the whole frame, then
/// through the end of betting and the first cards; and the table at a result, the winner's and the fallen pairs'
/// glows breathing faster.
/// </summary>
public sealed class BettingTableRepaintTests : OfflineTable
{
    [Fact]
    public void The_betting_table_repainted_in_parts_shows_what_the_whole_frame_shows_while_its_glows_breathe()
    {
        var seats = new List<Seat>();
        for (int seat = 1; seat <= 4; seat++)
        {
            seats.Add(new Seat("p" + seat, seat, "Player " + seat, 100_000 * seat) { Bets = [(BaccaratBettingType.BW, 1000 * seat)] });
        }
        Dispatch(MessageId.GS2C_BaccaratRoomData, RoomData("GS1_BCR1K_001", Record(Shoes.Parse("B6 P8 T3 8B 3P")), new Game(BaccaratGameStep.BETTING) { LeftStepTime = 15_000 }, seats, 4));
        var check = RepaintCheck.Install(Host);
        Host.StepSeconds(6);
        // Betting closes and the cards are dealt: the glows go.
        Dispatch(MessageId.GS2C_BaccaratGameData, GameData(new Game(BaccaratGameStep.NO_MORE_BET)));
        Host.StepSeconds(1);
        Dispatch(MessageId.GS2C_BaccaratGameData, GameData(new Game(BaccaratGameStep.DRAW_CARDS_1ST)));
        Host.StepSeconds(2);

        Assert.True(check.Mismatches == 0, check.Summary);
        Assert.True(check.OcclusionMismatches == 0, check.Summary);
        Assert.True(check.PartFrames > 300, check.Summary);
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void The_table_at_a_result_repainted_in_parts_shows_what_the_whole_frame_shows_while_the_winners_glows_breathe()
    {
        Dispatch(MessageId.GS2C_BaccaratRoomData, RoomData("GS1_BCR1K_001", "", new Game(BaccaratGameStep.BETTING) { LeftStepTime = 15_000 }, [], 0));
        var check = RepaintCheck.Install(Host);
        Host.StepSeconds(1);
        // A tie with both pairs: three areas glow at once, over a second of frames.
        Dispatch(MessageId.GS2C_BaccaratRoomData, RoomData("GS1_BCR1K_001", "", new Game(BaccaratGameStep.GAMERESULT)
        {
            Player = [Quenzor.Protocol.CardType.H4, Quenzor.Protocol.CardType.C4], Banker = [Quenzor.Protocol.CardType.D4, Quenzor.Protocol.CardType.S4],
        }, [], 0));
        Host.StepSeconds(1.5);

        Assert.True(Root.Find("Table/BetAreas/area_tie/fx_result")!.ActiveInHierarchy);
        Assert.True(check.Mismatches == 0, check.Summary);
        Assert.True(check.OcclusionMismatches == 0, check.Summary);
        Assert.True(check.PartFrames > 60, check.Summary);
        Assert.Empty(Host.Errors);
    }
}
