/*
 * Feeds the table's status queue with enter and action messages and checks which statuses come out
 * and at what game time. The constructor loads the table and then records every OnGameStatus event
 * in _raised, so a test dispatches messages, steps frames and compares the record. Nothing is
 * raised by the dispatch alone being awaited: the frames stepped afterwards move the queue, and
 * times are read from the engine clock, not the wall clock.
 */
using Cardlume.Blackjack;
using Cardlume.Engine;
using Quenzor.Protocol;
using static Cardlume.Client.Tests.Blackjack.BJWire;

namespace Cardlume.Client.Tests.Blackjack;

/// <summary>The status queue: what an enter message keeps, the pace of action messages, resets and catch-up.</summary>
public sealed class StatusQueueTests : BlackjackTest
{
    /// <summary>
    /// Message time in milliseconds. Status starts are written relative to it, so T - 1 has already
    /// begun when the message is sent and T has not.
    /// </summary>
    private const long T = 2_000_000_000_000;
    private readonly List<(BJStatusType Type, double At)> _raised = [];

    private static readonly Game Empty = new([new Seat(0, Me, Hands: [])], [(Me, 1_000_000)]);

    public StatusQueueTests()
    {
        LoadTable();
        Data.OnGameStatus += status => _raised.Add((status.statusType, Time.RealtimeSinceStartupAsDouble));
    }

    private List<BJStatusType> Raised => [.. _raised.Select(r => r.Type)];

    [Fact]
    public void An_enter_message_drops_the_steps_the_server_has_begun_but_keeps_betting_insurance_turns_and_the_end()
    {
        // Hit and Bust began 1 ms before the message and are dropped. SelectTurn and End began 5
        // and 9 seconds before and still survive because of their type, while DealerTurn starts
        // exactly at T and counts as not begun.
        Dispatch(MessageId.GS2C_BlackJackEnter, Enter(T, Empty,
        [
            new Status(BJStatusType.Hit, 1, T - 1),
            new Status(BJStatusType.SelectTurn, 1, T - 5000),
            new Status(BJStatusType.Bust, 1, T - 1),
            new Status(BJStatusType.End, 1, T - 9000),
            new Status(BJStatusType.DealerTurn, 1, T),
        ], [new Player(Me)]));
        Host.Step(2);

        Assert.Equal([BJStatusType.SelectTurn, BJStatusType.End, BJStatusType.DealerTurn], Raised);
    }

    [Fact]
    public void Each_status_holds_the_stage_for_its_seconds_and_the_next_message_waits_its_turn()
    {
        EnterEmpty();
        Dispatch(MessageId.GS2C_BlackJackAction, Action(T, [new Status(BJStatusType.Blank, 1.5f), new Status(BJStatusType.Blank, 0.5f)]));
        Host.Step();
        Dispatch(MessageId.GS2C_BlackJackAction, Action(T, [new Status(BJStatusType.LastTurnEnd, 1f)]));
        Host.StepSeconds(3);

        // EnterEmpty leaves a SelectBet in the record. Without it the raises fall near 0, 1.5 and
        // 2.0 seconds; the upper margin allows for frame steps, the lower for floating-point
        // rounding.
        var blanks = _raised.Where(r => r.Type != BJStatusType.SelectBet).ToList();
        Assert.Equal(3, blanks.Count);
        Assert.InRange(blanks[1].At - blanks[0].At, 1.5 - 1e-6, 1.5 + 0.07);
        Assert.InRange(blanks[2].At - blanks[1].At, 0.5 - 1e-6, 0.5 + 0.07);
    }

    [Fact]
    public void After_an_enter_every_queued_status_is_raised_in_one_frame_and_the_first_action_brings_the_waits_back()
    {
        // Paced normally, twelve statuses of 2 seconds would take 24 seconds. Their starts run
        // from T to T + 11, so none is dropped as begun.
        Dispatch(MessageId.GS2C_BlackJackEnter, Enter(T, Empty,
            [.. Enumerable.Range(0, 12).Select(i => new Status(BJStatusType.Blank, 2f, T + i))], [new Player(Me)]));
        Host.Step();

        Assert.Equal(12, _raised.Count);
        Assert.Single(_raised.Select(r => r.At).Distinct());
        Assert.True(BJ_TimeData.isEnter);

        Dispatch(MessageId.GS2C_BlackJackAction, Action(T + 20, [new Status(BJStatusType.Hit, 1f), new Status(BJStatusType.Stay, 1f)]));
        Host.Step();
        Assert.False(BJ_TimeData.isEnter);
        Assert.Equal(BJStatusType.Hit, Raised[^1]);
        Host.StepSeconds(1.05);
        Assert.Equal(BJStatusType.Stay, Raised[^1]);
    }

    [Fact]
    public void A_refreshing_action_drops_what_was_still_queued_and_starts_at_once()
    {
        EnterEmpty();
        // Blank would hold the stage for 10 seconds with Hit behind it. Stay showing within 0.1
        // seconds proves that the refresh cuts the running wait short as well as clearing the
        // queue.
        Dispatch(MessageId.GS2C_BlackJackAction, Action(T, [new Status(BJStatusType.Blank, 10f), new Status(BJStatusType.Hit, 1f)]));
        Host.Step();
        Dispatch(MessageId.GS2C_BlackJackAction, Action(T + 1, [new Status(BJStatusType.Stay, 1f)], refresh: true));
        Host.StepSeconds(0.1);

        Assert.Equal([BJStatusType.SelectBet, BJStatusType.Blank, BJStatusType.Stay], Raised);
    }

    [Fact]
    public void The_round_finishes_two_tenths_of_a_second_after_its_end_status_has_held_the_stage()
    {
        EnterEmpty();
        double? finished = null;
        Data.OnGameFinish += () => finished = Time.RealtimeSinceStartupAsDouble;
        Dispatch(MessageId.GS2C_BlackJackAction, Action(T, [new Status(BJStatusType.End, 3f)]));
        Host.StepSeconds(4);

        double end = _raised.Single(r => r.Type == BJStatusType.End).At;
        Assert.NotNull(finished);
        // 3 seconds of End plus the 0.2 second pause give 3.2, inside the 4 seconds stepped.
        Assert.InRange(finished!.Value - end, 3.2 - 1e-6, 3.2 + 0.05);
    }

    /// <summary>
    /// Enters with a zero-second SelectBet, which adds one entry to _raised that callers must
    /// filter out or expect.
    /// </summary>
    private void EnterEmpty()
    {
        Dispatch(MessageId.GS2C_BlackJackEnter, Enter(T, Empty, [new Status(BJStatusType.SelectBet, 0f, T)], [new Player(Me)]));
        Host.Step();
    }
}
