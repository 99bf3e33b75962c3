/*
 * Drives a seven-card table against a fake server and checks what the developer overlay does
 * there. Each test enters the table in the constructor, opens the overlay through its trigger
 * button, then delivers server messages and steps the host's clock. Presses are judged by what the
 * table sends to the server, not by the overlay's own state. AIPlay.auto is a static switch which
 * the tests set directly or through the overlay's button. The last two tests cover the ping count,
 * which SendPing starts and ResultPing stops.
 */
using Cardlume.Client.Tests.Poker;
using Cardlume.DevScenes;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Poker;
using Cardlume.SlotEngine;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.DevScenes;

/// <summary>The developer auto-play overlay on a seven-card poker table connected to a fake game server.</summary>
public sealed class AutoPlayTests : IDisposable
{
    /// <summary>
    /// Developer mode goes on in the beforeLoad callback, so it is already set when the table loads
    /// and the trigger button can be found.
    /// </summary>
    private readonly PokerTable _table = new(beforeLoad: () => SlotDeveloperMode.IsOn = true);

    public AutoPlayTests()
    {
        // The game type is set before the table is entered; Overlay() then expects the trigger to
        // produce the AI7Poker overlay.
        GameServerData.GetInstance().game_type = GameType.Poker7;
        TableSteps.Enter(_table);
    }

    public void Dispose() => _table.Dispose();

    // What the table has sent since it was entered.
    private int BettingsSent() => _table.TakeSent().Count(m => m.Id == MessageId.C2GS_Betting);

    /// <summary>
    /// Opens the overlay as a user would, by pressing the trigger, and gives the host two frames
    /// before looking for it. It needs the table already entered.
    /// </summary>
    private AI7Poker Overlay()
    {
        var button = Scenes.FindFirst<ButtonAI>()!;
        button.GetComponent<Button>()!.Press();
        _table.Host.Step(2);
        return Scenes.FindFirst<AI7Poker>()!;
    }

    [Fact]
    public void The_tables_trigger_makes_one_overlay_whose_button_flips_auto_play()
    {
        var overlay = Overlay();
        // An overlay exists by now, so a second click returns null instead of another one.
        Assert.Null(ButtonAI.OnClick());
        Assert.Single(Scenes.FindAll<AIPlay>());

        var label = overlay._tfBtnAutoText!;
        Assert.Equal("AUTO False", label.Content);
        overlay._btnAuto!.Press();
        Assert.True(AIPlay.auto);
        Assert.Equal("AUTO True", label.Content);
        overlay._btnAuto.Press();
        Assert.False(AIPlay.auto);
        Assert.Equal("AUTO False", label.Content);
    }

    [Fact]
    public void With_auto_play_off_nothing_is_pressed_and_the_counter_stands()
    {
        var overlay = Overlay();
        // The turn offers two legal buttons, so the missing press comes from the switch being off
        // and not from a lack of choices.
        _table.Deliver(TableSteps.MyTurn(PokerTable.T0, (BettingType.Die, 0), (BettingType.Call, 100)));
        _table.StepSeconds(3);

        Assert.Equal(0, BettingsSent());
        Assert.Equal(0f, overlay.clickTime);
    }

    [Fact]
    public void Auto_play_presses_one_betting_button_per_turn_through_the_tables_listener()
    {
        var overlay = Overlay();
        AIPlay.auto = true;

        _table.Deliver(TableSteps.MyTurn(PokerTable.T0, (BettingType.Die, 0), (BettingType.Call, 100)));
        _table.StepSeconds(4);
        // Four seconds leave room for a repeated press, so a count of one shows that the overlay
        // holds back after the first.
        Assert.Equal(1, BettingsSent());

        // The server's answer ends the turn; the next turn gets its own single press.
        _table.Deliver(TableWire.BettingResult(PokerTable.T0 + 2_000, (int)Poker7GameStep.Betting1, PokerTable.Me, BettingType.Call, 400, 100, 100, 99_900));
        _table.StepSeconds(2);
        _table.Deliver(TableSteps.MyTurn(PokerTable.T0 + 4_000, (BettingType.Die, 0), (BettingType.Check, 0)));
        _table.StepSeconds(4);
        // The count runs on from the first turn: 2 means one more betting since the earlier check.
        Assert.Equal(2, BettingsSent());
    }

    [Fact]
    public void Auto_play_presses_the_start_button_when_the_table_shows_it()
    {
        // The returned overlay is not needed, but the call must be made, since it creates the
        // component that does the pressing.
        Overlay();
        AIPlay.auto = true;
        _table.Deliver(TableWire.StartStatus(PokerTable.T0, true));
        _table.StepSeconds(0.5);
        Assert.True(_table.Base.btn_start!.Node.ActiveInHierarchy);

        _table.StepSeconds(4);

        // The server has not answered yet: the button stays, and it is pressed once.
        Assert.True(_table.Base.btn_start.Node.ActiveInHierarchy);
        Assert.Single(_table.TakeSent(), m => m.Id == MessageId.C2GS_Action);
    }

    [Theory]
    [InlineData("", true)]
    [InlineData(PokerTable.Me, true)]
    [InlineData("someone-else", false)]
    public void A_ping_answer_stops_the_count_only_for_the_own_or_no_user(string id, bool stops)
    {
        var overlay = Overlay();
        // SendPing must come first: it makes _pingTime non-zero, so that a zero afterwards can
        // only come from ResultPing accepting the id.
        overlay.SendPing();
        overlay.ResultPing(id);

        Assert.Equal(stops, overlay._pingTime == 0);
    }

    [Fact]
    public void The_ping_label_shows_the_heartbeats_round_trip()
    {
        var overlay = Overlay();
        _table.Deliver(new WireMessage(MessageId.GS2C_Heartbeat, MessageBody.Build(b =>
            GS2C_HEARTBEAT.CreateGS2C_HEARTBEAT(b, PokerTable.T0, b.CreateString(PokerTable.Me)))));
        // The overlay's count starts from the manager's heartbeat here, without a direct call to
        // SendPing.
        GameServerManager.GetInstance().SendHeartBeat();
        Assert.NotEqual(0, overlay._pingTime);

        _table.Deliver(new WireMessage(MessageId.GS2C_Heartbeat, MessageBody.Build(b =>
            GS2C_HEARTBEAT.CreateGS2C_HEARTBEAT(b, PokerTable.T0, b.CreateString(PokerTable.Me)))));
        // The label is compared after one more frame, once the answer has zeroed _pingTime and
        // left a positive _delayTime.
        _table.Host.Step();

        Assert.Equal(0, overlay._pingTime);
        Assert.True(overlay._delayTime > 0);
        Assert.Equal(overlay.ToStringDelayTime(), overlay._lblPing!.Content);
    }
}
