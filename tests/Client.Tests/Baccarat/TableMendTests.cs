/*
 * Drives the table with no game server behind it: room states go in through Dispatch, clicks and
 * manager calls act on them, and the results are read from the seat store, the open popup, the
 * posted requests and the scene's nodes. Frames and seconds pass only when a test steps the Host,
 * so anything delayed needs a step before it is checked.
 */
using Cardlume.Baccarat;
using Cardlume.Client.Tests.Baccarat.Support;
using Cardlume.Core;
using Cardlume.Engine;
using Quenzor.Protocol;
using static Cardlume.Baccarat.BaccaratMessages;

namespace Cardlume.Client.Tests.Baccarat;

/// <summary>The table's four mends: the table gate, an unsent bet, the first round's money, the roads popup's own timer.</summary>
public sealed class TableMendTests : OfflineTable
{
    private static readonly Seat Mine = new(Me, 4, "Me", 90_000);

    /// <summary>
    /// Entry needs both a free seat and the enterable flag. With 7 of 7 seats taken an enterable
    /// table still refuses, and with 2 of 7 a closed one does too.
    /// </summary>
    [Theory]
    [InlineData(3, 7, true, true)]
    [InlineData(7, 7, true, false)]
    [InlineData(7, 7, false, false)]
    [InlineData(2, 7, false, false)]
    public void The_table_gate_lets_a_player_in_only_to_a_table_that_has_a_free_seat_and_takes_entries(int players, int seats, bool enterable, bool enters)
    {
        var table = new BCR_NL_TableData { channelID = "BCR1K", roomID = "GS1_BCR1K_002", playCount = players, maxCount = seats, enterable = enterable };

        BCR_NL_TableListManager.Instance.EnterRoom(table);
        Host.Step();

        // CanEnter must agree with what EnterRoom did: an accepted table gives one enter request
        // and no popup, a refused one gives the fail message and no request.
        Assert.Equal(enters, BCR_NL_TableListManager.CanEnter(table));
        Assert.Equal(enters ? null : LocalizingManager.GetStr(BCR_NL_TableListManager.FailKey), OpenPopup()?.Message);
        var entries = Posts("ToS_ENTER_GAME").Select(body => (string?)body["type"] + " " + (string?)body["data"]);
        Assert.Equal(enters ? ["LOUNGE GS1_BCR1K_002"] : [], entries);
    }

    [Fact]
    public void A_bet_that_cannot_be_sent_is_reported_to_the_player_and_not_shown_as_placed()
    {
        // The state is an open betting step with time left and the player in seat 4, so the
        // missing connection is what stops the bet.
        Dispatch(MessageId.GS2C_BaccaratRoomData, RoomData("GS1_BCR1K_001", "", new Game(BaccaratGameStep.BETTING) { LeftStepTime = 15000 }, [Mine], 4));
        Host.Step(2);

        Click("Table/BetAreas/area_pw/on");

        Assert.Equal(LocalizingManager.GetStr(BCR_NL_GameManager.NotConnectedKey), OpenPopup()?.Message);
        // The seat's bet must stay at zero, or the player would see a stake the server never
        // received.
        Assert.Equal(0, Seats.GetMyData()!.GetBet(BaccaratBettingType.PW));
        Assert.False(Manager.SendBaccaratAction(BaccaratActionType.Betting, 11));
    }

    /// <summary>
    /// The shoe starts with an empty road, and the result state brings its first round. Player 4 +
    /// 4 = 8 beats banker 2 + 3 = 5, matching the record P8.
    /// </summary>
    [Fact]
    public void The_first_round_of_a_shoe_shows_the_seat_s_money_like_every_other_round()
    {
        var settled = Mine with { Coin = 91_000, ChangedCoin = 1000, PrevBetCoin = 1000, Bets = [(BaccaratBettingType.PW, 1000)] };
        var record = Record(Shoes.Parse("P8"));
        // Entering during betting comes first because a result state received at entry raises no
        // result events. The -1 in the next message leaves the player's seat index as it was.
        Dispatch(MessageId.GS2C_BaccaratRoomData, RoomData("GS1_BCR1K_001", "", new Game(BaccaratGameStep.BETTING), [Mine], 4));
        Dispatch(MessageId.GS2C_BaccaratRoomData, RoomData("GS1_BCR1K_001", record,
            new Game(BaccaratGameStep.GAMERESULT) { Player = [CardType.H4, CardType.C4], Banker = [CardType.D2, CardType.S3] }, [settled], -1));

        // The money appears only after RESULT_DELAY, so the wait goes slightly past it.
        Host.StepSeconds(BCR_NL_ViewResult.RESULT_DELAY + 0.1);

        Assert.Single(Game.list_scoreboard);
        Assert.True(Shown("UI/seat4/result/go/plus"));
        // The text comes from ChangedCoin, 1000, shortened to 1K with a plus sign.
        Assert.Equal("+1K", Get<Text>("UI/seat4/result/go/plus/tf").Content);
    }

    /// <summary>
    /// An automatic opening starts a closing timer. Closing by hand must disarm it, otherwise it
    /// would later shut a popup the player opened.
    /// </summary>
    [Fact]
    public void The_roads_popup_s_own_timer_closes_only_the_popup_it_opened()
    {
        var popup = BCR_NL_PopScoreboard.GetInstance()!;
        popup.Open(isAutoOpened: true);
        Host.StepSeconds(0.5);
        popup.Close();
        Host.StepSeconds(0.5);
        popup.Open(isAutoOpened: false);
        // This wait outlasts the timer of the first opening as well, so a leftover timer would
        // have fired by now.
        Host.StepSeconds(BCR_NL_PopScoreboard.AUTO_CLOSE + 1);

        Assert.Equal(BCR_NL_PopScoreboard.State.OPEN, popup.state);

        popup.Close();
        Host.StepSeconds(0.5);
        // The second half shows that the timer does work when left alone; without it the check
        // above would also pass with a timer that never fires.
        popup.Open(isAutoOpened: true);
        Host.StepSeconds(BCR_NL_PopScoreboard.AUTO_CLOSE + 1);

        Assert.Equal(BCR_NL_PopScoreboard.State.CLOSE, popup.state);
        Assert.False(popup.Node.ActiveSelf);
    }
}
