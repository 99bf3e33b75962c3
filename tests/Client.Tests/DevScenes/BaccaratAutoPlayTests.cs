using Cardlume.Baccarat;
using Cardlume.Client.Tests.Baccarat;
using Cardlume.Client.Tests.Baccarat.Support;
using Cardlume.DevScenes;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Quenzor.Protocol;
using static Cardlume.Baccarat.BaccaratMessages;

namespace Cardlume.Client.Tests.DevScenes;

/// <summary>
/// The auto-play overlay at a Baccarat table: one bet a round through the table's own pointer listeners, then the
/// bet-finish button once the table lights it, and nothing more until the next round.
/// </summary>
public sealed class BaccaratAutoPlayTests : IDisposable
{
    private const int Marker = 99;
    private static readonly Seat Me = new(BaccaratTable.Me, 3, "Me", 50_000);
    private readonly BaccaratTable _table = new();

    public BaccaratAutoPlayTests()
    {
        SlotDeveloperMode.IsOn = true;
        GameServerData.GetInstance().game_type = GameType.Baccarat;
    }

    public void Dispose()
    {
        AIPlay.auto = false;
        _table.Dispose();
    }

    private AIBaccarat Seated(int tieDraw, int sideDraw)
    {
        _table.Send(MessageId.GS2C_BaccaratRoomData, RoundScript.Betting(Record(Shoes.Parse("B6 P8")), [], -1));
        _table.Click("UI/seat3/sitin/on");
        Assert.Equal((BaccaratActionType.PlayerSitIn, 3), _table.ReadAction());
        _table.Send(MessageId.GS2C_BaccaratPlayerEnter, PlayerEnter(Me, isMine: true));
        _table.Host.StepSeconds(0.5);

        var overlay = Assert.IsType<AIBaccarat>(ButtonAI.OnClick());
        overlay.draw = bound => bound == AIBaccarat.TieOdds ? tieDraw : sideDraw;
        _table.Host.Step(2);
        AIPlay.auto = true;
        return overlay;
    }

    // A marker sent by the test: the next action read must be it, so nothing else went out before it.
    private void AssertNothingElseSent()
    {
        BCR_NL_GameManager.Instance.SendBaccaratAction(BaccaratActionType.Betting, Marker);
        Assert.Equal((BaccaratActionType.Betting, Marker), _table.ReadAction());
    }

    [Theory]
    // tie draw, side draw, the area bet on
    [InlineData(1, 0, BaccaratBettingType.PW)]
    [InlineData(1, 1, BaccaratBettingType.BW)]
    [InlineData(0, 0, BaccaratBettingType.TIE)]
    public void One_bet_a_round_then_the_finish_button_once_it_is_lit(int tieDraw, int sideDraw, BaccaratBettingType area)
    {
        var overlay = Seated(tieDraw, sideDraw);

        _table.Host.StepSeconds(1.5);
        Assert.True(overlay.betThisTurn);
        Assert.Equal((BaccaratActionType.Betting, _table.Game.GetActionData(area)), _table.ReadAction());
        Assert.True(overlay.btn_ct1!.IsOn);

        _table.Send(MessageId.GS2C_BaccaratBetting, Betting(Me.SeatIndex, false, 49_000, (area, 1_000L)));
        _table.Host.StepSeconds(1.5);
        Assert.True(overlay.finishedThisTurn);
        Assert.Equal((BaccaratActionType.Betting, BCR_NL_UIBet.BET_FINISH), _table.ReadAction());

        _table.Host.StepSeconds(3);
        AssertNothingElseSent();
    }

    [Fact]
    public void With_auto_play_off_or_outside_the_betting_time_nothing_is_pressed()
    {
        var overlay = Seated(1, 0);
        AIPlay.auto = false;
        _table.Host.StepSeconds(3);
        Assert.False(overlay.betThisTurn);
        Assert.Equal(0f, overlay.clickTime);

        AIPlay.auto = true;
        overlay.go_timer!.SetActive(false);
        _table.Host.Step();
        Assert.False(overlay.betThisTurn);
        AssertNothingElseSent();
    }
}
