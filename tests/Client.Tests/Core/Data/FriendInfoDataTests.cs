/*
 * Checks the two clocks of a FriendInfoData: the time since the last connection follows local
 * time, and the message timer follows real time. Both come from a WebDataServices whose sources
 * read fields of the test, so a test builds a record, moves a field and reads the record again.
 */
using Cardlume.Core;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Core.Data;

public sealed class FriendInfoDataTests
{
    private readonly WebDataServices _clock;
    private DateTime _now = new(2026, 5, 2, 21, 15, 0, DateTimeKind.Local);
    private float _realtime = 120f;

    public FriendInfoDataTests()
    {
        _clock = new WebDataServices { RealtimeSource = () => _realtime, LocalNowSource = () => _now };
    }

    /// <summary>
    /// The record notes its arrival while it is constructed, so a test must move the clocks after
    /// this call.
    /// </summary>
    private FriendInfoData Arrive(long active, long msgLeftSec = 0) =>
        new("P1001", new P_FriendData { nickname = "mina", active = active, msgLeftSec = msgLeftSec }, _clock);

    [Fact]
    public void Without_friend_data_the_record_stays_empty()
    {
        var friend = new FriendInfoData("P1001", null, _clock);
        // Time moves on so that a timer started without data would show up as -50.
        _realtime += 50f;

        Assert.Equal("", friend.pid);
        Assert.Null(friend.info);
        Assert.Equal(default, friend.dataTimeLastConnect);
        Assert.Equal(0f, friend.time_received);
        Assert.Equal(TimeSpan.Zero, friend.GetLastConnectTime());
        Assert.Equal(0f, friend.GetTimeLeft());
        Assert.False(friend.is_empty);
    }

    /// <summary>
    /// Activity 3600 seconds before arrival, read 30 minutes later, gives 90 minutes. With -1 the
    /// result stays zero even an hour later.
    /// </summary>
    [Theory]
    [InlineData(0L, 0.0, 0.0)]
    [InlineData(-1L, 60.0, 0.0)]
    [InlineData(3600L, 0.0, 60.0)]
    [InlineData(3600L, 30.0, 90.0)]
    [InlineData(1L, 0.0, 1.0 / 60)]
    public void The_last_connection_lies_the_servers_seconds_before_arrival_and_recedes_with_the_clock(
        long active, double minutesLater, double expectedMinutes)
    {
        var friend = Arrive(active);

        _now = _now.AddMinutes(minutesLater);

        Assert.Equal(TimeSpan.FromMinutes(expectedMinutes), friend.GetLastConnectTime());
    }

    [Fact]
    public void An_absurd_last_activity_does_not_break_the_record()
    {
        // That many seconds reach back beyond the range of DateTime, so the record has to settle
        // on MinValue.
        var friend = Arrive(long.MaxValue);

        Assert.Equal(DateTime.MinValue, friend.dataTimeLastConnect);
        Assert.Equal(_now - DateTime.MinValue, friend.GetLastConnectTime());
    }

    /// <summary>
    /// The timer is not held at zero: 600 seconds with 700 passed gives -100.
    /// </summary>
    [Theory]
    [InlineData(600L, 0f, 600f)]
    [InlineData(600L, 100f, 500f)]
    [InlineData(600L, 700f, -100f)]
    [InlineData(0L, 5f, -5f)]
    public void The_message_timer_runs_down_with_real_time_from_arrival(long msgLeftSec, float passed, float expected)
    {
        var friend = Arrive(active: 0, msgLeftSec);

        _realtime += passed;

        Assert.Equal(120f, friend.time_received);
        Assert.Equal(expected, friend.GetTimeLeft());
    }
}
