using Cardlume.Client.Tests.Net.Game;
using Cardlume.Poker;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Poker.Flow;

/// <summary>
/// The player's betting turn against the server's deadline (the limit plus 1.5 s) on the fake clock: the bar's buttons
/// are offered until a second after the limit counted from the turn's arrival, on the real-time clock, so that no
/// frame rate and no stalled frame lets a press go out after the server has answered for the player.
/// </summary>
public sealed class TurnCutOffTests
{
    // The turn arrives at T0 with its limit 10 s later.
    private const double Limit = 10;

    public static TheoryData<double, double, string> Presses => new()
    {
        // Seconds into the turn when the button goes down, how long the frame after it stalls, what is sent.
        { 9, 0, "bet Call" },
        { 10.5, 0, "bet Call" },
        { 9, 1.8, "bet Call" },
        { 9, 2.2, "bet Die timeout" },
        { 9, 6, "bet Die timeout" },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_is_sent_only_when_it_is_read_before_the_cut_off(double pressedAt, double stall, string sent)
    {
        using var table = new PokerTable();
        TableSteps.Deal(table);
        table.Deliver(TableSteps.MyTurn(PokerTable.T0, (BettingType.Die, 0), (BettingType.Call, 100)));
        var button = TableSteps.Button(table, BettingType.Call);
        table.StepSeconds(pressedAt);
        table.TakeSent().Clear();
        Assert.True(button.IsEnable);
        var centre = button.Node.Rect.GetWorldRect().Center;

        table.Input.Press(centre.X, centre.Y);
        table.Host.Step();
        table.Host.Clock.Advance(stall);
        table.Input.Release();
        table.Host.Step(2);

        Assert.Equal([sent], table.TakeSent().Select(static frame => PokerTable.Describe(frame.Id, frame.Body)));
        Assert.False(button.IsEnable);
    }

    [Fact]
    public void A_turn_held_back_by_a_stalled_frame_counts_from_its_arrival()
    {
        using var table = new PokerTable();
        TableSteps.Deal(table);
        var stall = 4.0;
        int queued = table.Io.QueuedCount;
        table.Peer.Write(FakePeer.Ciphered(MessageId.GS2C_ReadyBetting,
            TableSteps.MyTurn(PokerTable.T0, (BettingType.Die, 0), (BettingType.Call, 100)).Body, PokerTable.Key));
        GameNet.WaitUntil(() => table.Io.QueuedCount > queued, "the turn to arrive");
        table.Host.Clock.Advance(stall);
        table.Host.Step(2);
        var button = TableSteps.Button(table, BettingType.Call);
        Assert.True(button.IsEnable);
        table.TakeSent().Clear();

        table.StepSeconds(Limit - stall - 0.1);
        Assert.True(table.Seat(0).timebar!.Value > 0f);
        table.StepSeconds(0.2);
        Assert.Equal(0f, table.Seat(0).timebar!.Value);
        Assert.True(button.IsEnable);
        table.StepSeconds(0.8);
        Assert.Empty(table.TakeSent());
        table.StepSeconds(0.2);

        Assert.Equal(["bet Die timeout"], table.TakeSent().Select(static frame => PokerTable.Describe(frame.Id, frame.Body)));
        Assert.False(button.IsEnable);
    }
}
