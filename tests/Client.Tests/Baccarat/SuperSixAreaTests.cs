/*
 * Follows the own player's bets at a table entered on the SBCR10K channel and reads which bet
 * areas are enabled after each message. The room data comes first and puts the player in seat 5,
 * the seat the betting messages name. The three betting steps build on each other, so their order
 * matters.
 */
using Cardlume.Baccarat;
using Cardlume.Client.Tests.Baccarat.Support;
using Quenzor.Protocol;
using static Cardlume.Baccarat.BaccaratMessages;

namespace Cardlume.Client.Tests.Baccarat;

/// <summary>The player and banker exclusion at a Super Six table, where the Super Six area stands with banker.</summary>
public sealed class SuperSixAreaTests() : OfflineTable("SBCR10K")
{
    [Fact]
    public void A_player_win_bet_closes_banker_and_super_six_to_me_and_a_cancel_opens_them_again()
    {
        Assert.True(Game.isSuper6);
        var me = new Seat(Me, 5, "Me", 100_000);
        Dispatch(MessageId.GS2C_BaccaratRoomData, RoomData("GS1_SBCR10K_001", "", new Game(BaccaratGameStep.BETTING), [me], 5));

        Dispatch(MessageId.GS2C_BaccaratBetting, Betting(5, false, 99_000, (BaccaratBettingType.PW, 1000)));
        Assert.Equal((false, false, true), (Area("bw"), Area("s6"), Area("tie")));

        // Areas a betting message leaves out keep their bets, so the cancel has to name PW with an
        // amount of 0.
        Dispatch(MessageId.GS2C_BaccaratBetting, Betting(5, false, 100_000, (BaccaratBettingType.PW, 0)));
        Assert.Equal((true, true, true), (Area("bw"), Area("s6"), Area("pw")));

        Dispatch(MessageId.GS2C_BaccaratBetting, Betting(5, false, 99_000, (BaccaratBettingType.S6, 500), (BaccaratBettingType.BW, 500)));
        Assert.Equal((false, true), (Area("pw"), Area("bw")));
    }

    private bool Area(string code) => Get<BCR_NL_UIBetArea>(code == "s6" ? "Table/BetAreas/viewSupersixArea/supersix/area_s6" : "Table/BetAreas/area_" + code).isEnable;
}
