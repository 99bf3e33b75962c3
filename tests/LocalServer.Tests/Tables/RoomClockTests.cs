/*
 * Drives RoomClock from the settable field _now, so each test decides when time passes. Arrive
 * records a waiting message, and Take with that time, or Drop, releases it.
 */
using Cardlume.LocalServer.Tables;

namespace Cardlume.LocalServer.Tests.Tables;

/// <summary>The times a room's dealer is called with while players' messages wait for the room.</summary>
public class RoomClockTests
{
    private long _now = 1_000;

    [Fact]
    public void A_tick_that_takes_the_room_after_a_message_arrived_runs_no_later_than_the_message()
    {
        var clock = new RoomClock(() => _now);
        var arrived = clock.Arrive();
        _now += 400;

        // The waiting message holds the tick at 1000 although the clock reads 1400; only after it
        // is taken does the third call give 1400.
        Assert.Equal(arrived, clock.Take());
        Assert.Equal(arrived, clock.Take(arrived));
        Assert.Equal(_now, clock.Take());
    }

    [Fact]
    public void Of_two_waiting_messages_the_later_one_handled_first_runs_at_the_earlier_ones_arrival()
    {
        var clock = new RoomClock(() => _now);
        var first = clock.Arrive();
        _now += 30;
        var second = clock.Arrive();

        // The second message arrived at 1030 but runs at 1000, since the first is still waiting.
        Assert.Equal(first, clock.Take(second));
        Assert.Equal(first, clock.Take(first));
        _now += 10;
        Assert.Equal(_now, clock.Take());
    }

    [Fact]
    public void The_times_never_go_back_and_a_dropped_message_holds_nothing()
    {
        var clock = new RoomClock(() => _now);
        _now += 50;
        Assert.Equal(1_050, clock.Take());
        var dropped = clock.Arrive();
        clock.Drop(dropped);
        _now = 900;

        // The source has gone back to 900, so the last time given, 1050, is repeated until the
        // source passes it.
        Assert.Equal(1_050, clock.Take());
        _now = 2_000;
        Assert.Equal(2_000, clock.Take());
    }
}
